/*
 * Copies the first row of the constants table into the static members of DefineClass, where the
 * rest of the client reads them. Each value is found by its fixed column number, so the order of
 * the assignments is free but the numbers must match the table. Shorter rows end the method early
 * and leave the later constants as they were.
 */
using System.Globalization;

namespace Vantorel.Client.Tables;

partial class TableDataManager
{
    const int ReviewVersionMark = 5402;

    /// <summary>Retunes the design constants. The groups of columns at the end came later and may be absent.</summary>
    void load_DefineData(TableRows rows)
    {
        var row = rows[0];
        // The shared price table itself, changed in place: ticket types not assigned below keep
        // their prices.
        var ticketPrices = DefineClass.TICKET_BUY_PRICE;
        DefineClass.MAX_UNIT_EVOLUTION_NUM = row.Int(0);
        DefineClass.MAX_BATTLETIME = row.Int(1);
        DefineClass.MAX_BATTLETIME_USERBATTLE = row.Int(2);
        DefineClass.ARENA_BTLLST_RESET_PRICE = row.Int(3);
        DefineClass.MAX_ARN_ENTERTK = row.Int(4);
        ticketPrices[EnterTkType.WeekDgnTk] = row.Int(5);
        ticketPrices[EnterTkType.EquipDgnTk] = row.Int(6);
        ticketPrices[EnterTkType.ArnTk] = row.Int(7);
        // Cleared so that Add does not meet an existing Smithy entry on a repeated load.
        DefineClass.SHOP_RESET_PRICE.Clear();
        DefineClass.SHOP_RESET_PRICE.Add(ShopType.Smithy, row.Price(8));
        ticketPrices[EnterTkType.TowerTk] = row.Int(12);
        ticketPrices[EnterTkType.AdvDgnTk] = row.Int(13);
        DefineClass.MAX_FRIENDNUM = row.Int(14);
        DefineClass.ARN_ENTER_LEVEL = row.Int(15);
        DefineClass.ARN_TK_CHARGE_SEC = row.Int(16);
        DefineClass.MAX_BATTLETIME_TOWER = row.Int(17);
        DefineClass.GUD_ENTER_LEVEL = row.Int(18);
        DefineClass.GUD_CREATE_GOLD = row.Int(19);
        // The column holds hundredths: 150 becomes a factor of 1.5.
        DefineClass.BATTLE_2X = row.Int(20) * 0.01f;
        DefineClass.MonthPay1RewardNum = row.Int(21);
        DefineClass.MonthPay2RewardNum = row.Int(22);
        DefineClass.GUD_NAME_COST = row.Int(23);
        DefineClass.GUD_EMBLEM_COST = row.Int(24);
        // A text such as "12,15" adds 12 and 15 to whatever the list already holds. A part that is
        // empty or not a number makes int.Parse throw.
        DefineClass.EpicQuestList.AddRange(
            row.Text(25).Split(',').Select(id => int.Parse(id, CultureInfo.InvariantCulture))
        );
        DefineClass.GUILDBOSSRAID_ADD_BATTLE_DIA = row.Int(26);
        DefineClass.COMPOSE_NEED_CNT = row.Int(27);
        DefineClass.COMPOSE_NEED_GOLD = row.Int(28);
        DefineClass.GUILDBOSSRAID_PARTI_REWORD_CNT = row.Int(29);
        DefineClass.InvenExpendGoBell = row.Int(31);
        DefineClass.DicSummonDcVal = row.Int(32);
        DefineClass.DicSummonDcCntMax = row.Int(33);
        DefineClass.MAX_MAZE_DGN_LV = row.Byte(34);
        DefineClass.EnableDedicatedEquip_UnitTrans = row.Byte(35);
        DefineClass.ABYSS_ENTER_LEVEL = row.Byte(36);
        DefineClass.AUCTION_SEARCH_TIME = row.Byte(37);

        if (row.Count <= 38)
            return;
        DefineClass.FreePackageOpenLv = row.Int(38);
        DefineClass.SweepingOpenLv = row.Int(39);
        // True only when column 40 equals the mark exactly; any other number sets it to false.
        DefineClass.ISReviewVersion = row.Int(40) == ReviewVersionMark;

        if (row.Count <= 42)
            return;
        DefineClass.RelicPrice = row.Int(42);
        DefineClass.GUD_TODAY_MAX_GOBA = row.Int(44);
        DefineClass.EVOL_8_REQLV = row.Int(43);
    }
}
