/*
 * Builds the compose panel: five stone slots with their counts, the product slot, and the row with
 * the count, price and compose button. Make creates the component, lets Layout fill its fields and
 * adds it to the finished node; Init must follow to create the icons and write the numbers.
 */
namespace Vantorel.Client.Inventory;

partial class InvenEliStonecCompose
{
    /// <summary>
    /// Slots 0 to 4 take the stones and slot 5 the product; Init relies on this order.
    /// </summary>
    Node[] m_IconTr = [];
    RPGTextMesh[] m_NeedCntText = [];
    RPGTextMesh m_PriceText,
        m_CountText;
    UIBtn m_ComposeBtn;

    public static InvenEliStonecCompose Make()
    {
        var panel = new InvenEliStonecCompose();
        panel.Layout().Add(panel);
        return panel;
    }

    Node Layout()
    {
        Node product;
        // The fives here must match the Stones constant. The Most button adds MostComposes to the
        // current count and leaves the cut to set_ComposeCount: 2 + 7 with a most of 7 gives 7.
        var panel = Kit.Panel(
            InvenItemTab.Size,
            Kit.Title(Texts.UnitUI.ElementCompose).Colored(Theme.Accent).Anchor(Edge.Top, y: 20),
            Kit.CloseButton().Does(TouchClose).Anchor(Edge.TopRight, 20, 20),
            Kit.Body(Texts.UnitUI.ElementComposeInfo, wrap: 900).Colored(Theme.Secondary).Anchor(Edge.Top, y: 72),
            Kit.Row(gap: 32, Kit.Each(out m_IconTr, 5, _ => Kit.Slot(IconParts.Square.Width, IconParts.Square.Height)))
                .Anchor(Edge.Top, y: 140),
            Kit.Row(gap: 32, Kit.Each(out m_NeedCntText, 5, _ => Kit.Label(width: IconParts.Square.Width + 24)))
                .Anchor(Edge.Top, y: 240),
            Kit.Icon(Icons.ArrowDown, 36).Node.Anchor(Edge.Top, y: 286),
            (product = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height)).Anchor(Edge.Top, y: 330),
            Kit.Row(
                    gap: 12,
                    Kit.IconButton("Fewer", Icons.Minus).Does(() => set_ComposeCount(-1)),
                    Kit.Well((160, 48), m_CountText = Kit.Heading(width: 150)),
                    Kit.IconButton("More", Icons.Plus).Does(() => set_ComposeCount(1)),
                    Kit.Button(TextData.MAXStr, 90, Theme.Target)
                        .Named("Most")
                        .Does(() => set_ComposeCount(MostComposes)),
                    Kit.Cost(out _, out m_PriceText, width: 180),
                    m_ComposeBtn = Kit.PrimaryButton(Texts.UnitUI.Compose)
                        .Named("ComposeStones")
                        .Does(NetSend_AttTpStnCps)
                )
                .Anchor(Edge.Bottom, y: 24)
        );
        // The product goes last, where Init finds its icon at index Stones.
        m_IconTr = [.. m_IconTr, product];
        return panel;
    }
}
