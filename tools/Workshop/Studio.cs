using Microsoft.Extensions.Time.Testing;
using Vantorel.Art;

namespace Vantorel.Workshop;

/// <summary>An empty engine with the game's templates and art to hand, for looking at one thing without playing.</summary>
public sealed class Studio : IDisposable
{
    public Studio()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero));
        Imaging.Install();
        Frame.Reset();
        Host = new HeadlessHost(seed: 1, clock, clock.Advance);
        ClientResources.Install();
        ArtLibrary.Install();
        new Node("Main").Add(new Main { Enabled = false });
        TextData.InitTextData();
        TextData.LoadTextData(ResourceManager.instance.LoadLocalText(SupportLanguage.en, "TextData"));
    }

    public HeadlessHost Host { get; }

    /// <summary>A hidden window, for drawing frames on demand.</summary>
    public WindowHost Window => Viewfinder.Window;

    internal List<Shot> Shots { get; } = [];

    /// <summary>Steps one frame and saves what the cameras see as artifacts/shots/NAME.png.</summary>
    public void Shot(string name)
    {
        Host.Step();
        Shots.Add(Viewfinder.Take(ShotRunner.PathOf(name)));
    }

    public void Dispose()
    {
        Frame.Reset();
        Viewfinder.Close();
        Host.Dispose();
    }
}
