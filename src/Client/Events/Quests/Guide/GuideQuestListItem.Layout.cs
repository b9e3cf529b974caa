/*
 * Lays out one row of the guide list and ties its two buttons to their handlers. Make calls Layout
 * once for a row; set_Data then fills the parts and chooses which are shown, so the handlers work
 * from the quest bound at the time of the press.
 */
namespace Vantorel.Client.Events.Quests.Guide;

partial class GuideQuestListItem
{
    /// <summary>
    /// The two backs fill the same space, and set_Data shows one of them: m_FirstBack for the
    /// page's first quest, m_Back for the others.
    /// </summary>
    Node m_FirstBack,
        m_Back,
        m_Decoration,
        m_ClearMark,
        m_CompleteMark,
        m_RewardTr;
    RPGTextMesh m_Title,
        m_Count;
    ProgressBar m_Bar;
    UIBtn m_helpBtn,
        m_clearBtn;

    Node Layout() =>
        Kit.Box(
            (Width, Height),
            m_FirstBack = Kit.Plate(Skin.Selection, (Width, Height)).Node,
            m_Back = Kit.Well((Width, Height)),
            m_Decoration = Kit.Icon(Icons.Star, 26).Anchor(Edge.TopLeft, 8, 8).Node,
            m_RewardTr = Kit.Slot().Scaled(0.75f).Anchor(Edge.Left, 62),
            m_Title = Kit.Label(width: 330, align: Align.Start).Anchor(Edge.TopLeft, 118, 16),
            (m_Bar = Kit.Bar((250, 14), Skin.BarGold)).Anchor(Edge.BottomLeft, 118, 22),
            m_Count = Kit.Label(width: 80, align: Align.End).Sized(15).Anchor(Edge.BottomLeft, 372, 16),
            m_ClearMark = Kit.Icon(Icons.Sparkle, 28).Anchor(Edge.TopRight, 160, 10).Node.Hidden(),
            m_CompleteMark = Kit.Icon(Icons.Check, 36).Tinted(Theme.Accent).Anchor(Edge.Right, 310).Node.Hidden(),
            m_helpBtn = Kit.Button(Texts.DgnUI.Go, 120, 52).Named("Go").Does(TouchHelpBtn).Anchor(Edge.Right, 164),
            m_clearBtn = Kit.PrimaryButton(Texts.Gloval.Claim, 132)
                .Named("ClaimGuide")
                .Does(TouchClearBtn)
                .Anchor(Edge.Right, 16)
        );
}
