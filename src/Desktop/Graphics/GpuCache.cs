namespace Vantorel.Desktop.Graphics;

/// <summary>
/// Copies on the graphics card, made when first drawn and released once they have stood in no picture for a while, or,
/// where together they would hold more than their bound in bytes, those drawn longest ago first. What the frame being
/// drawn has drawn or keeps is never let go for the bound: a frame that needs more than it holds them all until it ends.
/// A source that <paramref name="stays"/> is let go only for the bound, or with all the rest.
/// </summary>
sealed class GpuCache<TSource, TCopy>(
    Func<TSource, TCopy> upload,
    Action<TCopy> release,
    Func<TSource, TCopy, long> bytesOf,
    long bound,
    Func<TSource, bool>? stays = null
)
    where TSource : class
{
    /// <summary>
    /// A sweep comes after so many frames drawn, or so many seconds, whichever is first: a menu at rest draws a few
    /// pictures a second, and what a closed screen showed would otherwise stay on the card for minutes.
    /// </summary>
    const int FramesBetweenSweeps = 300;

    static readonly TimeSpan s_betweenSweeps = TimeSpan.FromSeconds(5);

    /// <summary>Each copy, its bytes and the frame that drew it last, the one drawn longest ago first.</summary>
    readonly LinkedList<(TSource Source, TCopy Copy, long Bytes, int Frame)> _byUse = [];
    readonly Dictionary<TSource, LinkedListNode<(TSource Source, TCopy Copy, long Bytes, int Frame)>> _copies = [];
    int _frames;
    int _lastSwept;
    long _sweptAt = System.Diagnostics.Stopwatch.GetTimestamp();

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
        ++_frames;
        if (
            _frames - _lastSwept <= FramesBetweenSweeps
            && System.Diagnostics.Stopwatch.GetElapsedTime(_sweptAt) < s_betweenSweeps
        )
            return;
        for (var node = _byUse.First; node is not null && node.Value.Frame <= _lastSwept; )
        {
            var next = node.Next;
            if (stays?.Invoke(node.Value.Source) != true)
                Forget(node.Value.Source);
            node = next;
        }
        (_lastSwept, _sweptAt) = (_frames - 1, System.Diagnostics.Stopwatch.GetTimestamp());
    }
}
