/*
 * Supplies battle, party, bag, guild and market code with fixed limits, durations and ids, and
 * with a few lookups that pick a limit by type. The arrays are readonly only as references: their
 * entries can still be written and every reader shares the same array, so copy one before changing
 * it. The lookups keep no state. get_MaxWorldNum lets GameData sort dungeon types into old and new
 * worlds, while get_MaxStageNum names its types itself, so a new dungeon type has to be considered
 * in both.
 */
namespace Vantorel.Client.Core;

/// <summary>The game's design constants. These are part of the build; the tables set the others at every start.</summary>
public static partial class DefineClass
{
    /// <summary>
    /// 1280 by 720 is a 16:9 picture; change the two together to keep that shape.
    /// </summary>
    public const int SCREEN_WID = 1280;
    public const int SCREEN_HEI = 720;
    public const int UIBackLayer = 9;

    // Battle. Times are in seconds.
    public const float RoundClearCool = 5f;
    public const float SkillGlobalCoolTime = 1f;
    public const float FriendBattleUseTime = 15f;
    public const int TagCoolSec = 10;
    public const float CRI_DAMAGE = 1.3f;
    public const float Avoid_Per = 0.08f;
    public const int Avoid_Min = 1;
    public const int Avoid_Max = 70;
    public const float AvoidPer_RaidBossDebuffMax = 20f;
    public const int Aura_DefUp_MaxEnemyNum = 5;
    public const int MAX_BATTLETIME_RUMBLE = 60;
    public const int MAX_HP_PERCENT_DAMAGE_SKILL = 30000;
    public const int DamageLogValue = 1000000;
    /// <summary>
    /// Takes its value from Elements, so the share is changed there and both names stay equal.
    /// </summary>
    public const float EleAddDmg = Elements.AdvantageShare;
    public const float SubRegenHpPer = 0.01f;
    public const int AutoTagHpPer = 20;
    public const int MaxTagValue = 100;
    public const int MaxTagValuePVP = 50;
    public const int RunTagValue = 50;
    /// <summary>
    /// Equal to MaxTagValuePVP, whereas RunTagValue is half of MaxTagValue. Changing a maximum
    /// alone shifts that proportion.
    /// </summary>
    public const int RunTagValuePVP = 50;
    public const float UITagCoolGauge = 0.1f;

    // Between players, every USERBATTLE_BUFF_TIME seconds add a step of USERBATTLE_BUFF_PER percent.
    public const int USERBATTLE_BUFF_CNT = 2;
    public const int USERBATTLE_BUFF_PER = 25;
    /// <summary>
    /// With steps of 30 seconds and 25 percent, 60 seconds make two steps, 50 percent in all.
    /// </summary>
    public const int USERBATTLE_BUFF_TIME = 30;

    // Caps of the stats that are percentages.
    public const float StatPerMax_ReduceDefence = 70f;
    /// <summary>
    /// These caps are in percentage points, so 70 means 70 percent and a value must be divided by
    /// 100 before it is used as a factor.
    /// </summary>
    public const float StatPerMax_Resist = 65f;
    public const float StatPerMax_ReduceCoolTime = 50f;
    public const float StatPerMax_Cri = 65f;
    public const float StatPerMax_CriDefRate = 65f;
    /// <summary>
    /// Stays below 100, so a reduction capped here still leaves 0.1 percent.
    /// </summary>
    public const float StatPerMaxLimit = 99.9f;

    // Parties and heroes.
    public const byte gMAX_PARTYUNITNUM = 3;
    public const byte gMAX_PARTYSLOTNUM = 5;
    /// <summary>
    /// GameData.Reset sizes battlePartyList with this, so that list's indexes run from 0 to 6.
    /// </summary>
    public const byte gMAX_PARTYUNITARRAY = 7;
    public const byte gMAX_NINE_PARTYUNITNUM = 9;
    public const byte gMAX_MAZE_PARTYUNITNUM = 9;
    public const int MAX_PARTYCOMBIE_NUM = 3;
    public const int UNIT_TRANS_EVOLUTION = 6;
    public const int MAX_SKILL_NUM = 5;
    public const int MAX_RaidBossSKILL_NUM = 6;
    public const int MaxSkillLevel = 10;

