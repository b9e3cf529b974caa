/*
 * Builds the applicant row's node tree, keeping the icon slot and the two texts in fields that
 * setData fills later, and wiring the three buttons to the touch handlers.
 */
namespace Vantorel.Client.Guild.Home;

partial class GuildSignUpListItem
{
    /// <summary>
    /// GuildSignUpUI derives its list width and row pitch from these two sizes.
    /// </summary>
    public const float Width = 1100;
    public const float Height = 96;

    Node m_IconTr;
    RPGTextMesh m_NickText,
        m_LoginText;

    /// <summary>
    /// The offsets from the right edge stack: 16 + 132 + 16 = 164 for Reject, then 164 + 132 + 16 =
    /// 312 for Details. Widening a button means moving those to its left.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            m_IconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 52),
            m_NickText = Kit.Heading(width: 420, align: Align.Start).Anchor(Edge.TopLeft, 104, 16),
            m_LoginText = Kit.Caption(width: 300, align: Align.Start).Anchor(Edge.TopLeft, 104, 54),
            Kit.Button(Texts.Gloval.Details, 120).Named("Info").Does(TouchInfoBtn).Anchor(Edge.Right, 312),
            Kit.Button(Texts.UIGuild.Reject, 132, face: Skin.Danger)
                .Named("Reject")
                .Does(TouchRejectBtn)
                .Anchor(Edge.Right, 164),
            Kit.Button(Texts.UIGuild.Accept, 132).Named("Accept").Does(TouchAcceptBtn).Anchor(Edge.Right, 16)
        );
}
