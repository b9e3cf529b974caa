namespace Vantorel.Desktop.Graphics;

/// <summary>
/// Copies on the graphics card, made when first drawn and released once they have stood in no picture for a while, or,
/// where together they would hold more than their bound in bytes, those drawn longest ago first. What the frame being
/// drawn has drawn or keeps is never let go for the bound: a frame that needs more than it holds them all until it ends.
/// </summary>
sealed class GpuCache<TSource, TCopy>(
    Func<TSource, TCopy> upload,
    Action<TCopy> release,
    Func<TSource, TCopy, long> bytesOf,
    long bound
)
    where TSource : class
{
    const int FramesBetweenSweeps = 300;

    /// <summary>Each copy, its bytes and the frame that drew it last, the one drawn longest ago first.</summary>
    readonly LinkedList<(TSource Source, TCopy Copy, long Bytes, int Frame)> _byUse = [];
    readonly Dictionary<TSource, LinkedListNode<(TSource Source, TCopy Copy, long Bytes, int Frame)>> _copies = [];
    int _frames;
    int _lastSwept;

    public int Count => _copies.Count;

    /// <summary>What the copies hold together.</summary>
    public long Bytes { get; private set; }

    public long Bound { get; set; } = bound;

    public TCopy this[TSource source]
    {
        get
        {
            if (_copies.TryGetValue(source, out var node))
            {
                if (node.Value.Frame != _frames)
                {
                    node.Value = node.Value with { Frame = _frames };
                    _byUse.Remove(node);
                    _byUse.AddLast(node);
                }
                return node.Value.Copy;
            }
            var copy = upload(source);
            long bytes = bytesOf(source, copy);
            _copies[source] = _byUse.AddLast((source, copy, bytes, _frames));
            Bytes += bytes;
            while (Bytes > Bound && _byUse.First is { } oldest && oldest.Value.Frame != _frames)
                Forget(oldest.Value.Source);
            return copy;
        }
    }

    /// <summary>
    /// Counts a copy as drawn in this frame without drawing it, as one that stands in the picture where a picture drawn
    /// only where it differs does not reach: the sweep leaves it, so the next picture drawn whole need not upload it
    /// again. One not on the card is not uploaded.
    /// </summary>
    public void Keep(TSource source)
    {
        if (_copies.TryGetValue(source, out var node) && node.Value.Frame != _frames)
        {
            node.Value = node.Value with { Frame = _frames };
            _byUse.Remove(node);
            _byUse.AddLast(node);
        }
    }

    public void Forget(TSource source)
    {
        if (!_copies.Remove(source, out var node))
            return;
        _byUse.Remove(node);
        Bytes -= node.Value.Bytes;
        release(node.Value.Copy);
    }

    public void Clear()
    {
        foreach (var (_, copy, _, _) in _byUse)
            release(copy);
        _copies.Clear();
        _byUse.Clear();
        Bytes = 0;
    }

    /// <summary>
    /// Before each frame is drawn: every so often, what has gone undrawn and unkept since the last sweep is let go, as
    /// what only a screen that closed, or one covered whole, showed.
    /// </summary>
    public void EndFrame()
    {
        if (++_frames % FramesBetweenSweeps != 0)
            return;
        while (_byUse.First is { } oldest && oldest.Value.Frame <= _lastSwept)
            Forget(oldest.Value.Source);
        _lastSwept = _frames - 1;
    }
}
