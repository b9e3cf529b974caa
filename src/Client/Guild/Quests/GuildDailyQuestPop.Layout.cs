namespace Vantorel.Client.Guild.Quests;

partial class GuildDailyQuestPop
{
    const int Steps = 3;
    const float NoteWidth = 560;

    /// <summary>An item icon's side, and the share of it that a step's reward shows at.</summary>
    const float IconSide = 88,
        IconScale = 0.5f;

    RPGTextMesh m_InfoText,
        m_NoteText;
    Node[] m_StepRoot,
        m_RewardIconTr;
    RPGTextMesh[] m_GoalCountText,
        m_RewardCountText;

    [PopupTemplate(PopUpUI.GuildDailyQuestPop)]
    Node Layout()
    {
        m_StepRoot = new Node[Steps];
        m_RewardIconTr = new Node[Steps];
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
            m_GoalCountText[i] = Kit.Label(width: 300, align: Align.Start).Anchor(Edge.Left, 20),
            (m_RewardIconTr[i] = Kit.Slot(IconSide, IconSide).Scaled(IconScale)).Anchor(Edge.Right, 152),
            m_RewardCountText[i] = Kit.Label(width: 120, align: Align.Start).Anchor(Edge.Right, 20)
        );
}
