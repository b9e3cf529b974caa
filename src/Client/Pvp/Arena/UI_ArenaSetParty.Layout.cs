/*
 * Lays out the defence party's screen: a save button and an empty slot where draw_SetPartyUI puts
 * the party editor.
 */
namespace Vantorel.Client.Pvp.Arena;

partial class UI_ArenaSetParty
{
    Node m_PartyUITr;
    UIBtn Btn_SaveParty;

    [ScreenTemplate(UI_InfoType.UI_ArenaSetParty)]
    Node Layout() =>
        Kit.Page(
            m_PartyUITr = Kit.Slot(),
            (Btn_SaveParty = Kit.PrimaryButton(width: 200, height: 56).Named("Save")).Anchor(Edge.BottomLeft, 500, 10)
        );
}
