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
            Kit.Glass((420, 70), m_BuffText = Kit.Body(wrap: 400, lines: 2).Sized(16)).Anchor(Edge.BottomLeft, 30, 10),
            (m_SaveBtn = Kit.PrimaryButton(Texts.Gloval.Save, 200, 56).Named("Save")).Anchor(Edge.BottomLeft, 500, 10)
        );
}
