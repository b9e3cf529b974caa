namespace Vantorel.Client.Core;

/// <summary>Stands where a feature will be called once it exists, and leaves the game usable.</summary>
public static class Unbuilt
{
    /// <summary>Whether a screen is still to come. What the game would open unasked is then passed over in silence.</summary>
    public static bool Includes(UI_InfoType screen) =>
        ScreenPaths.Of(screen) is not { } path || Resources.Load<Template>(path) == null;

    public static bool Includes(PopUpUI popup) => Resources.Load<Template>(PopUpManager.PathOf(popup)) == null;

    public static void Feature(string name)
    {
        Log.Warning($"Not available yet: {name}");
        ToastMsgManager.instance.AddOnce(Texts.Gloval.NotAvailableYet);
    }
}
