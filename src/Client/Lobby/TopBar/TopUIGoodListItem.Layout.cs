namespace Vantorel.Client.Lobby.TopBar;

partial class TopUIGoodListItem
{
    public const float Width = 172;
    const string Path = "UI/ListItem/TopUIGoodListItem";

    /// <summary>From the pill's left end to the timer and the amount (past the sign), and from its right end to the amount.</summary>
    const float CountStart = 36,
        CountEnd = 36;

    const float TimerWidth = 44;

    /// <summary>Between the timer's last letter and the amount's first.</summary>
    const float TimerGap = 6;

    Sprite Img_MoneyIcon;
    Sprite Img_ItemIcon;
    RPGTextMesh Text_HaveCount;
    RPGTextMesh Text_TimeLeft;
    Button Btn_BuyIcon;

    [Template(Path)]
    Node Layout()
    {
        var counter = Kit.Plate(
            Skin.Pill,
            (Width, 36),
            Img_MoneyIcon = Kit.Icon(size: 32).Anchor(Edge.Left, 2),
            Img_ItemIcon = Kit.Icon(size: 32).Anchor(Edge.Left, 2).Hidden(),
            Text_HaveCount = Kit.Label(width: Width - CountStart - CountEnd, align: Align.End)
                .Sized(17)
                .Anchor(Edge.Right, CountEnd),
            // The recharge timer stands in the pill beside the sign; the amount keeps to the room right of it.
            Text_TimeLeft = Kit.Label(width: TimerWidth, align: Align.Start)
                .Sized(14)
                .Colored(Theme.Energy)
                .Anchor(Edge.Left, CountStart),
            Btn_BuyIcon = Kit.IconButton("Buy", Icons.Add, 28, face: null).Does(Touch_goodsBuy).Anchor(Edge.Right, -4)
        );
        OfferPurchase(false);
        return counter.Node;
    }
}
