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

    /// <summary>
    /// The name in the top bar is the current screen's: one that names the menu of another screen, which is not open, was
    /// left there by a screen before it.
    /// </summary>
    public static IEnumerable<string> StaleBarTitle()
    {
        var screens = Scenes.Find<UIManager>();
        var screen = screens == null ? null : screens.NowUiBase();
        if (screens == null || screen == null || !screens.TopUIcont.Node.IsActive)
            return [];
        var title = screens.TopUIcont.Title;
        if (
            string.IsNullOrWhiteSpace(title)
            || title == screen.BarTitle
            || title == BotUIControl.MenuName(screen.uiInfoType)
        )
            return [];
        var open = screens.Screens.Select(shown => shown.uiInfoType).ToHashSet();
        return (
            from kind in Enum.GetValues<UI_InfoType>()
            where !open.Contains(kind) && BotUIControl.MenuName(kind) == title
            select $"the top bar over {screen.uiInfoType} names {kind}, which is not open"
        ).Take(1);
    }

    /// <summary>A popup that has a heading's place, with its rule under it, fills it: a rule over nothing looks broken.</summary>
    public static IEnumerable<string> UntitledPopup()
    {
        var popups = Scenes.Find<PopUpManager>();
        if (popups == null || popups.get_PopupList() is not [.., var top])
            return [];
        return from label in top.Node.GetAllInChildren<RPGTextMesh>()
            where label.IsRunning && label.Node.Name == Kit.DialogTitle && string.IsNullOrWhiteSpace(label.PlainText)
            select $"the popup {top.popupID} shows its heading's rule over no heading";
    }
}
