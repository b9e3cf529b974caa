namespace Vantorel.Workshop.Shots;

partial class LayoutFaults
{
    /// <summary>
    /// A top bar that shows over the current screen names it beside the way back, unless the screen says it names itself
    /// (<see cref="UIBase.NamedByItself"/>): a bare way back leaves the player guessing where it leads from.
    /// </summary>
    public static IEnumerable<string> UntitledBar()
    {
        var screens = Scenes.Find<UIManager>();
        var screen = screens == null ? null : screens.NowUiBase();
        if (screens == null || screen == null || screen.NamedByItself || !screens.TopUIcont.Node.IsActive)
            return [];
        return string.IsNullOrWhiteSpace(screens.TopUIcont.Title)
            ? [$"the top bar over {screen.uiInfoType} names no screen"]
            : [];
    }
}
