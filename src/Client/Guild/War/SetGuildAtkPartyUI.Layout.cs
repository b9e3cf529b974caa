/*
 * Lays out the attack party screen: an empty slot that receives the party editor, the attack bonus
 * at the bottom left and the save button beside it.
 */
namespace Vantorel.Client.Guild.War;

partial class SetGuildAtkPartyUI
{
    Node m_PartyTr;
    RPGTextMesh m_BuffText;
    UIBtn m_SaveBtn;

    [ScreenTemplate(UI_InfoType.SetGuildAtkPartyUI)]
    Node Layout() =>
        Kit.Box(
            Kit.ScreenSize,
            m_PartyTr = Kit.Slot(),
            Kit.Glass((360, 56), m_BuffText = Kit.Label(width: 340).Sized(16)).Anchor(Edge.BottomLeft, 30, 10),
            (m_SaveBtn = Kit.PrimaryButton(Texts.Gloval.Save, 200, 56).Named("Save")).Anchor(Edge.BottomLeft, 420, 10)
        );
}
