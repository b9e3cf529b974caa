/*
 * Builds the screen's nodes and keeps the ones FriendBattleEnterUI later fills, colours or listens
 * to, so Layout has to run before OnCreate touches the button and the nickname.
 */
namespace Vantorel.Client.Social.Friends;

partial class FriendBattleEnterUI
{
    /// <summary>The editor hides this while its hero list is open.</summary>
    Node enterUI;
    RPGTextMesh Text_Title,
        Text_NickName,
        Text_TeamPowerName,
        Text_TeamPower,
        Btn_BattleStartText;
    Button Btn_BattleStart;
    /// <summary>
    /// Parents for the hero icons, indexed as the opponent's party list is.
    /// </summary>
    Node[] UnitLstTrans;

    [ScreenTemplate(UI_InfoType.FriendBattleEnterUI)]
    Node Layout()
    {
        enterUI = OpponentPanel.Make(
            out Text_Title,
            out Text_NickName,
            out Text_TeamPowerName,
            out Text_TeamPower,
            out UnitLstTrans,
            out var start,
            (ShownHeroes, 4, 8)
        );
        (Btn_BattleStart, Btn_BattleStartText) = (start, start.Caption!);
        return Kit.Page(enterUI);
    }
}
