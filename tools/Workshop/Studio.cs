using Microsoft.Extensions.Time.Testing;
using Vantorel.Art;

namespace Vantorel.Workshop;

/// <summary>An empty engine with the game's templates and art to hand, for looking at one thing without playing.</summary>
public sealed partial class Studio : IDisposable
{
    public Studio()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero));
        Frame.Reset();
        Host = new HeadlessHost(seed: 1, clock, clock.Advance);
        Resources.AddTemplatesOf(typeof(Unbuilt).Assembly);
        ArtLibrary.Install();
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Frame.Reset();
        Host.Dispose();
    }
}
