namespace Vantorel.Client.Events;

/// <summary>
/// The window the event screens share: a title and a close cross, the column of event categories on the left with its
/// selection plate, and a well on the right for the chosen category's view.
/// </summary>
static class EventCategoryWindow
{
    const float TabGap = 10;

    /// <summary>The view's well is 932 by 580.</summary>
    public static Node Make(
        out RPGTextMesh title,
        out UIBtn close,
        out UIScroll categories,
        out Node selection,
        params Piece[] view
    )
    {
        RPGTextMesh heading;
        UIBtn cross;
        UIScroll column;
        var screen = Kit.Screen(
            Kit.Glass(Kit.ScreenSize),
            Kit.Panel(
                (1240, 680),
                (heading = Kit.Title(width: 600)).Node.Anchor(Edge.Top, y: 18),
                (cross = Kit.CloseButton()).Node.Anchor(Edge.TopRight, 10, 10),
                Kit.Divider(1180).Anchor(Edge.Top, y: 66),
                Kit.Well(
                        (EventCategoryBtnListItem.Width + 28, 580),
                        column = Kit.List(
                            (EventCategoryBtnListItem.Width + 20, 568),
                            EventCategoryBtnListItem.Height + TabGap
                        )
                    )
                    .Anchor(Edge.BottomLeft, 16, 16),
                Kit.Well((932, 580), view).Anchor(Edge.BottomRight, 16, 16)
            )
        );
        selection = Kit.Plate(
            Skin.Selection,
            (EventCategoryBtnListItem.Width + 8, EventCategoryBtnListItem.Height + 8)
        ).Node;
        column.Content.Holding(selection);
        (title, close, categories) = (heading, cross, column);
        return screen.InFront(100);
    }
}
