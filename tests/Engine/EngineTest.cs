using Microsoft.Extensions.Time.Testing;

namespace Vantorel.Engine.Tests;

/// <summary>Gives each test an empty engine under a headless host. A logged error fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Frame.Reset();
        Host = new HeadlessHost(seed: 1, FakeClock, FakeClock.Advance);
    }

    protected FakeTimeProvider FakeClock { get; } = new(new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero));
    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        using (Host)
        {
            Frame.Reset();
            Host.ThrowOnErrors();
        }
    }
}
