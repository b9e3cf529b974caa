/*
 * Builds the row that shows one guild building on the development screen. Layout fills the control
 * fields, which Set_ItemData then writes to, and wires the two buttons to the handlers in the
 * other half of the class.
 */
namespace Vantorel.Client.Guild.Development;

partial class GudBuildListItem
{
    public const float Width = 700;
    public const float Height = 148;

    GuildBuildingIcon m_icon;
    RPGTextMesh m_NameText,
        m_LvText;
    UIBtn m_UpgradeBtn;

    [Template(Path)]
    Node Layout()
    {
        Node anchor;
        var row = Kit.Well(
            (Width, Height),
            (anchor = Kit.Slot(GuildBuildingIcon.Size, GuildBuildingIcon.Size)).Anchor(Edge.Left, 12),
            m_NameText = Kit.Heading(width: 260, align: Align.Start).Anchor(Edge.TopLeft, 156, 34),
            m_LvText = Kit.Label(width: 260, align: Align.Start).Anchor(Edge.TopLeft, 156, 80),
            Kit.Button(Texts.Gloval.Details, 120).Named("Info").Does(TouchInfoBtn).Anchor(Edge.Right, 164),
            m_UpgradeBtn = Kit.Button(Texts.UIGuild.Upgrade, 136)
                .Named("Upgrade")
                .Does(TouchUpgradeBtn)
                .Anchor(Edge.Right, 16)
        );
        // The icon comes last because anchor gets its slot only while the arguments of Kit.Well
        // are evaluated.
        m_icon = GuildBuildingIcon.Make(anchor);
        return row;
    }
}
