namespace Vantorel.Engine.Rendering.Images;

/// <summary>
/// Pixels painted ahead of their first drawing (<see cref="SpriteImage.PaintAhead"/>, <see cref="Texture.PaintAhead"/>),
/// held by their pictures until a host takes them. Together they stay within <see cref="BytesKept"/>: past it, the
/// paintings that were done first are forgotten, and their pictures are painted again, the same, when they are drawn.
/// </summary>
public static class PaintedAhead
{
    /// <summary>What the pictures painted ahead and not yet drawn may hold together, wherever they are kept.</summary>
    public const long BytesKept = 32 << 20;

    sealed class Held(Task<Rgba[]> painting, Action forget)
    {
        public Task<Rgba[]> Painting => painting;
        public Action Forget => forget;
        public long Bytes;
        public LinkedListNode<Held>? Done;
    }

    static readonly Lock s_lock = new();
    static readonly Dictionary<Task<Rgba[]>, Held> s_held = [];

    /// <summary>The paintings that are done and held, the first done first.</summary>
    static readonly LinkedList<Held> s_done = [];
    static long s_bytes;

    /// <summary>What the paintings done and not yet taken hold together.</summary>
    public static long Bytes
    {
        get
        {
            lock (s_lock)
                return s_bytes;
        }
    }

    /// <summary>
    /// Counts a painting from the moment it is done until its picture takes it (<see cref="Taken"/>); to keep within
    /// the bound, <paramref name="forget"/> makes its picture let go of it.
    /// </summary>
    internal static void Hold(Task<Rgba[]> painting, Action forget)
    {
        lock (s_lock)
            s_held[painting] = new(painting, forget);
        painting.ContinueWith(
            done => Done(done),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default
        );
    }

    static void Done(Task<Rgba[]> painting)
    {
        List<Action> forgotten = [];
        lock (s_lock)
        {
            // Taken already, as a frame that could not wait drew it as soon as it was done.
            if (!s_held.TryGetValue(painting, out var held))
                return;
            held.Bytes = 4L * painting.Result.Length;
            held.Done = s_done.AddLast(held);
            s_bytes += held.Bytes;
            while (s_bytes > BytesKept && s_done.First is { } first && first.Value != held)
            {
                Remove(first.Value.Painting);
                forgotten.Add(first.Value.Forget);
            }
        }
        foreach (var forget in forgotten)
            forget();
    }

    /// <summary>The picture has taken the painting, to draw it, or has let go of it.</summary>
    internal static void Taken(Task<Rgba[]> painting)
    {
        lock (s_lock)
            Remove(painting);
    }

    static void Remove(Task<Rgba[]> painting)
    {
        if (!s_held.Remove(painting, out var held) || held.Done is null)
            return;
        s_done.Remove(held.Done);
        s_bytes -= held.Bytes;
    }

    internal static void Reset()
    {
        lock (s_lock)
        {
            s_held.Clear();
            s_done.Clear();
            s_bytes = 0;
        }
    }
}
