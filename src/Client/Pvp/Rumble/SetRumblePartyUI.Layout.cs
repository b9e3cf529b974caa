/*
 * Builds the node tree of the party-saving screen and fills the fields that BringIn and OnUpdate
 * write to. The nine-slot editor is instantiated whole and put on the page, with the boost texts
 * and the save button anchored on their own.
 */
namespace Vantorel.Client.Pvp.Rumble;

partial class SetRumblePartyUI
{
    RPGTextMesh[] m_partyTItles = [];
    RPGTextMesh[] m_buffTitle,
        m_buffVal;
    UIBtn m_partyCompleteBtn;
    SetNineParty m_setPartyUI;

    [ScreenTemplate(UI_InfoType.SetRumblePartyUI)]
    Node Layout()
    {
        m_setPartyUI = Resources.Instantiate<SetNineParty>(SetNineParty.Path);
        // Both arrays must exist before Kit.Page is called, because their elements are assigned
        // inside its arguments. Index 0 is today's hero and index 1 the season's, as BringIn
        // writes them.
        m_buffTitle = new RPGTextMesh[2];
        m_buffVal = new RPGTextMesh[2];
        return Kit.Page(
            m_setPartyUI.Node,
            Kit.Plate(
                    Skin.Glass,
                    (420, 56),
                    Kit.Row(
                        gap: 16,
                        Kit.Column(
                            gap: 2,
                            m_buffTitle[0] = Kit.Caption(width: 190).Colored(Theme.Accent),
                            m_buffVal[0] = Kit.Caption(width: 190).Sized(14)
                        ),
                        Kit.Column(
                            gap: 2,
                            m_buffTitle[1] = Kit.Caption(width: 190).Colored(Theme.Accent),
                            m_buffVal[1] = Kit.Caption(width: 190).Sized(14)
                        )
                    )
                )
                .Node.Anchor(Edge.TopLeft, 280, 52),
            (m_partyCompleteBtn = Kit.PrimaryButton(width: 200, height: 56).Named("Save")).Anchor(
                Edge.BottomLeft,
                110,
                10
            )
        );
    }
}
