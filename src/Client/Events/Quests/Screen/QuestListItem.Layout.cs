/*
 * Builds the node tree of one quest row and fills the fields that the row's logic later writes
 * texts, states and sprites into.
 */
namespace Vantorel.Client.Events.Quests.Screen;

partial class QuestListItem
{
    public const float Height = 104;

    RPGTextMesh m_Title,
        m_Info,
        m_Count,
        m_OpenInfo;
    ProgressBar m_Bar;
    Node m_RewardTr,
        m_RewardEffect,
        m_Received,
        m_BottomLine;
    UIBtn m_CmdBtn;

    Node Layout(float width)
    {
        // The 520 kept back goes to the rewards and button on the right. A row 810 wide leaves 290
        // for text: the bar is 200 wide and ends at 220, and the count starts at 230 and ends at
        // 310, level with the title's right end. Changing one of these numbers moves the others
        // out of line.
        var text = width - 520;
        return Kit.Well(
            (width, Height),
            m_Title = Kit.Label(width: text, align: Align.Start).Anchor(Edge.TopLeft, 20, 12),
            m_Info = Kit.Caption(width: text, align: Align.Start).Anchor(Edge.TopLeft, 20, 42),
            (m_Bar = Kit.Bar((text - 90, 14), Skin.BarGold)).Anchor(Edge.BottomLeft, 20, 18),
            m_Count = Kit.Label(width: 80, align: Align.End).Sized(16).Anchor(Edge.BottomLeft, text - 60, 12),
            m_OpenInfo = Kit.Caption(width: text, align: Align.Start)
                .Colored(Theme.Accent)
                .Anchor(Edge.BottomLeft, 20, 12)
                .Hidden(),
            m_RewardTr = Kit.Slot().Scaled(0.75f).Anchor(Edge.Right, 232),
            m_RewardEffect = Kit.Icon(Icons.Sparkle, 28).Anchor(Edge.TopRight, 150, 8).Node.Hidden(),
            m_Received = Kit.Icon(Icons.Check, 40).Tinted(Theme.Accent).Anchor(Edge.Right, 200).Node.Hidden(),
            // High in its row, so that a shut one tells why below itself, inside its own row and over the line under it.
            m_CmdBtn = Kit.Button(width: 140, height: 52)
                .Named("Command")
                .Does(TouchCmdBtn)
                .Anchor(Edge.TopRight, 16, 8),
            m_BottomLine = Kit.Fill(Theme.Border, (width - 24, 1)).Node.Anchor(Edge.Bottom, y: -5)
        );
    }
}
