namespace Vantorel.Client.Social.Market;

// The icon and name on the left, then the tier, the time, the prices and the button in columns that the lists'
// headers share.
partial class AuctionListItem
{
    public const float Width = 960;
    public const float MyWidth = 620;
    public const float Height = 86;

    /// <summary>The columns of the buy list and the histories, from the row's left edge.</summary>
    public const float NameAt = 100,
        TierAt = 440,
        TimeAt = 560,
        PriceAt = 700,
        DateAt = 810;

    /// <summary>The columns of an own listing's row.</summary>
    public const float MyTimeAt = 290,
        MyPriceAt = 380;

    /// <summary>The widths of the cells that stand at those columns; their texts stand in the middle.</summary>
    public const float TierWidth = 80,
        TimeWidth = 130,
        PriceWidth = 130,
        MyTimeWidth = 80,
        MyPriceWidth = 110;

    /// <summary>A column's title over the cells of a list of these rows, aligned as they are: the name at its start, the rest in the middle.</summary>
    internal static RPGTextMesh Header(string caption, float at, float width, float rowLeft = 0) =>
        Kit.Caption(caption, width, at == NameAt ? Align.Start : Align.Center)
            .Colored(Theme.Secondary)
            .Anchor(Edge.TopLeft, rowLeft + at, 4);

    Node m_itemTr;
    RPGTextMesh m_itemName,
        m_leftTime,
        m_ItemPrice,
        m_finalPrice;
    RPGTextMesh? m_TransNum;
    Node m_finalPriceObj,
        m_priceObj;
    UIBtn m_selectBtn;
    Vector3 TimeColumn,
        DateColumn,
        PriceColumn,
        PaidColumn;

    [Template(Path)]
    Node Layout()
    {
        var row = Kit.Well(
            (Width, Height),
            (m_itemTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height)).Scaled(0.85f).Anchor(Edge.Left, 8),
            (m_itemName = Kit.Label(width: TierAt - NameAt - 12, align: Align.Start)).Anchor(Edge.Left, NameAt),
            (m_TransNum = Kit.Label(width: TierWidth)).Anchor(Edge.Left, TierAt),
            (m_leftTime = Kit.Label(width: TimeWidth)).Anchor(Edge.Left, TimeAt),
            (m_finalPriceObj = Kit.Cost(out _, out m_finalPrice, Icons.Mileage, PriceWidth))
                .Anchor(Edge.Left, TimeAt)
                .Hidden(),
            (m_priceObj = Kit.Cost(out _, out m_ItemPrice, Icons.Mileage, PriceWidth)).Anchor(Edge.Left, PriceAt),
            (
                m_selectBtn = Kit.Button(Texts.Gloval.CallFriend, 110, 48).Named("Choose").Does(TouchAuctionItem)
            ).Node.Anchor(Edge.Right, 12)
        );
        RememberColumns();
        return row;
    }

    [Template(MyPath)]
    Node MyLayout()
    {
        m_TransNum = null;
        var row = Kit.Well(
            (MyWidth, Height),
            (m_itemTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height)).Scaled(0.85f).Anchor(Edge.Left, 8),
            (m_itemName = Kit.Label(width: MyTimeAt - NameAt - 12, align: Align.Start)).Anchor(Edge.Left, NameAt),
            (m_leftTime = Kit.Label(width: MyTimeWidth)).Anchor(Edge.Left, MyTimeAt),
            (m_finalPriceObj = Kit.Cost(out _, out m_finalPrice, Icons.Mileage, MyPriceWidth))
                .Anchor(Edge.Left, MyTimeAt)
                .Hidden(),
            (m_priceObj = Kit.Cost(out _, out m_ItemPrice, Icons.Mileage, MyPriceWidth)).Anchor(Edge.Left, MyPriceAt),
            (m_selectBtn = Kit.Button(Texts.UnitUI.Cancel, 110, 48).Named("Choose").Does(TouchAuctionItem)).Node.Anchor(
                Edge.Right,
                12
            )
        );
        RememberColumns();
        return row;
    }

    /// <summary>
    /// Histories move the time to the date column; a sell history shows the price where the time was and the proceeds
    /// in the price column, a buy history the price paid where the time was.
    /// </summary>
    void RememberColumns()
    {
        (TimeColumn, PriceColumn, PaidColumn) = (
            m_leftTime.Node.LocalPosition,
            m_priceObj.LocalPosition,
            m_finalPriceObj.LocalPosition
        );
        DateColumn = TimeColumn with { X = TimeColumn.X + DateAt - TimeAt };
    }
}
