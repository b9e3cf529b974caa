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
    /// The room that the chat ticker keeps in the top bar, as wide as its longest line would take, lies on none of the
    /// bar's goods, texts and controls: a line that came would hide them for its seconds.
    /// </summary>
    public static IEnumerable<string> TickerOverBar()
    {
        var screens = Scenes.Find<UIManager>();
        var ticker = ChattingViewControl.instance;
        if (
            screens == null
            || ticker == null
            || ticker.Place != TickerPlace.InTopBar
            || !screens.TopUIcont.Node.IsActive
        )
            return [];
        var bar = screens.TopUIcont.Node;
        var room = ticker.WidestBubble().Grown(-Slack);
        var buttons =
            from button in Button.All
            where
                button.Collider.IsRunning
                && button.Node.IsWithin(bar)
                && InSight(
                        button.Node,
                        Rect.Around(button.Collider.Bounds.Center.XY(), button.Collider.Bounds.Size.XY())
                    )
                    .Overlaps(room)
            select $"the ticker's room in the top bar covers {Sight.Describe(button)}";
        var texts =
            from label in Sight.Labels()
            where label.Node.IsWithin(bar) && SeenInk(label).Overlaps(room)
            select $"the ticker's room in the top bar covers \"{label.PlainText}\"";
        return buttons.Concat(texts);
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

    /// <summary>Interface units: the least room between two texts of the top bar that stand side by side.</summary>
    const float BarTextGap = 2;

    /// <summary>
    /// The top bar's texts stand apart: a counter's timer and its amount that touch read as one number ("04:08172/178").
    /// The check for overlaps allows the slack of a line's box, which here is the whole fault, so these are measured by
    /// their letters.
    /// </summary>
    public static IEnumerable<string> BarTextsTouch()
    {
        // The lobby lays its own counters out, beside its profile rather than in the bar.
        var screens = Scenes.Find<UIManager>();
        IEnumerable<Node> bars =
        [
            .. screens != null && screens.TopUIcont.Node.IsActive ? [screens.TopUIcont.Node] : Array.Empty<Node>(),
            .. Scenes.FindAll<TopUIGoodListItem>().Where(counter => counter.IsRunning).Select(counter => counter.Node),
        ];
        var labels = bars.SelectMany(bar => bar.GetAllInChildren<RPGTextMesh>())
            .Distinct()
            .Where(label => label.IsRunning && !string.IsNullOrWhiteSpace(label.PlainText))
            .Select(label =>
                (label.PlainText, Area: Rect.Around(label.WorldBounds.Center.XY(), label.WorldBounds.Size.XY()))
            )
            .ToList();
        return from first in labels.Index()
            from second in labels.Skip(first.Index + 1)
            where first.Item.Area.Grown(BarTextGap / 2).Overlaps(second.Area.Grown(BarTextGap / 2))
            select $"\"{first.Item.PlainText}\" touches \"{second.PlainText}\" in the top bar";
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