    // Equipment, runes and the bag.
    public const int MAX_EQUIPMENT_OPNUM = 7;
    public const int MAX_EQUIPMENT_BaseOPNUM = 5;
    public const int MAX_EQUIPMENT_NUM = 6;
    public const int MAX_EquipUpgradeNum = 20;
    public const int MAX_DedicatedEquip_Upgrade = 10;
    public const float SAME_EQUIP_BONUS_POINT = 1.5f;
    public const int Max_RuneSlotMax = 15;
    public const int Max_StatRuneSlotMax = 4;
    public const int Max_SkillRuneSlotMax = 3;
    public const int Max_RunUpgradeArrayMax = 31;
    public const int StatRuneConvertMatCnt = 3;
    public const int SkillRuneConvertMatCnt = 2;
    public const int InvenMax = 350;
    public const int InvenMin = 50;
    /// <summary>
    /// From InvenMin to InvenMax is 300, exactly 30 steps of 10. A step that does not divide 300
    /// would not land on the maximum.
    /// </summary>
    public const int InvenAdd = 10;
    public const int SweepingItemIDX = 49;

    /// <summary>Plus an element's number, the picture of its stone.</summary>
    public const int ELESTNNAMENUM = 10008;

    // Worlds and modes.
    public const int WORLDBOSS_STAGENUM = 12;
    public const int NEW_WORLDBOSS_STAGENUM = 20;
    public const int BLOCK_NEW_WORLDNUM = 5;
    public const int MAX_COMBIDUNGEONNUM = 3;
    public const int MAZE_ENTER_LEVEL = 23;
    public const byte MAX_MAZE_DGN_STEP = 4;
    public const int SCOUT_ENTER_LEVEL = 15;
    public const int SCOUT_ELE_BONUS = 5;
    public const int SCOUT_ATKTYPE_BONUS = 7;
    public const int MAX_SOCIALSCOUTNUM = 3;
    public const int ARN_MAX_TIERNUM = 3;
    /// <summary>
    /// Private, because callers get it through get_MaxStageNum.
    /// </summary>
    const int HellStageCount = 10;

    // The player, gifts and shops.
    public const int NEW_USER_LEVEL = Newcomers.BelowLevel;
    public const int WTBELL_CHARGE_SEC = 300;
    public const byte BroGiftWtCnt = 10;
    public const int GUEST_ACCOUNT_BINDING_REWARD = 200;
    public const int RemoveAdsDays = 30;
    public const int CASHSHOP_MAX_ITEMNUM = 5;

    // The player market.
    public const float NeedUnitMileageValue = 330f;
    public const float NeedMileageValue = 100f;
    public const float HaveMileageValue = 3000f;
    public const int AuctionFeesGold = 1000;
    public const float AuctionFeesMile = 0.05f;
    public const int AuctionSearchDelay = 10;
    public const int AuctionMyInvenCnt = 10;
    public const int AuctionEnterLevel = 21;
    public const int AuctionPostMileIdx = 41;
    public const int AuctionPostItemIdx = 40;

    // Guilds.
    public const int GUD_MEM_MAX = 30;
    public const int GUD_NAME_MIN = 2;
    public const int GUD_NAME_MAX = 12;
    public const int GUD_SINGUPCNT_MAX = 10;
    public const int GUD_EMBLEM_MAX = 20;
    public const int GUD_SIGNUPLIST_MAX_COUNT = 100;
    public const int GUD_CHARGEGOLDBAR_MIN_VALUE = 10;
    public const int GUD_CHARGEGOLDBAR_MAX_VALUE = 100;
    public const int GUD_GOLDBAR_PRICE = 1000;
    public const int GUD_GOLDBAR_DIVIDE_COIN_VALUE = 2;
    public const int GuildWarMaxPoint = 722;
    public const int GuildBattlePostInMaxMember = 10;
    public const int GUILD_FIRSTRANK_REWORD_COUNT = 100;

