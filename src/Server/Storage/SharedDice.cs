/*
 * Passes each draw on to one inner generator under a single lock, so threads sharing it take
 * turns, and the order in which they get the lock decides who receives which number.
 */
namespace Vantorel.Server.Storage;

/// <summary>
/// The realm's random numbers, drawn by transactions side by side. A seed replays exactly as long as one request runs
/// at a time.
/// </summary>
sealed class SharedDice(int? seed) : Random
{
    /// <summary>
    /// A null seed gives a generator that differs from run to run; any other value, 0 included,
    /// fixes the sequence.
    /// </summary>
    readonly Random inner = seed is { } value ? new(value) : new();
    /// <summary>
    /// A Random made with new is not thread-safe: unguarded parallel draws could corrupt its state.
    /// </summary>
    readonly Lock gate = new();

    public override int Next()
    {
        lock (gate)
            return inner.Next();
    }

    public override int Next(int maxValue)
    {
        lock (gate)
            return inner.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (gate)
            return inner.Next(minValue, maxValue);
    }

    public override long NextInt64()
    {
        lock (gate)
            return inner.NextInt64();
    }

    public override long NextInt64(long maxValue)
    {
        lock (gate)
            return inner.NextInt64(maxValue);
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (gate)
            return inner.NextInt64(minValue, maxValue);
    }

    public override double NextDouble()
    {
        lock (gate)
            return inner.NextDouble();
    }

    public override float NextSingle()
    {
        lock (gate)
            return inner.NextSingle();
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (gate)
            inner.NextBytes(buffer);
    }

    /// <summary>
    /// The lock spans the whole buffer, so no other draw falls between its bytes.
    /// </summary>
    public override void NextBytes(Span<byte> buffer)
    {
        lock (gate)
            inner.NextBytes(buffer);
    }

    /// <summary>
    /// Sample is protected and cannot be called on the inner generator, so NextDouble stands in,
    /// with the same range from 0 up to but excluding 1.
    /// </summary>
    protected override double Sample()
    {
        lock (gate)
            return inner.NextDouble();
    }
}
