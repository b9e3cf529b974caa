/*
 * Builds one screen for both outcomes of the fight. The victory and defeat banners both start
 * hidden, and set_State reveals the one that fits when it enters ResultEffect. Buttons are wired
 * to their handlers here, while init decides whether retry and rewards are shown at all.
 */
namespace Vantorel.Client.Battle.Screens.Results;

partial class Result_SoulTowerDf
{
    const string OkIcon = "CommonBtn_3_i";

    Node m_WinObj,
        m_LoseObj;
    Button m_btnLobby,
        m_Btn_GetItem,
        m_Btn_Retry,
        m_Btn_Ok,
        m_battleInfoBtn;
    /// <summary>
    /// The panel is given AutoBattleClose as its callback, so it ends a series in the same way as
    /// the exits do. It also holds the countdown's text, and init shows it only while a series goes
    /// on.
    /// </summary>
    AutoRepeatPanel m_autoBattleInfo;
    RPGTextMesh m_autoStartCountDownText;

    [ScreenTemplate(UI_InfoType.Result_SoulTowerDf)]
    Node Layout() =>
        Kit.Screen(
            m_WinObj = Kit.Group(
                    Ornaments.Sunburst(440).At(0, 30),
                    ResultParts.Ribbon(Texts.InGame.Victory).Node.At(0, -16)
                )
                .At(0, 200)
                .Hidden(),
            m_LoseObj = Kit.Column(Kit.Icon(Icons.Skull, 110), ResultParts.DefeatRibbon().Node).At(0, 110).Hidden(),
            ResultParts.Buttons(
                [
                    m_btnLobby = ResultParts.LobbyButton(Texts.BotUI.Lobby).Does(TouchLobbyBtn),
                    m_battleInfoBtn = ResultParts.StatisticsButton().Does(TouchBattleInfoBtn),
                    m_Btn_GetItem = Kit.Button(Texts.ArenaUI.Rewards, icon: Icons.Chest).Does(TouchGetItemBtn),
                ],
                Kit.Row(
                    gap: 10,
                    m_Btn_Retry = Kit.Button(Texts.Gloval.Retry, 148, icon: Icons.Refresh).Does(TouchRetryBtn),
                    m_Btn_Ok = Kit.PrimaryButton(Texts.Gloval.Ok, 212, icon: OkIcon).Does(TouchOkBtn)
                )
            ),
            m_autoBattleInfo = AutoRepeatPanel
                .Make(AutoBattleClose)
                .Holding(m_autoStartCountDownText = Kit.Title(width: 80).Sized(56).Outlined().At(0, -70))
                .Anchor(Edge.TopRight, y: 112)
        );
}
