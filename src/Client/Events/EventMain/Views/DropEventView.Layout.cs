/*
 * Builds the drop-event view's node tree and places the prices of the stall. Make has Layout fill
 * the fields, attaches the view and returns it hidden. The dropped item stands on the left; on the
 * right init shows either the shop and info parts or the text that there is no stall. The item
 * icons are added later, by init, into a slot scaled by ListScale, while the prices stand in a
 * group beside it that is not scaled. PriceX therefore converts a place in the slot into one in
 * the panel, and CentrePrice uses it once a price has its text.
 */
namespace Vantorel.Client.Events.EventMain.Views;

partial class DropEventView
{
    /// <summary>As many goods as the stall shows.</summary>
    const int PriceSlots = 5;
    const float ShopWidth = 616;
    /// <summary>
    /// What the shop column and one gap leave of the width, so a wider shop narrows the drop panel.
    /// </summary>
    const float DropWidth = QuestViews.Width - ShopWidth - Theme.Gap;
    const float ShopHeight = 200;
    /// <summary>
    /// Used both to scale the icon slot and in PriceX; the two must agree or the prices drift away
    /// from their items.
    /// </summary>
    const float ListScale = 0.8f;
    const float InfoHeight = QuestViews.Height - ShopHeight - Theme.Gap;
    /// <summary>
    /// In the slot's own units, before scaling, with X at -308 + 60 = -248. PriceX turns that into
    /// -198.4 for the first item, and the step of 110 into 88.
    /// </summary>
    static readonly Vector3 m_firstItemPos = new(-ShopWidth / 2 + 60, 6, 0);

    UIBtn m_helpBtn,
        m_evtShopBtn,
        m_dgnEnterBtn;
    Sprite m_dropItemIcon;
    RPGTextMesh m_dropItemHaveCnt,
        m_evtShopInfoTitle,
        m_evtShopTimeInfo,
        m_evtBuffInfoTitle,
        m_evtDgnInfoTitle,
        m_dgnText,
        m_noShopText;
    /// <summary>
    /// m_evtShopListTr starts empty and becomes the parent of the item icons that init makes.
    /// </summary>
    Node m_evtShopListTr,
        m_shopPart,
        m_infoPart;
    /// <summary>
    /// Runs in parallel with m_priceText, one pair a slot; init zips the two and hides the pairs
    /// that have no goods.
    /// </summary>
    Sprite[] m_priceIconList;
    RPGTextMesh[] m_priceText;
    Sprite[] m_buffIconList;
    RPGTextMesh[] m_buffText;

    public static DropEventView Make()
    {
        var view = new DropEventView();
        var node = view.Layout().Named("DropEventView");
        node.Add(view);
        node.Hidden();
        return view;
    }

    const float PriceIconSize = 24,
        PriceGap = 4,
        PriceWidth = 60,
        PriceY = -60;

    /// <summary>Under its item, which stands in the scaled list: where a price as wide as its box stands.</summary>
    static float PriceX(int index) => (m_firstItemPos.X + index * m_itemListWid) * ListScale;

    /// <summary>
    /// A price's sign and figure stand together in the middle under its item: the row moves by half the room that the
    /// figure leaves in its box.
    /// </summary>
    void CentrePrice(int index)
    {
        // TextSize has to be that of the final figure, so init sets the text first. A figure 20
        // wide in the box of 60 moves the row right by 20; one of 60 or wider does not move it.
        var text = m_priceText[index];
        // The label's parent is the row that Layout made for it, so moving the row takes the icon
        // along with the figure.
        var row = text.Node.Parent!;
        // X is worked out afresh from the index and not added to the old one, so repeated calls do
        // not creep; Y and Z are kept.
        row.LocalPosition = row.LocalPosition with
        {
            X = PriceX(index) + (PriceWidth - MathF.Min(text.TextSize.X, PriceWidth)) / 2,
        };
    }

