/*
 * Builds the guild building popup: icon, name and level on top, then the description and the
 * building's effect. The texts are left empty here and kept in fields for the rest of the class to
 * fill.
 */
namespace Vantorel.Client.Guild.Development;

partial class GudBuildInfoPop
{
    GuildBuildingIcon m_icon;
    RPGTextMesh m_LvText,
        m_NameText,
        m_InfoText,
        m_BuffText;

    [PopupTemplate(PopUpUI.GudBuildInfoPop)]
    Node Layout()
    {
        // Assigned in the middle of the dialog expression, so it can be used only after that
        // expression has run.
        Node anchor;
        var dialog = Kit.Dialog(
                (720, 520),
                Texts.UIGuild.BuildingInfo,
                Kit.Column(
                    gap: 12,
                    Kit.Row(
                        gap: 20,
                        Kit.Well((150, 150), anchor = Kit.Slot(GuildBuildingIcon.Size, GuildBuildingIcon.Size)),
                        Kit.Column(
                            gap: 6,
                            Align.Start,
                            m_NameText = Kit.Heading(width: 440, align: Align.Start),
                            m_LvText = Kit.Label(width: 440, align: Align.Start)
                        )
                    ),
                    m_InfoText = Kit.Body(wrap: 640, lines: 3),
                    Kit.Divider(640),
                    Kit.Heading(Texts.UIGuild.BuildingEffect, 640, Align.Start),
                    m_BuffText = Kit.Body(wrap: 640, lines: 2, align: Align.Start)
                )
            )
            .Closable(TouchNoButton);
        // Made last because the icon needs its parent slot, which has exactly the icon's size and
        // sits inside the 150 by 150 well.
        m_icon = GuildBuildingIcon.Make(anchor);
        return dialog;
    }
}
