namespace Vantorel.Client.Startup;

/// <summary>Starts the game. The host has filled <see cref="ClientSettings"/>, opened the settings store and added its resources.</summary>
public static class Boot
{
    public const string GameScene = "Game";

    /// <summary>The scenes that a build can start with; each leads to <see cref="GameScene"/>.</summary>
    public enum FirstScene
    {
        InitScene,
        InitOneStore,
        SplashScene,
    }

    public static void Start(FirstScene first = FirstScene.SplashScene) =>
        Scenes.Load(Resources.Require<Template>(first.ToString()));

    internal static Template Game => Resources.Require<Template>(GameScene);
}

/// <summary>Loads the game in the background and stays up for at least half a second.</summary>
public sealed class InitScene : Behaviour
{
    const float HoldSeconds = 0.5f;

    [Template(nameof(InitScene))]
    Node Layout() => new();

    protected override void OnCreate() => GameData.initFrameRate();

    protected override void OnStart()
    {
        var load = Scenes.LoadInBackground(Boot.Game, allowSwitch: false);
        After(HoldSeconds, () => load.AllowSwitch = true);
    }
}

public sealed class InitOneStore : Behaviour
{
    [Template(nameof(InitOneStore))]
    Node Layout() => new();

    protected override void OnCreate() => GameData.initFrameRate();

    protected override void OnStart() => Scenes.LoadInBackground(Boot.Game);
}

public sealed class SplashScene : Behaviour
{
    [Template(nameof(SplashScene))]
    Node Layout() => new();

    protected override void OnStart() => Scenes.Load(Boot.Game);
}
