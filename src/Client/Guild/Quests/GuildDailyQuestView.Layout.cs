/*
 * Builds the daily quest panel for the guild home: title and countdown, goal and count, a progress
 * bar, and a row of steps. Each step has a box, a count and a button, kept under one index in four
 * arrays that Refresh walks together.
 */
namespace Vantorel.Client.Guild.Quests;

partial class GuildDailyQuestView
{
    public const float Width = 740;
    public const float Height = 176;
    const int Steps = 3;
    /// <summary>
    /// A step uses 220 of this: box 48, count 44, button 226 - 110 = 116 and two gaps of 6.
    /// </summary>
    const float StepWidth = 226;

    RPGTextMesh m_TitleText,
        m_InfoText,
        m_CountText,
        m_TimeText;
    ProgressBar m_ProgressBar;
    Node[] m_StepRoot;
    Sprite[] m_BoxSprite;
    RPGTextMesh[] m_EndCountText;
    UIBtn[] m_RewardBtn;

    [Template(Path)]
    Node Layout()
    {
        m_StepRoot = new Node[Steps];
        m_BoxSprite = new Sprite[Steps];
        m_EndCountText = new RPGTextMesh[Steps];
        m_RewardBtn = new UIBtn[Steps];
        // The spread runs Step for every index here, so the arrays must already exist.
        Piece[] steps = [.. Enumerable.Range(0, Steps).Select(i => (Piece)Step(i))];
        return Kit.Panel(
            (Width, Height),
            Kit.Row(
                    gap: 10,
                    m_TitleText = Kit.Heading(width: 300, align: Align.Start),
                    Kit.IconButton("DailyQuestHelp", Icons.Help, 40).Does(TouchGudQuestHelpBtn),
                    m_TimeText = Kit.Caption(width: 330, align: Align.End)
                )
                .Anchor(Edge.TopLeft, 24, 10),
            Kit.Row(
                    gap: 10,
                    m_InfoText = Kit.Label(width: 560, align: Align.Start),
                    m_CountText = Kit.Label(width: 120, align: Align.End)
                )
                .Anchor(Edge.TopLeft, 24, 54),
            (m_ProgressBar = Kit.Bar((692, 14), Skin.BarGold)).Node.Anchor(Edge.TopLeft, 24, 84),
            Kit.Row(gap: 6, steps).Anchor(Edge.TopLeft, 24, 108)
        );
    }

    /// <summary>
    /// Box and button start without picture or caption, which Refresh sets by quest state. Button
    /// names count from one: i = 0 gives DailyStep1.
    /// </summary>
    Node Step(int i) =>
        m_StepRoot[i] = Kit.Row(
            gap: 6,
            m_BoxSprite[i] = Kit.Icon(size: 48),
            m_EndCountText[i] = Kit.Label(width: 44),
            m_RewardBtn[i] = Kit.Button("", StepWidth - 110, 52).Named($"DailyStep{i + 1}")
        );
}
