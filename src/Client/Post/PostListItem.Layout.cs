/*
 * Builds the controls of one mailbox row and fills the fields that set_Data later writes to. The
 * slots for the sender's and the reward's icons start empty, because those icons are made when a
 * letter first needs them.
 */
namespace Vantorel.Client.Post;

partial class PostListItem
{
    public const float Width = 940;
    /// <summary>
    /// UI_Post adds the theme's gap to this for the distance between rows, so a change here moves
    /// the whole list.
    /// </summary>
    public const float Height = 100;

    Node m_IconTr,
        m_OperatorMark,
        m_RewardTr,
        m_NewIconObj;
    RPGTextMesh m_TitleText,
        m_SenderText,
        m_LeftTimeText;
    UIBtn m_ReceiveBtn;

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            m_IconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 52),
            m_OperatorMark = Kit.Icon(Icons.Mail, 56).Node,
            m_SenderText = Kit.Label(width: 520, align: Align.Start)
                .Colored(Theme.Accent)
                .Anchor(Edge.TopLeft, 108, 12),
            m_TitleText = Kit.Body(wrap: 520, lines: 2, align: Align.Start).Sized(16).Anchor(Edge.TopLeft, 108, 38),
            m_LeftTimeText = Kit.Caption(width: 120, align: Align.End).Anchor(Edge.TopRight, 290, 12),
            m_RewardTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Right, 222),
            m_ReceiveBtn = Kit.Button(width: 132, height: 52).Named("Receive").Anchor(Edge.Right, 16),
            m_NewIconObj = Kit.NewMark()
        );
}
