namespace Vantorel.Client.UI.Widgets;

/// <summary>The smoothed frame time in a corner of the screen, in debug mode only.</summary>
public sealed class FPSDisplay(RPGTextMesh label) : Behaviour
{
    const float Smoothing = 0.1f;

    float deltaTime;

    public static Node Make()
    {
        var label = Kit.Label(width: 400, align: Align.Start).Sized(28).Colored(new(1, 1, 0.5f)).Outlined();
        return Kit.Screen(label.Anchor(Edge.TopLeft, 50, 10)).Add(new FPSDisplay(label)).Node;
    }

    protected override void OnUpdate()
    {
        deltaTime += (Time.UnscaledDelta - deltaTime) * Smoothing;
        label.Text = GameData.Debug_Mode ? $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)" : "";
    }
}
