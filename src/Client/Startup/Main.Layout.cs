namespace Vantorel.Client.Startup;

public sealed partial class Main
{
    /// <summary>The main scene. The managers make their own nodes when they are first used.</summary>
    [Template(Boot.GameScene)]
    Node Layout() => new();
}