    Node Layout()
    {
        // Both arrays must exist before the rows are built, as the lambda below stores into them.
        m_priceIconList = new Sprite[PriceSlots];
        m_priceText = new RPGTextMesh[PriceSlots];
        // ToArray runs the lambda at once, which is what fills the two arrays; Select alone would
        // wait until something enumerated it.
        var prices = Enumerable
            .Range(0, PriceSlots)
            .Select(i =>
                (Piece)
                    Kit.Row(
                            gap: PriceGap,
                            m_priceIconList[i] = Kit.Icon(size: PriceIconSize),
                            m_priceText[i] = Kit.Label(width: PriceWidth, align: Align.Start).Sized(16)
                        )
                        .At(PriceX(i), PriceY)
            )
            .ToArray();
        // Two slots for the two bonuses that init walks with the same index; a third bonus there
        // would need a third slot here and in the column below.
        m_buffIconList = new Sprite[2];
        m_buffText = new RPGTextMesh[2];

        // On the right, ShopHeight, one gap and InfoHeight add up to the full height, so the shop
        // and info parts meet without overlapping. The info part splits the shop's width into two
        // equal wells with a gap between them.
        return Kit.Box(
            (QuestViews.Width, QuestViews.Height),
            Kit.Well(
                    (DropWidth, QuestViews.Height),
                    Kit.Caption(Texts.EventText.DropRate, DropWidth - 80).Anchor(Edge.Top, y: 16),
                    m_dropItemIcon = Kit.Icon(size: 96).At(0, 24),
                    Kit.Caption(Texts.EventText.YouHold, DropWidth - 40).Anchor(Edge.Bottom, y: 72),
                    m_dropItemHaveCnt = Kit.Heading(width: DropWidth - 40)
                        .Colored(Theme.Accent)
                        .Anchor(Edge.Bottom, y: 30),
                    (m_helpBtn = Kit.IconButton("Help", Icons.Help, 40)).Anchor(Edge.TopRight, 8, 8)
                )
                .Anchor(Edge.Left, 0),
            m_shopPart = Kit.Well(
                    (ShopWidth, ShopHeight),
                    m_evtShopInfoTitle = Kit.Label(width: 300, align: Align.Start).Anchor(Edge.TopLeft, 16, 12),
                    m_evtShopTimeInfo = Kit.Caption(width: 260, align: Align.End)
                        .Colored(Theme.Accent)
                        .Anchor(Edge.TopRight, 16, 14),
                    m_evtShopListTr = Kit.Slot().Scaled(ListScale),
                    Kit.Group(prices),
                    (m_evtShopBtn = Kit.PrimaryButton(width: 180).Named("ToStall")).Anchor(Edge.BottomRight, 12, 12)
                )
                .Anchor(Edge.TopRight, 0, 0),
            m_infoPart = Kit.Row(
                    gap: Theme.Gap,
                    Kit.Well(
                        ((ShopWidth - Theme.Gap) / 2, InfoHeight),
                        m_evtBuffInfoTitle = Kit.Label(width: 260).Anchor(Edge.Top, y: 10),
                        Kit.Column(
                                gap: 6,
                                Kit.Each(
                                    out _,
                                    2,
                                    k =>
                                        Kit.Row(
                                            gap: 6,
                                            m_buffIconList[k] = Kit.Icon(size: 32),
                                            m_buffText[k] = Kit.Label(width: 200, align: Align.Start).Sized(18)
                                        )
                                )
                            )
                            .At(0, -18)
                    ),
                    Kit.Well(
                        ((ShopWidth - Theme.Gap) / 2, InfoHeight),
                        m_evtDgnInfoTitle = Kit.Label(width: 260).Anchor(Edge.Top, y: 10),
                        m_dgnText = Kit.Caption(width: 260).At(0, 4),
                        (m_dgnEnterBtn = Kit.Button(width: 140, height: 48).Named("ToDungeon")).Anchor(
                            Edge.Bottom,
                            y: 10
                        )
                    )
                )
                .Anchor(Edge.BottomRight, 0, 0),
            m_noShopText = Kit.Empty(Texts.EventText.NoStall).Anchor(Edge.Right, ShopWidth / 2 - 80)
        );
    }
}
