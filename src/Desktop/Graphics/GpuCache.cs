namespace Vantorel.Desktop.Graphics;

/// <summary>Copies on the graphics card, made when first drawn and released once they have gone undrawn for a while.</summary>
sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload, Action<TCopy> release)
    where TSource : class
{
    const int FramesBetweenSweeps = 300;

    readonly Dictionary<TSource, TCopy> _copies = [];
    readonly HashSet<TSource> _drawn = [];
    int _frames;

    public int Count => _copies.Count;

    public TCopy this[TSource source]
    {
        get
        {
            _drawn.Add(source);
            return _copies.TryGetValue(source, out var copy) ? copy : _copies[source] = upload(source);
        }
    }

    public void Forget(TSource source)
    {
        if (_copies.Remove(source, out var copy))
            release(copy);
    }

    public void Clear()
    {
        foreach (var copy in _copies.Values)
            release(copy);
        _copies.Clear();
        _drawn.Clear();
    }

    public void EndFrame()
    {
        if (++_frames % FramesBetweenSweeps != 0)
            return;
        foreach (var source in _copies.Keys)
            if (!_drawn.Contains(source))
                Forget(source);
        _drawn.Clear();
    }
}
