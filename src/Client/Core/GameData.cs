namespace Vantorel.Client.Core;

/// <summary>What the running game's screens share without any of them owning it.</summary>
public static partial class GameData
{
    public static bool Debug_Mode;

    /// <summary>Protected requests are encrypted.</summary>
    public static bool ProtectMode;

    // The next battle.
    public static SelectDungeonData SelectedDungeonData = new();
    public static int[] battlePartyList = [];
    public static int MapCameraAniNo;

    /// <summary>The player's level before the last battle.</summary>
    public static int PreTeamLevel;

    // Selections that outlive their screens.
    public static UnitData? SelectedUnit;
    public static int SelectedUnitTableID;

    /// <summary>The heroes that the hero page steps through, in the order of the list it was opened from.</summary>
    public static List<int> m_aUnitIDList = [];
    public static UI_InfoType PrevUIInfoType;
    public static UnitInfoType SaveUnitInfoType;
    public static int GuideBookTapNum;
    public static int SelectSummonUITap;
    public static Element SelectElementType;
    public static Element UIAltarSelEle;

    /// <summary>The screens to reopen after a battle, in the order of their creation.</summary>
    public static readonly OrderedDictionary<UI_InfoType, UISaveForm> UISaveQueue = [];

    // Filters and orders of lists.
    public static JobType UnitListJobType;
    public static SortType UnitListSortType;
    public static readonly OrderType[] EquipOrderType = new OrderType[(int)SortCallUI.UINumMax];
    public static readonly Dictionary<SortCallUI, List<int>> DicFilterGradeList = [];
    public static readonly Dictionary<SortCallUI, List<int>> DicFilterTypeList = [];

    // What a hero's runes add up to, and the "do not ask again" marks of rune conversion.
    public static readonly OrderedDictionary<StatType, float> DicStatRuneInfo = [];
    public static readonly List<string> SkillRuneInfoList = [];
    public static readonly int[] RuneConvertPopCheckBox = new int[2];

    public static readonly List<int> raidDayofWeekList = [];

    // Auto-repeat and sweep.
    public static int AutoBattleMaxCount;
    public static int AutoBattleCount;
    public static int SweepingMaxCount;
    public static int SweepingNowCount;

    /// <summary>Bit i is toggle i of the auto-repeat popup.</summary>
    public static int AutoBattleOption;

    // Popups that the lobby opens when it is next shown.
    public static bool OpenAttendanceEvent;
    public static bool OpenLvUpPackage;
    public static bool OpenStagePackage;

    // Battle options.
    public static bool bBattleAuto;
    public static bool bSpeedUp;
    public static bool bShowDmgMeter;
    public static bool bDmgMeterDMG;
    public static bool bShowLeaderMsg;
    public static bool bAutoSpawn;

    static GameData() => Reset();

    /// <summary>The battle options as the settings store holds them.</summary>
    [Flags]
    enum BattleOptions
    {
        Auto = 1,
        ShowMeter = 2,
        MeterShowsDamage = 4,
        SpeedUp = 8,
        LeaderMessage = 16,
        AutoSpawn = 32,
    }

    static BattleOptions Options
    {
        get =>
            (bBattleAuto ? BattleOptions.Auto : 0)
            | (bShowDmgMeter ? BattleOptions.ShowMeter : 0)
            | (bDmgMeterDMG ? BattleOptions.MeterShowsDamage : 0)
            | (bSpeedUp ? BattleOptions.SpeedUp : 0)
            | (bShowLeaderMsg ? BattleOptions.LeaderMessage : 0)
            | (bAutoSpawn ? BattleOptions.AutoSpawn : 0);
        set
        {
            bBattleAuto = value.HasFlag(BattleOptions.Auto);
            bShowDmgMeter = value.HasFlag(BattleOptions.ShowMeter);
            bDmgMeterDMG = value.HasFlag(BattleOptions.MeterShowsDamage);
            bSpeedUp = value.HasFlag(BattleOptions.SpeedUp);
            bShowLeaderMsg = value.HasFlag(BattleOptions.LeaderMessage);
            bAutoSpawn = value.HasFlag(BattleOptions.AutoSpawn);
        }
    }

    /// <summary>Runs at every login and every restart to the title.</summary>
    public static void reset_GameData()
    {
        SelectedUnit = null;
        const BattleOptions unstored = BattleOptions.MeterShowsDamage | BattleOptions.LeaderMessage;
        Options = (BattleOptions)Settings.GetInt(TextData.BattleAutoKey, (int)unstored);
        AutoBattleMaxCount = AutoBattleCount = 0;
        Array.Clear(RuneConvertPopCheckBox);
        SelectedDungeonData.reset();
    }

    public static void saveBattleOptionData() => Settings.SetInt(TextData.BattleAutoKey, (int)Options);

    /// <summary>Puts back the values that the program starts with.</summary>
    public static void Reset()
    {
        (Debug_Mode, ProtectMode) = (false, true);
        SelectedDungeonData = new();
        battlePartyList = new int[DefineClass.gMAX_PARTYUNITARRAY];
        MapCameraAniNo = 1;
        SelectedUnit = null;
        PreTeamLevel = SelectedUnitTableID = GuideBookTapNum = SelectSummonUITap = 0;
        m_aUnitIDList = [];
        (PrevUIInfoType, SaveUnitInfoType) = (default, default);
        (SelectElementType, UIAltarSelEle) = (Element.None, Element.Fire);
        (UnitListJobType, UnitListSortType) = (JobType.Max, SortType.Lv);
        UISaveQueue.Clear();
        Array.Fill(EquipOrderType, OrderType.Descending);
        DicFilterGradeList.Clear();
        DicFilterTypeList.Clear();
        DicStatRuneInfo.Clear();
        SkillRuneInfoList.Clear();
        Array.Clear(RuneConvertPopCheckBox);
        raidDayofWeekList.Clear();
        AutoBattleMaxCount = AutoBattleCount = SweepingMaxCount = SweepingNowCount = 0;
        AutoBattleOption = 0b111;
        OpenAttendanceEvent = OpenLvUpPackage = OpenStagePackage = false;
        Options = BattleOptions.MeterShowsDamage | BattleOptions.LeaderMessage | BattleOptions.AutoSpawn;
    }
}
