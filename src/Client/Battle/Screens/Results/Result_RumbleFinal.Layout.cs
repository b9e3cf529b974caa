/*
 * Builds the rumble result's screen: the win and lose heads, the points, a panel for their sources
 * and the rewards, and the buttons. Only the frame is set here; init in the other half writes the
 * texts, gives the buttons their handlers and fills the reward slot. The heads come from
 * ResultParts.Head through out parameters, and init hides both before the first state is entered.
 */
namespace Vantorel.Client.Battle.Screens.Results;

partial class Result_RumbleFinal
{
    /// <summary>
    /// Reward icons are added under m_GetItemTr by init. Its X of 330 is also the base for the
    /// heading, which moves left by half a gap for each reward after the first and keeps its own
    /// height.
    /// </summary>
    Node m_GetItemTr,
        m_WinObj,
        m_LoseObj;
    RPGTextMesh m_NowPointText,
        m_GetPointText,
        m_GetPointInfoText,
        m_GetItemTitleText;
    SlicedSprite m_PointBackImg;
    /// <summary>
    /// Made without handlers here; init supplies them, along with the captions, through set_Btn.
    /// </summary>
    UIBtn m_OkBtn,
        m_lobbyBtn;
    UIBtn? m_battleInfoBtn;

    [ScreenTemplate(UI_InfoType.Result_RumbleFinal)]
    Node Layout() =>
        Kit.Screen([
            .. ResultParts.Head(250, out m_WinObj, out m_LoseObj),
            Kit.Column(
                    gap: 8,
                    Kit.Heading(Texts.Rumble.Title, 300).Colored(Theme.Accent),
                    (m_PointBackImg = Kit.Plate(Skin.Pill, (240, 56))).Node.Holding(
                        m_NowPointText = Kit.Title(width: 200).Sized(34)
                    ),
                    m_GetPointText = Kit.Label(width: 200).Sized(20)
                )
                .At(0, 110),
            Kit.Panel(
                    (860, 220),
                    (m_GetPointInfoText = Kit.Body(wrap: 300, lines: 3, align: Align.Start)).Anchor(Edge.Left, 24),
                    // Moved over the rewards once they are known.
                    (m_GetItemTitleText = Kit.Label(Texts.ArenaUI.Rewards, 300).Colored(Theme.Accent)).At(160, 70),
                    // The rewards run leftwards from here.
                    m_GetItemTr = Kit.Slot().At(330, -10)
                )
                .At(0, -110),
            ResultParts.Buttons(
                [m_lobbyBtn = ResultParts.LobbyButton(""), m_battleInfoBtn = ResultParts.StatisticsButton()],
                m_OkBtn = Kit.PrimaryButton(width: 212)
            ),
        ]);
}
