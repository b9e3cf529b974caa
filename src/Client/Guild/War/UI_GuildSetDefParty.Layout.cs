namespace Vantorel.Client.Guild.War;

partial class UI_GuildSetDefParty
{
    Node m_PartyUITr;
    UIBtn m_SaveBtn;
    RPGTextMesh m_BuffText;

    [ScreenTemplate(UI_InfoType.UI_GuildSetDefParty)]
    Node Layout() =>
        Kit.Page(
            m_PartyUITr = Kit.Slot(),
            (m_BuffText = Kit.Body(wrap: 660, lines: 2, align: Align.Start).Sized(16)).Anchor(Edge.TopLeft, 30, 0),
            (m_SaveBtn = Kit.PrimaryButton(Texts.Gloval.Save, 200, 56).Named("Save")).Anchor(Edge.BottomLeft, 500, 10)
        );
}
