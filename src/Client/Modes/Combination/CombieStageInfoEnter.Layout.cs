namespace Vantorel.Client.Modes.Combination;

partial class CombieStageInfoEnter
{
    const float Inner = 488;

    /// <summary>The party editor hides this while its hero list is open.</summary>
    Node StageEnterUI;
    RPGTextMesh m_stageTitle,
        m_CombieStageInfo,
        m_BPTitleText,
        m_BPText,
        m_WaveMonTitle,
        m_RewardItemTitle,
        m_StartBtnText,
        m_useItNumText;
    UIBtn m_stageStart;
    Sprite m_useItTypeIcon;
    UnitIconObj m_BossIcon;
    UIScroll m_WaveMonScroll,
        m_RewardItemScroll;

    [ScreenTemplate(UI_InfoType.CombieStageInfoEnter)]
    Node Layout() =>
        Kit.Page(
            StageEnterUI = Kit.Panel((520, 624), Kit.Column(gap: 10, Header(), Foes(), Rewards(), Power(), Departure()))
                .Anchor(Edge.Right)
        );

    Node Header() =>
        Kit.Box(
            (Inner, 92),
            m_stageTitle = Kit.Title(width: Inner - 20).Colored(Theme.Accent).Anchor(Edge.Top, y: 6),
            m_CombieStageInfo = Kit.Caption(Texts.CombieUI.StageNote, Inner - 8)
                .Sized(16)
                .Colored(Theme.Secondary)
                .Anchor(Edge.Bottom, y: 8)
        );

    Node Foes()
    {
        var boss = Kit.Box((136, 136));
        m_BossIcon = UIManager.instance.MakeUnitIconObj(boss).Named("Boss");
        return Kit.Well(
            (Inner, 160),
            boss.Holding(Kit.Icon(Icons.Skull, 30).Anchor(Edge.Bottom, y: 2).InFront()).Anchor(Edge.Left, 8),
            m_WaveMonTitle = Kit.Label(Texts.StageUI.Foes, 300, Align.Start).Anchor(Edge.TopLeft, 154, 12),
            m_WaveMonScroll = Kit.List((332, 108), pitch: 96, axis: Axis.X).Anchor(Edge.BottomRight, 10, 8)
        );
    }

    Node Rewards() =>
        Kit.Well(
            (Inner, 160),
            m_RewardItemTitle = Kit.Label(Texts.DgnUI.FirstClearReward, 380, Align.Start).Anchor(Edge.TopLeft, y: 12),
            m_RewardItemScroll = Kit.List((Inner - 16, 104), pitch: 90, axis: Axis.X).Anchor(Edge.Bottom, y: 8)
        );

    Node Power() =>
        Kit.Well(
            (Inner, 48),
            Kit.Icon(Icons.Swords, 28).Anchor(Edge.Left),
            m_BPTitleText = Kit.Caption(Texts.Gloval.RecommendedPower, 260, Align.Start)
                .Sized(18)
                .Anchor(Edge.Left, 54),
            m_BPText = Kit.Heading(width: 140, align: Align.End).Anchor(Edge.Right)
        );

    Node Departure()
    {
        m_stageStart = Kit.PrimaryButton(Texts.Gloval.Start, Inner, 88).Named("Start").Does(StageStartUI);
        m_StartBtnText = m_stageStart.btnText!;
        return m_stageStart.Node.Holding(
            Kit.Cost(out m_useItTypeIcon, out m_useItNumText, Icons.Stamina, width: 84).Anchor(Edge.Right)
        );
    }
}
