/*
 * Builds the floor's entry page and assigns the fields that BringIn, set_WaveMon and ShowLocks
 * use, so it has to run before them. Monster lists start empty and are filled per floor by
 * set_WaveMon, while BringIn hides the party count and the Practice button outside hell.
 */
namespace Vantorel.Client.Modes.Abyss;

partial class AbyssTowerStageInfoEnter
{
    const float Inner = 488;
    /// <summary>
    /// Step between monster icons; a list 378 wide (488 - 110) shows about five before it has to
    /// scroll.
    /// </summary>
    const float IconPitch = 74;
    const float IconScale = 0.8f;

    /// <summary>The party editor hides this while its hero list is open.</summary>
    Node m_stageEnterUI;
    RPGTextMesh m_stageTitle,
        m_stagePartyInfoText,
        m_magicEffectText;
    /// <summary>
    /// Indexed by round number less one, as is m_waveMonScroll: Round1 is at 0, Round3 at 2.
    /// </summary>
    RPGTextMesh[] m_roundText;
    UIScroll[] m_waveMonScroll;
    UIBtn m_startBtn,
        m_practiceBtn;

    [ScreenTemplate(UI_InfoType.AbyssTowerStageEnterUI)]
    Node Layout()
    {
        // Both arrays must exist before the page is built, because Round stores into them while
        // the tree is being put together.
        m_roundText = new RPGTextMesh[Rounds];
        m_waveMonScroll = new UIScroll[Rounds];
        var page = Kit.Page(
            m_stageEnterUI = Kit.Panel(
                    (520, 624),
                    Kit.Column(
                        gap: 10,
                        Kit.Box(
                            (Inner, 56),
                            m_stageTitle = Kit.Title(width: 260, align: Align.Start)
                                .Colored(Theme.Accent)
                                .Anchor(Edge.Left, 4),
                            m_stagePartyInfoText = Kit.Caption(width: 220, align: Align.End).Anchor(Edge.Right, 4)
                        ),
                        Kit.Well(
                            (Inner, 316),
                            Kit.Column(
                                    gap: 4,
                                    Align.Start,
                                    Kit.Label(Texts.StageUI.Foes, 300, Align.Start),
                                    Kit.Column(gap: 4, [.. Enumerable.Range(0, Rounds).Select(Round)])
                                )
                                .Anchor(Edge.TopLeft, 12, 8)
                        ),
                        Kit.Well(
                            (Inner, 92),
                            Kit.Column(
                                    gap: 4,
                                    Align.Start,
                                    Kit.Label(Texts.DgnUI.FloorEffect, 300, Align.Start).Colored(Theme.Accent),
                                    m_magicEffectText = Kit.Body(wrap: Inner - 28, lines: 2, align: Align.Start)
                                )
                                .Anchor(Edge.TopLeft, 12, 8)
                        ),
                        Kit.Row(
                            gap: 16,
                            m_practiceBtn = Kit.Button(Texts.AbyssTower.Practice, 180, 72).Named("Practice"),
                            m_startBtn = Kit.PrimaryButton(Texts.Gloval.Start, 260, 72).Named("Start")
                        )
                    )
                )
                .Anchor(Edge.Right)
        );
        // Each handler tests its own lock again when pressed, so the locked look that ShowLocks
        // sets is not what refuses the entry.
        m_practiceBtn.OnClick += TouchPracticeBtn;
        m_startBtn.OnClick += TouchEnterBtn;
        return page;
    }

    /// <summary>
    /// Makes one round's row and keeps its label and list under the index. Label, gap and list take
    /// 70 + 8 + 378 = 456, within the 464 left by a 12 margin on both sides of the well.
    /// </summary>
    Piece Round(int index) =>
        Kit.Row(
            gap: 8,
            m_roundText[index] = Kit.Caption(width: 70).Colored(Theme.Secondary),
            m_waveMonScroll[index] = Kit.List((Inner - 110, 88), pitch: IconPitch, axis: Axis.X)
        );
}
