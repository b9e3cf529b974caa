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
            // The bonus stands in the gap between the top bar and the party's panel, clear of both.
            (m_BuffText = Kit.Body(wrap: 680, lines: 1, align: Align.Start).Sized(16)).Anchor(Edge.TopLeft, 30, 14),
            (m_SaveBtn = Kit.PrimaryButton(Texts.Gloval.Save, 200, 56).Named("Save")).Anchor(Edge.BottomLeft, 500, 10)
        );
}
