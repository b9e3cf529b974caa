/*
 * Builds the bag's screen: the six tab panels, the tab buttons with their marks, the selection
 * frame and the empty text. The tab arrays share the index of TabKinds, so a button, its mark and
 * its panel meet at one number, which TouchTapBtn uses to show one panel and hide the rest.
 */
namespace Vantorel.Client.Inventory;

// The tabs along the top; the shown tab's panel below them.
partial class Inventory_Main
{
    public const float PanelHeight =
        Display.DesignHeight - Theme.TopBarHeight - Theme.Target - 3 * Theme.Gap - Theme.Margin;

    UIBtn[] m_aTapBtn = [];
    Node[] m_aTapNewImg = [];
    InventoryDetailUIBase?[] m_aDetailUI = [];
    Node RightTopMask,
        m_SelectBorderImg,
        m_emptyInvenText;

    [ScreenTemplate(UI_InfoType.Inventory_Main)]
    Node Layout()
    {
        // The order must follow TabKinds and the tab constants: BringIn, for one, looks for
        // InvenOtherUI at OtherTab, index 5.
        m_aDetailUI =
        [
            InvenEquipUI.Make(),
            InvenItemTab.Make<InvenEpbUI>(),
            InvenItemTab.Make<InvenSoStnUI>(),
            InvenRuneUI.Make(),
            InvenItemTab.Make<InvenEquipMatUI>(),
            InvenItemTab.Make<InvenOtherUI>(),
        ];
        // Allocated before the buttons are made, because their factory writes each mark into it.
        m_aTapNewImg = new Node[TabKinds.Length];
        m_SelectBorderImg = Kit.Plate(Skin.Selection, (96, 96)).Node.Hidden();
        var page = Kit.Page(
            Kit.Row(
                    gap: 6,
                    Kit.Each(
                        out m_aTapBtn,
                        TabKinds.Length,
                        i =>
                            Kit.Tab(width: 196)
                                .Named($"Tab{i + 1}")
                                .Does(() => TouchTapBtn(i))
                                .Holding(m_aTapNewImg[i] = Kit.NewMark())
                    )
                )
                .Anchor(Edge.TopLeft, Theme.Margin, Theme.Gap),
            Kit.Box(
                    (Display.DesignWidth - 2 * Theme.Margin, PanelHeight),
                    [.. m_aDetailUI.OfType<InventoryDetailUIBase>().Select(tab => (Piece)tab.Node.Hidden())]
                )
                .Anchor(Edge.Bottom, y: Theme.Margin),
            RightTopMask = Kit.Slot().Hidden(),
            m_emptyInvenText = Kit.Empty(Texts.UnitUI.NothingHere).Node.At(180, -40).Hidden()
        );
        // Has to follow Kit.Page, whose arguments assign RightTopMask. ChangeDetailUI brings the
        // frame back to this hidden slot before handing it to the next tab.
        m_SelectBorderImg.SetParent(RightTopMask);
        return Kit.Screen(page);
    }
}
