namespace Vantorel.Client.Battle.Screens.Results;

partial class Result_Raid
{
    const float ButtonBand = 92;

    /// <summary>Keeps the heroes' cards above the reward band.</summary>
    const float LowestHeroLine = -176;

    Node m_RaidResultTextImg,
        ResultUnitTr,
        m_DamageEffTr;
    Button m_btnLobby,
        m_Btn_GetItem,
        m_BtnClose,
        m_battleInfoBtn;

    [ScreenTemplate(UI_InfoType.RaidResult)]
    Node Layout()
    {
        var ribbon = Kit.Plate(
            Skin.Ribbon,
            (460, 84),
            Kit.Title(Texts.InGame.RaidResult, 340).Sized(40).Outlined().At(0, 5)
        );
        ribbon.SharedMaterial = Material.Sprite;
        return Kit.Screen(
            m_RaidResultTextImg = Kit.Group(Ornaments.Sunburst(400).At(0, 10), ribbon).At(0, 296).Hidden(),
            m_DamageEffTr = Kit.Slot().At(0, 194),
            ResultUnitTr = Kit.Slot(),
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
                    m_BtnClose = Kit.PrimaryButton(Texts.Gloval.Ok, 212).Does(TouchCloseBtn).Anchor(Edge.Right)
                )
                .Anchor(Edge.Bottom, y: 0)
        );
    }
}
