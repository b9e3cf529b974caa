/*
 * Builds the evolution screen: the left panel compares the hero before and after the step and
 * holds skill, cost and evolve button, while the right one holds material slots, sorting tools and
 * the pick list. Building also fills the fields that the logic half writes to, so it has to run
 * before BringIn. Texts set at run time, icons and click handlers are left to that half.
 */
namespace Vantorel.Client.Heroes.Growth;

partial class UnitEvolutionUI
{
    const float StatRowHeight = 34;

    /// <summary>
    /// Index 0 holds the hero as it is, index 1 the hero one star higher; the stat columns use the
    /// same order.
    /// </summary>
    readonly Node[] m_MainIconTr = new Node[2];
    Node[] m_MatSlotTr,
        m_WarningSign,
        m_SortArrow;
    RPGTextMesh[] m_SlotNumText,
        m_StatLabels,
        m_MaxLevelText;
    /// <summary>
    /// Indexed by row, then column. The level cap is kept apart in m_MaxLevelText, so row 0 here is
    /// the first real stat and belongs to m_StatLabels[1].
    /// </summary>
    readonly RPGTextMesh[][] m_StatValues = new RPGTextMesh[4][];
    Node m_EventBadge,
        m_MaxLevelRow,
        m_StatBlock,
        m_FilterBtnTr,
        m_SkillCardTr,
        m_WindowTr;
    RPGTextMesh m_EventText,
        m_EmptySkillText,
        m_CostText,
        m_SkillName,
        m_SkillInfo;
    Button m_AutoBtn,
        m_EvolBtn;
    Button[] m_SortBtn;
    UIScroll m_Scroll;

    [ScreenTemplate(UI_InfoType.UnitEvolutionUI)]
    Node Layout()
    {
        var page = Kit.Page(StepPanel().Anchor(Edge.Left), MaterialPanel().Anchor(Edge.Right));
        return Kit.Screen(page, m_WindowTr = Kit.Slot());
    }

    Node StepPanel()
    {
        // StatRow writes into these arrays while the tree is being built, so they must exist
        // first. Five labels are one for the level cap and four for the stats.
        m_StatLabels = new RPGTextMesh[5];
        m_MaxLevelText = new RPGTextMesh[2];
        var heroes = Kit.Row(
            gap: 40,
            m_MainIconTr[0] = Kit.Slot(88, 88),
            Kit.Icon(Icons.ArrowRight, 40),
            m_MainIconTr[1] = Kit.Slot(88, 88)
        );
        m_MaxLevelRow = StatRow(0, m_MaxLevelText);
        // The cap row takes label 0 and the four stat rows take labels 1 to 4, hence row + 1.
        // Hiding m_MaxLevelRow leaves the others in place in the arrays.
        m_StatBlock = Kit.Column(
            4,
            [
                m_MaxLevelRow,
                .. Enumerable
                    .Range(0, 4)
                    .Select(row => (Piece)StatRow(row + 1, m_StatValues[row] = new RPGTextMesh[2])),
            ]
        );
        var skill = Kit.Well(
            (540, 92),
            (m_SkillCardTr = Kit.Slot(88, 88)).Anchor(Edge.Left, 6).Scaled(0.8f),
            Kit.Column(
                    gap: 2,
                    Align.Start,
                    m_SkillName = Kit.Label(width: 420, align: Align.Start).Colored(Theme.Accent),
                    m_SkillInfo = Kit.Body(wrap: 420, lines: 2, align: Align.Start).Sized(15)
                )
                .Anchor(Edge.Left, 96),
            m_EmptySkillText = Kit.Label(width: 500).Hidden()
        );
        var cost = Kit.Row(
            gap: 16,
            Kit.Cost(out _, out m_CostText, Icons.Gold, 180),
            m_EventBadge = Kit.Plate(Skin.Pill, (72, 30), m_EventText = Kit.Caption(width: 64).Sized(15)).Node.Hidden(),
            m_EvolBtn = Kit.PrimaryButton(width: 200).Named("Evolve")
        );
        return Kit.Panel((600, 600), Kit.Column(gap: 14, heroes, m_StatBlock, skill, cost));
    }

    /// <summary>
    /// Fills values[0] and values[1] as a side effect, so the caller must pass an array of at least
    /// two.
    /// </summary>
    Node StatRow(int index, RPGTextMesh[] values) =>
        Kit.Well(
            (540, StatRowHeight),
            (m_StatLabels[index] = Kit.Label(width: 200, align: Align.Start).Sized(17)).Anchor(Edge.Left, 12),
            (values[0] = Kit.Label(width: 120).Sized(17)).At(60, 0),
            Kit.Icon(Icons.ArrowRight, 18).At(140, 0),
            (values[1] = Kit.Label(width: 120).Sized(17).Colored(Theme.Good)).At(210, 0)
        );

    Node MaterialPanel()
    {
        // Allocated before the row is built, because the slot callback below stores each slot's
        // number and warning sign in them.
        m_WarningSign = new Node[Slots];
        m_SlotNumText = new RPGTextMesh[Slots];
        var slots = Kit.Row(
            gap: 14,
            Kit.Each(
                out m_MatSlotTr,
                Slots,
                slot =>
                    Kit.Well(
                        (96, 96),
                        m_SlotNumText[slot] = Kit.Heading(width: 60).Colored(Theme.Secondary),
                        m_WarningSign[slot] = Kit.Icon(Icons.Alert, 26).Node.Anchor(Edge.TopRight, -6, -6).Hidden()
                    )
            )
        );
        m_SortArrow = new Node[2];
        m_SortBtn = new Button[2];
        // Position 0 and 1 here are the button numbers that SortTypeChange receives, and that
        // index m_OrderType and m_SortArrow.
        for (var i = 0; i < 2; i++)
        {
            UIBtn sort = Kit.Button(width: 112, height: Theme.Target, face: SortOff).Named($"Sort{i + 1}");
            // Drawn up for the ascending order: the descending one turns it upside down.
            m_SortArrow[i] = Kit.Icon(Icons.ArrowUp, 18).Node.Anchor(Edge.Right, 8);
            sort.Node.Holding(m_SortArrow[i]);
            m_SortBtn[i] = sort;
        }
        var tools = Kit.Row(
            gap: 10,
            m_AutoBtn = Kit.Button(width: 124, height: Theme.Target).Named("AutoFill"),
            m_SortBtn[0],
            m_SortBtn[1],
            m_FilterBtnTr = Kit.Slot(FilterBtnObj.Width, Theme.Target)
        );
        m_Scroll = Kit.List((600, 330), 150, columns: 5, columnPitch: 118);
        return Kit.Panel((640, 600), Kit.Column(gap: 14, slots, tools, m_Scroll));
    }
}
