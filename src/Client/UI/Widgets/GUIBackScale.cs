namespace Vantorel.Client.UI.Widgets;

/// <summary>Enlarges a full-screen background for the width of the screen.</summary>
public sealed class GUIBackScale : Behaviour
{
    protected override void OnStart() => Node.LocalScale = new(Math.Clamp(UIManager.instance.ScreenRatioScale, 1, 2));
}
