/*
 * Builds the page for attacking an arena opponent around OpponentPanel, which hands back the
 * texts, hero slots and start button that BringIn fills. The ticket cost is made first because the
 * panel takes it in as a piece.
 */
namespace Vantorel.Client.Pvp.Arena;

partial class ArenaBattleEnterUI
{
    /// <summary>The editor hides this while its hero list is open.</summary>
    Node enterUI;
    RPGTextMesh Text_Title,
        Text_NickName,
        Text_TeamPowerName,
        Text_TeamPower,
        Btn_BattleStartText,
        Text_TicketCost;
    Button Btn_BattleStart;
    /// <summary>
    /// BringIn puts hero i into slot i, up to ShownHeroes, so the panel must be asked for at least
    /// that many.
    /// </summary>
    Node[] UnitLstTrans;

    [ScreenTemplate(UI_InfoType.ArenaBattleEnterUI)]
    Node Layout()
    {
        var ticket = Kit.Cost(
                out _,
                out Text_TicketCost,
                TextData.get_spriteGoodsName(ItemDBType.EnterTk, (int)EnterTkType.ArnTk),
                width: 84
            )
            .Anchor(Edge.Right);
        enterUI = OpponentPanel.Make(
            out Text_Title,
            out Text_NickName,
            out Text_TeamPowerName,
            out Text_TeamPower,
            out UnitLstTrans,
            out var start,
            (ShownHeroes, 3, 16),
            ticket
        );
        (Btn_BattleStart, Btn_BattleStartText) = (start, start.Caption!);
        return Kit.Page(enterUI);
    }
}