    /// <summary>
    /// Seven entries, so a type used as the index must lie between 0 and 6; anything else throws.
    /// </summary>
    public static readonly int[] AddTagPointByType = [2, 2, 5, 5, 10, 15, 55];
    public static readonly int[] StoryReplayParty = [27, 22, 24];
    /// <summary>
    /// The second three entries repeat the first three, so positions 0 and 3 both give 1.
    /// </summary>
    public static readonly int[] gUnitMapPosIndex = [1, 0, 2, 1, 0, 2];
    public static readonly int[] MonthActionPayRewardNum = [120, 240];
    public static readonly StatType[] ALTAR_STAT_ARR =
    [
        StatType.MaxHp,
        StatType.AD,
        StatType.AP,
        StatType.AdDefence,
        StatType.ApDefence,
    ];

    // The three star conditions of a mode, as entries of TextData.StarClearType.
    public static readonly int[] DefaultStarGetInfoType = [0, 1, 2];
    /// <summary>
    /// Shares its first two conditions with the default and replaces the third, 2, with 3.
    /// </summary>
    public static readonly int[] DailyStarGetInfoType = [0, 1, 3];
    /// <summary>
    /// Here the third condition is 4; the first two are again those of the default.
    /// </summary>
    public static readonly int[] TowerStarGetInfoType = [0, 1, 4];
    public static readonly int[] GuildBattleStarGetInfoType = [0, 1, 3];

    /// <summary>
    /// A local folder path despite the name. It is put together at every read, so it follows a
    /// change of ClientSettings.Current, and reading it does not create the folder.
    /// </summary>
    public static string FileDownUrl => Path.Combine(ClientSettings.Current.DataFolder, "ResData");

    /// <summary>
    /// Stat runes get 4 slots and SpRune gets 3. Any other type gets 0, so a loop up to the result
    /// does nothing, and a newly added rune type has no slots until it is given a case here.
    /// </summary>
    public static int get_MaxRuneSlot(RuneType type) =>
        type switch
        {
            RuneType.ADRune or RuneType.APRune or RuneType.DefRune => Max_StatRuneSlotMax,
            RuneType.SpRune => Max_SkillRuneSlotMax,
            _ => 0,
        };

    /// <summary>
    /// GameData counts the types from DungeonPain to DungeonHell as the new world by comparing enum
    /// values, so the order of DungeonType matters here. DungeonHell, for example, gives 5, and a
    /// type outside that range gives MAX_WORLDNUM.
    /// </summary>
    public static int get_MaxWorldNum(DungeonType type) =>
        GameData.get_WorldMapType(type) == WorldMapType.NewWorld ? BLOCK_NEW_WORLDNUM : MAX_WORLDNUM;

    /// <summary>
    /// DungeonPain and DungeonNightmare give 20 and DungeonHell gives 10. Every other type falls
    /// through to 12, even one that has no worlds of its own, so the result does not show that a
    /// type is a story mode.
    /// </summary>
    public static int get_MaxStageNum(DungeonType type) =>
        type switch
        {
            DungeonType.DungeonPain or DungeonType.DungeonNightmare => NEW_WORLDBOSS_STAGENUM,
            DungeonType.DungeonHell => HellStageCount,
            _ => WORLDBOSS_STAGENUM,
        };

    /// <summary>The player level that opens a free package.</summary>
    public static int getFreePackLv(int package) =>
        package switch
        {
            2 => 15,
            3 => 35,
            _ => FreePackageOpenLv,
        };
}
