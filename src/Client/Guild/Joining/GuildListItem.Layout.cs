/*
 * Places the parts of one guild row at fixed offsets inside a well: the emblem, two columns of
 * text, the advert mark and two buttons. The other half of the class fills them each time the row
 * is given a guild.
 */
namespace Vantorel.Client.Guild.Joining;

partial class GuildListItem
{
    /// <summary>
    /// GuildSearchUI sizes its list view and row step from these two, so changing them changes the
    /// list as well.
    /// </summary>
    public const float Width = 1120;
    public const float Height = 104;

    Sprite m_EmblemIcon;
    RPGTextMesh m_NameText,
        m_HonorText,
        m_MemberText,
        m_JoinText,
        m_CommentText;
    UIBtn m_CmdBtn;
    /// <summary>
    /// Hidden until setGuildListItem finds an advertised guild in the guild list.
    /// </summary>
    Node m_AdvMark;

    /// <summary>
    /// The text columns span 112 to 532 and 560 to 790. Widening either one runs it into its
    /// neighbour.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            (m_EmblemIcon = Kit.Icon(size: 80)).Node.Anchor(Edge.Left, 16),
            m_NameText = Kit.Heading(width: 420, align: Align.Start).Anchor(Edge.TopLeft, 112, 12),
            m_CommentText = Kit.Body(wrap: 420, lines: 2, align: Align.Start).Sized(16).Anchor(Edge.TopLeft, 112, 46),
            m_HonorText = Kit.Label(width: 230, align: Align.Start).Anchor(Edge.TopLeft, 560, 14),
            m_MemberText = Kit.Label(width: 230, align: Align.Start).Anchor(Edge.TopLeft, 560, 40),
            m_JoinText = Kit.Label(width: 230, align: Align.Start).Anchor(Edge.TopLeft, 560, 66),
            m_AdvMark = Kit.Icon(Icons.Bell, 28).Node.Anchor(Edge.TopRight, 300, 12).Hidden(),
            Kit.Button(Texts.Gloval.Details, 120).Named("Details").Does(TouchDetailInfoBtn).Anchor(Edge.Right, 160),
            m_CmdBtn = Kit.Button(Texts.UIGuild.Join, 132).Named("Command").Does(TouchCmdBtn).Anchor(Edge.Right, 16)
        );
}
