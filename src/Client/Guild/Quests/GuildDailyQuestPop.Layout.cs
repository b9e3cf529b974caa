/*
 * Builds the popup that lists the daily quest's steps between a goal line and a note. Layout
 * creates the three arrays first, because Step writes its nodes into them while the tree is being
 * put together; index i therefore means the same step in each.
 */
namespace Vantorel.Client.Guild.Quests;

partial class GuildDailyQuestPop
{
    /// <summary>
    /// Rows built, whatever the day's list holds: initPopUp hides the spare ones and fills no more
    /// than these.
    /// </summary>
    const int Steps = 3;
    /// <summary>
    /// initPopUp passes the same width to WrapEvenly, so the evened lines match the layout.
    /// </summary>
    const float NoteWidth = 560;

    RPGTextMesh m_InfoText,
        m_NoteText;
    Node[] m_StepRoot;
    RPGTextMesh[] m_GoalCountText,
        m_RewardCountText;

    [PopupTemplate(PopUpUI.GuildDailyQuestPop)]
    Node Layout()
    {
        m_StepRoot = new Node[Steps];
        m_GoalCountText = new RPGTextMesh[Steps];
        m_RewardCountText = new RPGTextMesh[Steps];
        return Kit.Dialog(
                (640, 520),
                Texts.UIGuild.DailyQuests,
                Kit.Column(
                    gap: 12,
                    m_InfoText = Kit.Label(width: 560),
                    Kit.Heading(Texts.UIGuild.Rewards, 560),
                    Kit.Column(gap: 8, [.. Enumerable.Range(0, Steps).Select(Step)]),
                    m_NoteText = Kit.Body(Texts.UIGuild.DailyQuestNote, wrap: NoteWidth, lines: 3),
                    Kit.PrimaryButton(Texts.Gloval.Ok, 200).Named("Ok").Does(TouchOkButton)
                )
            )
            .Closable(TouchOkButton);
    }

    Piece Step(int i) =>
        m_StepRoot[i] = Kit.Well(
            (560, 52),
            Kit.Row(
                gap: 20,
                m_GoalCountText[i] = Kit.Label(width: 300, align: Align.Start),
                m_RewardCountText[i] = Kit.Label(width: 200, align: Align.End)
            )
        );
}
