namespace Vantorel.Client.Battle.Screens.Results;

partial class Result_SoulTowerDf
{
    const string OkIcon = "CommonBtn_3_i";
    const float ButtonBand = 92;

    Node m_WinObj,
        m_LoseObj;
    Button m_btnLobby,
        m_Btn_GetItem,
        m_Btn_Retry,
        m_Btn_Ok,
        m_battleInfoBtn;
    AutoRepeatPanel m_autoBattleInfo;
    RPGTextMesh m_autoStartCountDownText;

    [ScreenTemplate(UI_InfoType.Result_SoulTowerDf)]
    Node Layout() =>
        Kit.Screen(
            m_WinObj = Kit.Group(
                    Ornaments.Sunburst(440).At(0, 30),
                    Kit.Plate(
                            Skin.Ribbon,
                            (460, 84),
                            Kit.Title(Texts.InGame.Victory, 320).Sized(44).Outlined().At(0, 5)
                        )
                        .Node.At(0, -16)
                )
                .At(0, 200)
                .Hidden(),
            m_LoseObj = Kit.Column(
                    Kit.Icon(Icons.Skull, 110),
                    Kit.Plate(Skin.Ribbon, (460, 84), Kit.Title(Texts.InGame.Defeat, 320).Sized(44).Outlined().At(0, 5))
                        .Tinted(Theme.Secondary)
                        .Node
                )
                .At(0, 110)
                .Hidden(),
            Kit.Fill(
                    Theme.Dim,
                    (Kit.ScreenSize.Width, ButtonBand),
                    Kit.Row(
                            gap: 10,
                            m_btnLobby = Kit.Button(Texts.BotUI.Lobby, 148, icon: Icons.Home).Does(TouchLobbyBtn),
                            m_battleInfoBtn = Kit.Button(Texts.Gloval.Statistics, icon: Icons.Chart)
                                .Does(TouchBattleInfoBtn),
                            m_Btn_GetItem = Kit.Button(Texts.ArenaUI.Rewards, icon: Icons.Chest).Does(TouchGetItemBtn)
                        )
                        .Anchor(Edge.Left),
                    Kit.Row(
                            gap: 10,
                            m_Btn_Retry = Kit.Button(Texts.Gloval.Retry, 148, icon: Icons.Refresh).Does(TouchRetryBtn),
                            m_Btn_Ok = Kit.PrimaryButton(Texts.Gloval.Ok, 212, icon: OkIcon).Does(TouchOkBtn)
                        )
                        .Anchor(Edge.Right)
                )
                .Anchor(Edge.Bottom, y: 0),
            m_autoBattleInfo = AutoRepeatPanel
                .Make(AutoBattleClose)
                .Holding(m_autoStartCountDownText = Kit.Title(width: 80).Sized(56).Outlined().At(0, -70))
                .Anchor(Edge.TopRight, y: 112)
        );
}
