namespace Vantorel.Client.Modes.Maze;

partial class MazeStageInfoEnter
{
    const float Inner = StageEnterPanel.Inner;

    /// <summary>The party editor hides this while its hero list is open.</summary>
    Node StageEnterUI;
    RPGTextMesh m_stageTitle,
        m_stageLvText,
        m_stagePartyInfoText,
        m_BPTitleText,
        m_BPText,
        m_WaveMonTitle,
        m_RewardItemTitle,
        m_StartBtnText,
        m_revivePrice;
    UIBtn m_stageStart,
        m_reviveBtn;
    Sprite m_reviveItemIcon;
    UnitIconObj m_BossIcon;
    UIScroll m_WaveMonScroll,
        m_RewardItemScroll;

    [ScreenTemplate(UI_InfoType.MazeStageInfoEnter)]
    Node Layout() =>
        Kit.Page(
            StageEnterUI = StageEnterPanel.Make(
                Header(),
                StageEnterPanel.Foes(out m_BossIcon, out m_WaveMonTitle, out m_WaveMonScroll),
                StageEnterPanel.Rewards(Texts.StageUI.Rewards, out m_RewardItemTitle, out m_RewardItemScroll),
                StageEnterPanel.Power(out m_BPTitleText, out m_BPText),
                Departure()
            )
        );

    Node Header() =>
        Kit.Box(
            (Inner, 92),
            m_stageTitle = Kit.Title(width: Inner - 20).Colored(Theme.Accent).Anchor(Edge.Top, y: 6),
            m_stageLvText = Kit.Caption(width: 170, align: Align.Start).Sized(18).Anchor(Edge.BottomLeft, 4, 8),
            m_stagePartyInfoText = Kit.Caption(Texts.StageUI.MazeParty, 260, Align.End)
                .Colored(Theme.Secondary)
                .Anchor(Edge.BottomRight, 0, 10)
        );

    Node Departure()
    {
        m_stageStart = Kit.PrimaryButton(Texts.Gloval.Start, Inner - 212, 88).Named("Start").Does(TouchStart);
        m_StartBtnText = m_stageStart.btnText!;
        return Kit.Row(
            gap: 12,
            m_reviveBtn = Kit.Button(Texts.DgnUI.Revive, 200, 88)
                .Named("Revive")
                .Does(TouchRevive)
                .Holding(
                    Kit.Cost(out m_reviveItemIcon, out m_revivePrice, Icons.Diamond, width: 80)
                        .Anchor(Edge.Bottom, y: 6)
                ),
            m_stageStart
        );
    }
}
