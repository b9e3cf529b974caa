namespace Vantorel.Client.Core;

// The constants that the tables overwrite. A restart to the title leaves them as they are.
public static partial class DefineClass
{
    // Limits.
    public static int MAX_UNIT_EVOLUTION_NUM;
    public static int EVOL_8_REQLV;
    public static int MAX_UNIT_TRANS_NUM;
    public static int EnableDedicatedEquip_UnitTrans;
    public static RuneGrade MaxRuneGrade;
    public static int MAX_AltarLv;
    public static int MAX_WORLDNUM;
    public static int MAX_NEW_WORLDNUM;
    public static byte MAX_MAZE_DGN_LV;
    public static int MAX_FRIENDNUM;

    // Round times in seconds, and the game speed while speed-up is on.
    public static int MAX_BATTLETIME;
    public static int MAX_BATTLETIME_USERBATTLE;
    public static int MAX_BATTLETIME_TOWER;
    public static float BATTLE_2X;

    // Player levels that open a feature.
    public static int ARN_ENTER_LEVEL;
    public static int GUD_ENTER_LEVEL;
    public static int ABYSS_ENTER_LEVEL;
    public static int FreePackageOpenLv;
    public static int SweepingOpenLv;

    // Prices, rewards and tickets.
    public static int RelicPrice;
    public static int ARENA_BTLLST_RESET_PRICE;
    public static int MAX_ARN_ENTERTK;
    public static int ARN_TK_CHARGE_SEC;
    public static int GUD_CREATE_GOLD;
    public static int GUD_TODAY_MAX_GOBA;
    public static int GUD_EMBLEM_COST;
    public static int GUD_NAME_COST;
    public static int GUILDBOSSRAID_ADD_BATTLE_DIA;
    public static int GUILDBOSSRAID_PARTI_REWORD_CNT;
    public static int MonthPay1RewardNum;
    public static int MonthPay2RewardNum;
    public static int DicSummonDcVal;
    public static int DicSummonDcCntMax;
    public static int AUCTION_SEARCH_TIME;
    public static int COMPOSE_NEED_CNT;
    public static int COMPOSE_NEED_GOLD;
    public static int InvenExpendGoBell;

    /// <summary>A build under store review plays no story or tutorial.</summary>
    public static bool ISReviewVersion;

    /// <summary>The lobby's link to another game: 0 hidden, 1 shown, 2 shown with its reward. Set by the server.</summary>
    public static int OtherGameState;

    public static readonly Dictionary<EnterTkType, int> TICKET_BUY_PRICE = [];
    public static readonly Dictionary<ShopType, ItemData> SHOP_RESET_PRICE = [];
    public static readonly List<int> EpicQuestList = [];

    static DefineClass() => Reset();

    /// <summary>Puts back the values that hold until the tables have been read.</summary>
    public static void Reset()
    {
        MAX_UNIT_EVOLUTION_NUM = 7;
        EVOL_8_REQLV = 70;
        MAX_UNIT_TRANS_NUM = 5;
        EnableDedicatedEquip_UnitTrans = 3;
        MaxRuneGrade = RuneGrade.Rare;
        MAX_AltarLv = 10;
        MAX_WORLDNUM = 10;
        MAX_NEW_WORLDNUM = 5;
        MAX_MAZE_DGN_LV = 3;
        MAX_FRIENDNUM = 30;
        MAX_BATTLETIME = 90;
        MAX_BATTLETIME_USERBATTLE = 90;
        MAX_BATTLETIME_TOWER = 180;
        BATTLE_2X = 1.5f;
        ARN_ENTER_LEVEL = 12;
        GUD_ENTER_LEVEL = 20;
        ABYSS_ENTER_LEVEL = 15;
        FreePackageOpenLv = 10;
        SweepingOpenLv = 1000;
        RelicPrice = 100000;
        ARENA_BTLLST_RESET_PRICE = 50;
        MAX_ARN_ENTERTK = 5;
        ARN_TK_CHARGE_SEC = 1200;
        GUD_CREATE_GOLD = 100000;
        GUD_TODAY_MAX_GOBA = 1500;
        GUD_EMBLEM_COST = 100;
        GUD_NAME_COST = 200;
        GUILDBOSSRAID_ADD_BATTLE_DIA = 100;
        GUILDBOSSRAID_PARTI_REWORD_CNT = 20;
        MonthPay1RewardNum = 40;
        MonthPay2RewardNum = 130;
        DicSummonDcVal = 10;
        DicSummonDcCntMax = 0;
        AUCTION_SEARCH_TIME = 0;
        COMPOSE_NEED_CNT = 10;
        COMPOSE_NEED_GOLD = 10000;
        InvenExpendGoBell = 100;
        ISReviewVersion = false;
        OtherGameState = 0;
        TICKET_BUY_PRICE.Clear();
        SHOP_RESET_PRICE.Clear();
        EpicQuestList.Clear();
    }
}
