namespace Vantorel.Client.Modes.Maze;

partial class MazeStageInfoEnter
{
    /// <summary>The state a revived hero shows in battle, whose name the revive button bears.</summary>
    const int ReviveState = 13;

    const float Inner = StageEnterPanel.Inner;

    /// <summary>How far the revive's caption stands above the button's middle.</summary>
    const float CaptionAbovePrice = 17;

    /// <summary>The party editor hides this while its hero list is open.</summary>
    Node StageEnterUI;
    RPGTextMesh m_stageTitle,
        m_stageLvText,
        m_BPText,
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
                Texts.StageUI.Rewards,
                out m_BossIcon,
                out m_WaveMonScroll,
                out m_RewardItemScroll,
                out m_BPText,
                Departure()
            )
        );

    Node Header() =>
        Kit.Box(
            (Inner, 92),
            m_stageTitle = Kit.Title(width: Inner - 20).Colored(Theme.Accent).Anchor(Edge.Top, y: 6),
            m_stageLvText = Kit.Caption(width: 170, align: Align.Start).Sized(18).Anchor(Edge.BottomLeft, 4, 8),
            Kit.Caption(Texts.StageUI.MazeParty, 260, Align.End)
                .Colored(Theme.Secondary)
                .Anchor(Edge.BottomRight, 0, 10)
        );

    Node Departure()
    {
        m_stageStart = Kit.PrimaryButton(Texts.Gloval.Start, Inner - 212, 88).Named("Start").Does(TouchStart);
        m_reviveBtn = Kit.Button(TextData.InGameState[ReviveState], 200, 88).Named("Revive").Does(TouchRevive);
        // The caption stands in the upper half, the price below it, so that neither covers the other.
        m_reviveBtn.Caption.At(0, CaptionAbovePrice);
        return Kit.Row(
            gap: 12,
            m_reviveBtn.Holding(
                Kit.Cost(out m_reviveItemIcon, out m_revivePrice, Icons.Diamond, width: 80).Anchor(Edge.Bottom, y: 5)
            ),
            m_stageStart
        );
    }
}
