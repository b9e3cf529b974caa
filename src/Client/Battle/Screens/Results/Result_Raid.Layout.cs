/*
 * Builds the raid result's screen and fills the fields that the rest of the class drives. The
 * title group starts hidden until BringIn shows it, while m_DamageEffTr and ResultUnitTr are empty
 * slots that receive the damage effect and the heroes' cards at run time. Each button gets its
 * handler here, and the handlers that leave the fight check the state themselves.
 */
namespace Vantorel.Client.Battle.Screens.Results;

partial class Result_Raid
{
    /// <summary>Keeps the heroes' cards above the reward band.</summary>
    const float LowestHeroLine = -176;

    /// <summary>
    /// Assigned while Layout runs, so BringIn can use them only after the layout has been built.
    /// </summary>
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
            ResultParts.Buttons(
                [
                    m_btnLobby = ResultParts.LobbyButton(Texts.BotUI.Lobby).Does(TouchLobbyBtn),
                    m_battleInfoBtn = ResultParts.StatisticsButton().Does(TouchBattleInfoBtn),
                    m_Btn_GetItem = Kit.Button(Texts.ArenaUI.Rewards, icon: Icons.Chest).Does(TouchGetItemBtn),
                ],
                m_BtnClose = Kit.PrimaryButton(Texts.Gloval.Ok, 212).Does(TouchCloseBtn)
            )
        );
    }
}
