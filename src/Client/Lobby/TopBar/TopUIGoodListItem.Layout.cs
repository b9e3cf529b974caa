namespace Vantorel.Client.Lobby.TopBar;

partial class TopUIGoodListItem
{
    public const float Width = 172;
    const string Path = "UI/ListItem/TopUIGoodListItem";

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
            Text_HaveCount = Kit.Label(width: Width - 72, align: Align.End).Sized(17).Anchor(Edge.Right, 36),
            // The recharge timer stands in the pill beside the sign, where the amount leaves it room.
            Text_TimeLeft = Kit.Label(width: 44, align: Align.Start)
                .Sized(14)
                .Colored(Theme.Energy)
                .Anchor(Edge.Left, 36),
            Btn_BuyIcon = Kit.IconButton("Buy", Icons.Add, 28, face: null).Does(Touch_goodsBuy).Anchor(Edge.Right, -4)
        );
        OfferPurchase(false);
        return counter.Node;
    }
}
