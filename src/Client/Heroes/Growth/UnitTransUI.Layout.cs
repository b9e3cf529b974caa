/*
 * Builds the transcendence screen as two panels: the step for the chosen hero on the left and the
 * heroes to pick from on the right. The nodes are kept in fields; BringIn fills the fixed texts
 * and the icon slots, and refreshValue the values that change with the hero. Both need Layout to
 * have run.
 */
namespace Vantorel.Client.Heroes.Growth;

partial class UnitTransUI
{
    /// <summary>
    /// Index 0 holds the hero as it is, index 1 the hero one step on; m_LevelCap is paired the same
    /// way.
    /// </summary>
    readonly Node[] m_MainIconTr = new Node[2];
    readonly RPGTextMesh[] m_LevelCap = new RPGTextMesh[2];
    Node m_ArrowTr,
        m_StoneIconTr,
        m_LevelCapGroup,
        m_EventGroup;
    RPGTextMesh m_InfoText,
        m_LevelCapTitle,
        m_ListTitle,
        m_CostText,
        m_StoneText,
        m_EventText;
    ProgressBar m_transStnBar;
    Button m_TransBtn,
        m_HelpBtn;
    UIScroll m_Scroll;

    [ScreenTemplate(UI_InfoType.UnitTransUI)]
    Node Layout()
    {
        var preview = Kit.Row(
            gap: 60,
            m_MainIconTr[0] = Kit.Slot(120, 152),
            m_ArrowTr = Kit.Icon(Icons.ArrowRight, 48).Node,
            m_MainIconTr[1] = Kit.Slot(120, 152)
        );
        // Grouped under one node so that Set_Text can hide title, arrow and both caps together
        // when no step is left.
        m_LevelCapGroup = Kit.Well(
            (440, 48),
            (m_LevelCapTitle = Kit.Label(width: 160, align: Align.Start)).Anchor(Edge.Left, 14),
            (m_LevelCap[0] = Kit.Heading(width: 80)).At(40, 0),
            Kit.Icon(Icons.ArrowRight, 20).At(100, 0),
            (m_LevelCap[1] = Kit.Heading(width: 80).Colored(Theme.Good)).At(160, 0)
        );
        var stones = Kit.Row(
            gap: 10,
            m_StoneIconTr = Kit.Slot(88, 88).Scaled(0.55f),
            (m_transStnBar = Kit.Bar((260, 18), Skin.BarGold)).Holding(
                m_StoneText = Kit.Caption(width: 200).Sized(15).Outlined()
            )
        );
        // The sale badge starts hidden, and BringIn shows it only for a rate above zero.
        var cost = Kit.Row(
            gap: 14,
            Kit.Cost(out _, out m_CostText, Icons.Gold, 170),
            m_EventGroup = Kit.Plate(Skin.Pill, (72, 30), m_EventText = Kit.Caption(width: 64).Sized(15)).Node.Hidden(),
            m_TransBtn = Kit.PrimaryButton(width: 200).Named("Transcend")
        );
        var step = Kit.Panel(
            (620, 600),
            Kit.Column(
                gap: 18,
                m_InfoText = Kit.Heading(width: 560).Colored(Theme.Accent),
                preview,
                m_LevelCapGroup,
                stones,
                cost
            ),
            (m_HelpBtn = Kit.IconButton("Help", Icons.Help, 40)).Anchor(Edge.TopRight, 12, 12)
        );
        // Four columns of 136 take 544 of the list's 580.
        var list = Kit.Panel(
            (620, 600),
            (m_ListTitle = Kit.Heading(width: 560)).Anchor(Edge.Top, y: 18),
            (m_Scroll = Kit.List((580, 520), 160, columns: 4, columnPitch: 136)).Anchor(Edge.Bottom, y: 12)
        );
        return Kit.Page(step.Anchor(Edge.Left), list.Anchor(Edge.Right));
    }
}
