/*
 * Builds the node tree of one quest row and fills the fields that the row's state code drives.
 * Make calls Layout once for each new row, before it binds the button. Width and Height also serve
 * the day-quest view, which sizes its reward bar and its list's step by them.
 */
namespace Vantorel.Client.Events.EventMain.Views;

partial class EventQuestListItem
{
    public const float Width = 880;
    public const float Height = 88;

    Node m_completeQuestDeco;
    RPGTextMesh m_questTitle,
        m_questInfo,
        m_questCntInfo;
    UIBtn m_cmdBtn;
    /// <summary>
    /// The face of m_cmdBtn, kept apart so that reset_State can change its picture.
    /// </summary>
    SlicedSprite m_cmdBtnBack;
    Node m_completeObj,
        m_rewardItemTr,
        m_ComBtnEff;
    ProgressBar m_ProgressBar;

    Node Layout()
    {
        // Comes to 480. The bar is 380 wide from 56 and so ends at 436, just before the count at
        // 440.
        const float text = Width - 400;
        var row = Kit.Well(
            (Width, Height),
            m_completeQuestDeco = Kit.Icon(Icons.Gift, 32).Tinted(Theme.Accent).Anchor(Edge.Left, 14).Node.Hidden(),
            m_questTitle = Kit.Label(width: text, align: Align.Start).Anchor(Edge.TopLeft, 56, 10),
            m_questInfo = Kit.Caption(width: text, align: Align.Start).Anchor(Edge.TopLeft, 56, 36),
            (m_ProgressBar = Kit.Bar((text - 100, 14), Skin.BarGold)).Anchor(Edge.BottomLeft, 56, 14),
            m_questCntInfo = Kit.Label(width: 90, align: Align.End).Sized(16).Anchor(Edge.BottomLeft, text - 40, 9),
            m_rewardItemTr = Kit.Slot().Scaled(0.7f).Anchor(Edge.Right, 216),
            m_completeObj = Kit.Icon(Icons.Check, 40)
                .Tinted(Theme.Accent)
                .Named("Rewarded")
                .Anchor(Edge.Right, 196)
                .Node.Hidden(),
            m_cmdBtn = Kit.Button(width: 140, height: 52).Named("Command").Anchor(Edge.Right, 16),
            m_ComBtnEff = Kit.Icon(Icons.Sparkle, 28).Anchor(Edge.TopRight, 10, 4).Node.Hidden()
        );
        // Taken only now, because m_cmdBtn is assigned while the tree above is built.
        m_cmdBtnBack = m_cmdBtn.Face;
        return row;
    }
}
