/*
 * Builds the register panel's node tree and fills the fields that the class's other methods draw
 * into. Layout creates the parts with the option rows, rune text, price list and its empty notice
 * hidden; init then shows what suits the chosen item, and ShowRecent swaps the recent prices in.
 * Several parts share one place on the panel and rely on those methods to show one at a time.
 * Presses go to the Touch methods.
 */
namespace Vantorel.Client.Social.Market;

// The title with help and close; the item; its options or effect; the price and its fee; the recent prices; the buttons.
partial class AuctionRegisterUI
{
    /// <summary>
    /// What the auction panel leaves beside the tab panel, less a margin on either side.
    /// </summary>
    const float Width = UI_Auction.PanelWidth - UnitInfoUI.TabPanelWidth - 2 * Theme.Margin;
    const float Height = UI_Auction.PanelHeight;
    const float Inner = Width - 2 * Theme.Margin;

    /// <summary>
    /// Takes up to nine characters. The highest price, 16777216, has eight digits, so ReadPrice
    /// still has to reject larger numbers such as 99999999. OnUpdate reads this field as the player
    /// types.
    /// </summary>
    TextInput UiTextInput;
    Node m_itemIconTr;
    RPGTextMesh m_itemName,
        m_FeesNum,
        m_FeesInfoText,
        m_EmptyText,
        m_runeInfoText;
    /// <summary>
    /// One row per option slot, and init uses the row's index as the slot in the equipment's option
    /// list. The rows share their place with m_runeInfoText; init shows one or the other, by item
    /// type.
    /// </summary>
    StatRow[] m_OptionRows;
    Node m_recentlyItemInfoObj;
    Node[] m_priceInfoObj;
    RPGTextMesh[] m_recentlyTime,
        m_recentlyItemPrice;
    /// <summary>
    /// Overlaps the recent prices' box, so ShowRecent hides the button when it opens the box, and
    /// init reverses that for the next item.
    /// </summary>
    UIBtn m_recentlyBtn;
    /// <summary>
    /// ShowOk locks and unlocks it as item, listing count and price change; TouchOkBtn checks the
    /// same conditions again.
    /// </summary>
    Button m_okBtn;

    [Template(Path)]
    Node Layout()
    {
        // Both arrays must exist before the panel is built, because the row builder below writes
        // into them by index.
        m_recentlyTime = new RPGTextMesh[RecentRows];
        m_recentlyItemPrice = new RPGTextMesh[RecentRows];
        var panel = Kit.Panel(
            (Width, Height),
            Kit.Heading(Texts.ShopUI.ListItem).Colored(Theme.Accent).Anchor(Edge.Top, y: Theme.Margin),
            Kit.IconButton("RegisterHelp", Icons.Help, 36).Does(TouchHelpBtn).Anchor(Edge.TopLeft, 8, 8),
            Kit.CloseButton().Named("CloseRegister").Does(TouchCloseBtn).Anchor(Edge.TopRight, 8, 8),
            Kit.Row(
                    gap: Theme.Margin,
                    m_itemIconTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height),
                    m_itemName = Kit.Label(width: Inner - IconParts.Square.Width - Theme.Margin, align: Align.Start)
                        .Sized(20)
                )
                .Anchor(Edge.Top, y: 52),
            Kit.Column(
                    gap: 0,
                    Kit.Each(
                        out m_OptionRows,
                        EquipmentData.OptionSlots,
                        slot =>
                        {
                            // Starts hidden, as an item may leave slots empty; init shows those
                            // that have a stat.
                            var row = Kit.Stat(Inner * 0.55f, slot, hasBonus: false);
                            row.Node.Hidden();
                            return row;
                        }
                    )
                )
                .Anchor(Edge.TopLeft, Theme.Margin, 150),
            (m_runeInfoText = Kit.Body(wrap: Inner * 0.55f, lines: 5, align: Align.Start).Hidden()).Anchor(
                Edge.TopLeft,
                Theme.Margin,
                150
            ),
            Kit.Column(
                    gap: 6,
                    Align.Start,
                    Kit.Caption(Texts.UnitUI.Price, 200, Align.Start),
                    (UiTextInput = Kit.Input("0", 220, maxLength: 9)).Named("AskingPrice"),
                    Kit.Caption(Texts.ShopUI.ListingFee, 200, Align.Start),
                    Kit.Cost(out _, out m_FeesNum, Icons.Gold, 220),
                    m_FeesInfoText = Kit.Body(wrap: 220, lines: 3, align: Align.Start).Sized(16)
                )
                .Anchor(Edge.TopRight, Theme.Margin, 150),
            (
                m_recentlyBtn = Kit.Button(Texts.ShopUI.RecentPrices, 220).Named("RecentPrices").Does(TouchRecentlyBtn)
            ).Node.Anchor(Edge.Bottom, y: Theme.ButtonHeight + 60),
            (
                m_recentlyItemInfoObj = Kit.Well(
                    (Inner, 130),
                    Kit.Caption(Texts.ShopUI.RecentPrices, Inner - 16).Anchor(Edge.Top, y: 4),
                    (m_EmptyText = Kit.Label(Texts.Gloval.None, Inner - 16).Hidden()).Anchor(Edge.Top, y: 50),
                    Kit.Grid(
                            2,
                            4,
                            [
                                .. Kit.Each(
                                    out m_priceInfoObj,
                                    RecentRows,
                                    row =>
                                    {
                                        // Date to the left and price to the right, 130 + 8 + 110 =
                                        // 248 wide with the gap.
                                        var time = Kit.Label(width: 130, align: Align.Start);
                                        var price = Kit.Label(width: 110, align: Align.End);
                                        (m_recentlyTime[row], m_recentlyItemPrice[row]) = (time, price);
                                        // Hidden until ShowRecent has a price for it: with three
                                        // recent sales, rows 0 to 2 appear and rows 3 and 4 stay
                                        // hidden.
                                        return Kit.Row(gap: 8, time, price).Hidden();
                                    }
                                ),
                            ]
                        )
                        .Anchor(Edge.Top, y: 30)
                )
            ).Anchor(Edge.Bottom, y: Theme.ButtonHeight + 24).Hidden(),
            Kit.Row(
                    gap: 16,
                    Kit.Button(Texts.UnitUI.Cancel, 160).Named("CancelRegister").Does(TouchCloseBtn),
                    m_okBtn = Kit.PrimaryButton(Texts.Gloval.Ok, 160).Named("ConfirmRegister").Does(TouchOkBtn)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );
        return panel;
    }
}
