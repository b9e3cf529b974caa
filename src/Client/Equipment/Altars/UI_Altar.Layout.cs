/*
 * Builds the altar screen's tree and keeps the parts that change in fields for the rest of the
 * class. Layout makes the columns first and then anchors them on one page, so the fields that it
 * fills are unset until it has run. The right-hand panel takes its height from its finished
 * content.
 */
namespace Vantorel.Client.Equipment.Altars;

// The five altars down the left, the chosen altar in the middle, and its bonuses, target and cost on the right.
partial class UI_Altar
{
    /// <summary>
    /// Sizes the bonus rows as well as the altar slots, so changing it changes both.
    /// </summary>
    const int AltarCount = 5;
    const float ColumnHeight = 624;
    const float InfoWidth = 560;
    /// <summary>
    /// The panel's width less a margin on either side.
    /// </summary>
    const float RowWidth = InfoWidth - 2 * Theme.Margin;

    /// <summary>Room between the bonuses' panel's edge and its first and last rows.</summary>
    const float PanelPadding = 20;

    readonly Node[] m_IconTr = new Node[AltarCount];
    readonly StatRow[] m_StatRows = new StatRow[AltarCount];

    RPGTextMesh m_Title,
        m_LevelText,
        m_TearText,
        m_TargetText;
    Sprite m_Glow;
    Node m_Actions;
    const float ActionGap = 16;
    ProgressBar m_TearBar;
    UIBtn m_HelpBtn,
        m_LvUpBtn,
        m_MaxBtn,
        m_PlusBtn,
        m_MinusBtn,
        m_ResetBtn;
    HoldRepeat m_Hold;

    [ScreenTemplate(UI_InfoType.UI_Altar)]
    Node Layout()
    {
        // Five slots of 104 with four gaps of 14 take 576 of the column's 624. The callback stores
        // each slot by index, so the array from Kit.Each is discarded.
        var altars = Kit.Panel(
            (AltarEleListItem.Size + 2 * Theme.Margin, ColumnHeight),
            Kit.Column(
                gap: 14,
                Kit.Each(
                    out Node[] _,
                    AltarCount,
                    slot => m_IconTr[slot] = Kit.Slot(AltarEleListItem.Size, AltarEleListItem.Size)
                )
            )
        );
        // The glow and the altar share one centre, and the glow's 380 against 180 lets it show all
        // round.
        var shrine = Kit.Group(
            (m_Glow = Kit.Icon(Skin.Glow, 380)).At(0, 20),
            Kit.Icon(Icons.Altar, 180).At(0, 20),
            (m_Title = Kit.Title(width: 380).Outlined()).At(0, 250),
            (m_LevelText = Kit.Heading(width: 240).Outlined()).At(0, -190),
            (m_HelpBtn = Kit.IconButton("Help", Icons.Help, 44)).At(124, 306)
        );
        var stats = Kit.Column(
            gap: 0,
            Kit.Each(out StatRow[] _, AltarCount, row => m_StatRows[row] = Kit.Stat(RowWidth, row))
        );
        // The caption is 20 narrower than the bar that holds it, which keeps long counts off the
        // ends.
        var tears = Kit.Column(
            gap: 6,
            (m_TearBar = Kit.Bar((RowWidth, 22), Skin.BarPurple)).Holding(
                m_TearText = Kit.Caption(width: RowWidth - 20).Sized(15).Outlined()
            )
        );
        var target = Kit.Row(
            gap: 10,
            m_MinusBtn = Kit.IconButton("Lower", Icons.Minus, 44),
            Kit.Well((150, Theme.Target), m_TargetText = Kit.Label(width: 136)),
            m_PlusBtn = Kit.IconButton("Higher", Icons.Plus, 44),
            m_MaxBtn = Kit.Button(Texts.Smithy.Most, 96, Theme.Target).Named("Highest")
        );
        // Built apart from its panel because its measured height decides how tall the panel is.
        var content = Kit.Column(
            gap: 22,
            stats,
            tears,
            target,
            m_Actions = Kit.Row(
                gap: ActionGap,
                m_ResetBtn = Kit.Button(Texts.UnitUI.Reset, 160),
                m_LvUpBtn = Kit.PrimaryButton(Texts.UnitUI.Train, 220).Named("Raise")
            )
        );
        // The panel holds its rows and no more, level with the top of the altars: a taller one stood as an empty box
        // above and below them.
        var info = Kit.Panel((InfoWidth, ((Piece)content).Area.Height + 2 * PanelPadding), content);
        // The shrine's offset starts with the altar panel's own width, two margins and a tile, so
        // it moves along if the tile size changes.
        var page = Kit.Page(
            altars.Anchor(Edge.Left),
            shrine.Anchor(Edge.Left, 2 * Theme.Margin + AltarEleListItem.Size + 230),
            info.Anchor(Edge.TopRight)
        );
        // The repeater is added to the page itself, so the page must exist first.
        m_Hold = page.Add(new HoldRepeat { Delay = HoldDelay, Interval = HoldInterval });
        return page;
    }
}
