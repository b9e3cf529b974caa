/*
 * Lays out the enter screen and fills the fields that the rest of the class writes to.
 * StageEnterPanel.Make arranges the common parts and hands back the boss icon, both scrolls and
 * the power text, while Header and Departure supply the title and the start button. Texts and
 * icons that depend on the stage are left for set_Init.
 */
namespace Vantorel.Client.Modes.Combination;

partial class CombieStageInfoEnter
{
    const float Inner = StageEnterPanel.Inner;

    /// <summary>The party editor hides this while its hero list is open.</summary>
    Node StageEnterUI;
    RPGTextMesh m_stageTitle,
        m_BPText,
        m_useItNumText;
    UIBtn m_stageStart;
    Sprite m_useItTypeIcon;
    UnitIconObj m_BossIcon;
    UIScroll m_WaveMonScroll,
        m_RewardItemScroll;

    [ScreenTemplate(UI_InfoType.CombieStageInfoEnter)]
    Node Layout() =>
        Kit.Page(
            StageEnterUI = StageEnterPanel.Make(
                Header(),
                Texts.DgnUI.FirstClearReward,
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
            Kit.Caption(Texts.CombieUI.StageNote, Inner - 8)
                .Sized(16)
                .Colored(Theme.Secondary)
                .Anchor(Edge.Bottom, y: 8)
        );

    Node Departure()
    {
        // A press goes to StageStartUI, which checks the party and the stamina before any battle
        // starts.
        m_stageStart = Kit.PrimaryButton(Texts.Gloval.Start, Inner, 88).Named("Start").Does(StageStartUI);
        return m_stageStart.Node.Holding(
            Kit.Cost(out m_useItTypeIcon, out m_useItNumText, Icons.Stamina, width: 84).Anchor(Edge.Right)
        );
    }
}
