/*
 * Builds the node tree of the hero list and, while building it, assigns the fields that the rest
 * of the class works through. Layout sets a column of tools beside the card grid and calls
 * BrowseTools and SellTools, whose two columns share one group and are shown in turn by
 * ChangeUIStat. BringIn and the methods it calls use these nodes at once, so Layout has to have
 * run before the first BringIn.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Heroes.List;

// The tools take a column on the left; the cards fill the rest of the page.
partial class UnitList
{
    const float SideWidth = 256;
    const float PageHeight = 624;
    const int Columns = 7;
    const float ColumnPitch = 130;
    const float RowPitch = 150;
    const float ListHeight = PageHeight - 2 * Theme.Margin;
    const float SideButtonWidth = SideWidth - 2 * Theme.Margin;
    const float LockTagRoom = 44;

    /// <summary>
    /// One hold for each entry of m_aEleStnImg, matched by index. ShowStonePictures walks the
    /// sprites and indexes this array, so the two must keep the same length.
    /// </summary>
    readonly AssetHold[] stonePictures = [new(), new(), new(), new(), new()];

    UIScroll m_UnitScroll;
    /// <summary>
    /// The last two buttons change their job with the mode: ChangeUIStat swaps their captions, and
    /// their handlers look at m_UIStat when pressed.
    /// </summary>
    UIBtn m_SortBtn,
        m_SummonOrSaleBtn,
        m_SaleOrCancelBtn;
    RPGTextMesh m_HaveUnitCountText,
        m_SellGoldText,
        m_EmptyText;
    /// <summary>
    /// Index 0 stands for Element.Fire and the rest follow in enum order, which is how SellGoldSum
    /// fills them.
    /// </summary>
    RPGTextMesh[] m_aAcquisitionEleStnText;
    Sprite[] m_aEleStnImg;
    Node m_FilterBtnTr,
        m_BrowseObj,
        m_SellObj,
        m_SummonNewImg,
        m_repMonIconTr;

    /// <summary>
    /// The sort button starts with the caption of entry 0 because m_nSelectSortNum starts at 0.
    /// Load_UI rewrites the caption when it restores another choice.
    /// </summary>
    [ScreenTemplate(UI_InfoType.UnitList)]
    Node Layout()
    {
        // The right panel gets what the design width leaves after the side column and three
        // margins. The grid inside does not follow it: seven columns at 130 make 910 plus one gap,
        // whatever SideWidth is, so widening the side column can leave the cards too little room.
        var page = Kit.Page(
            Kit.Panel(
                    (SideWidth, PageHeight),
                    Kit.Column(
                            gap: 10,
                            m_FilterBtnTr = Kit.Slot(SideButtonWidth, Theme.Target),
                            m_SortBtn = Kit.Button(
                                    TextData.SortType[m_SortType[0]],
                                    SideButtonWidth,
                                    Theme.Target,
                                    icon: Icons.Sort
                                )
                                .Named("Sort")
                                .Does(SortTypeChange),
                            Kit.Group(BrowseTools(), SellTools())
                        )
                        .Anchor(Edge.Top, y: Theme.Margin),
                    Kit.Column(
                            gap: 10,
                            m_SaleOrCancelBtn = Kit.Button(Texts.UnitUI.Sell, SideButtonWidth)
                                .Named("SellMode")
                                .Does(TouchSaleOrCancelBtn),
                            // Plain ground over Sell, where its lock tells why while no hero is chosen.
                            Kit.Slot(height: LockTagRoom),
                            (
                                m_SummonOrSaleBtn = Kit.PrimaryButton(Texts.UnitUI.HeroSummon, SideButtonWidth)
                                    .Named("SummonOrSell")
                                    .Does(TouchSummonOrSaleBtn)
                            ).Holding(m_SummonNewImg = Kit.NewMark())
                        )
                        .Anchor(Edge.Bottom, y: Theme.Margin)
                )
                .Anchor(Edge.Left),
            Kit.Panel(
                    (Display.DesignWidth - SideWidth - 3 * Theme.Margin, PageHeight),
                    m_UnitScroll = Kit.List(
                        (Columns * ColumnPitch + Theme.Gap, ListHeight),
                        RowPitch,
                        Columns,
                        ColumnPitch
                    ),
                    m_EmptyText = Kit.Empty(Texts.Gloval.None).Hidden(),
                    m_repMonIconTr = Kit.Icon(Icons.Crown, 34).Node.Named("Representative").Hidden()
                )
                .Anchor(Edge.Right)
        );
        return Kit.Screen(page);
    }

    /// <summary>
    /// Assigns m_BrowseObj as a side effect of building it, along with the count label that
    /// ShowCount writes to.
    /// </summary>
    Node BrowseTools() =>
        m_BrowseObj = Kit.Column(
            gap: 10,
            Kit.Plate(
                Skin.Pill,
                (SideButtonWidth, Theme.Target),
                Kit.Icon(Icons.Heroes, 26).Anchor(Edge.Left, 12),
                m_HaveUnitCountText = Kit.Label(width: 120).Sized(18),
                BagRoomButton.Make("MoreRoom", ItemType.Mon, 36).Anchor(Edge.Right, 4)
            ).Node,
            // Plain ground under the count, where the "+" tells why the list takes no more heroes.
            Kit.Slot(height: LockTagRoom),
            Kit.Button(Texts.UnitUI.HeroBook, SideButtonWidth, Theme.Target, icon: Icons.Book)
                .Named("HeroBook")
                .Does(() => TouchGuideBookBtn(characterBook: true)),
            Kit.Button(Texts.UnitUI.BondsBook, SideButtonWidth, Theme.Target, icon: Icons.Friends)
                .Named("BondsBook")
                .Does(() => TouchGuideBookBtn(characterBook: false)),
            Kit.Button(
                    $"{Texts.UnitUI.Train}/{Texts.UnitUI.Evolve}",
                    SideButtonWidth,
                    Theme.Target,
                    icon: Icons.ArrowUp
                )
                .Named("GrowMany")
                .Does(TouchCombineLvupBtn)
        );

    /// <summary>
    /// Starts hidden, and ChangeUIStat shows it in sell mode. The "is var counts" test always
    /// matches; it only gives the five labels a name inside the expression, so that each can be
    /// paired with its icon, and the empty branch is never taken.
    /// </summary>
    Node SellTools() =>
        m_SellObj = Kit.Column(
                gap: 8,
                Kit.Body(Texts.UnitUI.SellHint, wrap: SideButtonWidth).Colored(Theme.Secondary),
                Kit.Label(Texts.UnitUI.SaleBrings, SideButtonWidth, Align.Start).Colored(Theme.Accent),
                Kit.Cost(out _, out m_SellGoldText, Icons.Gold, SideButtonWidth),
                Kit.Grid(
                    3,
                    6,
                    Kit.Each(out m_aAcquisitionEleStnText, 5, i => Kit.Label(width: 40, align: Align.Start).Sized(16))
                        is var counts
                        ? [.. Enumerable.Range(0, 5).Select(i => (Piece)Stone(i, counts[i]))]
                        : []
                )
            )
            .Hidden();

    /// <summary>
    /// The first call creates the sprite array and each call fills one place, so element must be 0
    /// to 4. SellTools spreads all five calls into the grid, which leaves the array full before
    /// ShowStonePictures reads it.
    /// </summary>
    Node Stone(int element, Piece count) =>
        Kit.Row(gap: 4, (m_aEleStnImg ??= new Sprite[5])[element] = Kit.Icon(size: 30), count);
}
