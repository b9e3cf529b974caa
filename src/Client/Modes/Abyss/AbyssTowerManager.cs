namespace Vantorel.Client.Modes.Abyss;

/// <summary>The abyss tower's season and floors, and the player's progress through them.</summary>
public sealed partial class AbyssTowerManager
{
    /// <summary>The slot under which the tower's party is saved.</summary>
    public const int AbyssTowerBattlePartySaveIDX = -21;
    public const int AbyssDiffIdx = 1;
    public const int HellDiffIdx = 2;

    const int NoHellFloor = 1000;

    /// <summary>The stats that the season's bonuses raise.</summary>
    public static readonly StatType[] AbyssTowerBuffStat =
    [
        StatType.AD,
        StatType.AP,
        StatType.AdDefence,
        StatType.ApDefence,
        StatType.MaxHp,
    ];

    readonly Dictionary<int, AbyssTowerTableData> m_pAbyssTowerTableDataDic = [];

    public static AbyssTowerManager instance { get; private set; } = new();

    public AbyssTowerSeasonData? seasonData { get; private set; }
    public AbyssTowerUserData? userData { get; set; }

    /// <summary>The number of the lowest hell floor; 0 until the floors are loaded.</summary>
    public int HellMinFlowIdx { get; private set; }
    public bool bPractice { get; set; }

    /// <summary>A real fight on a hell floor: its heroes' places were taken as it began, and those who fall are reported.</summary>
    public bool IsHellFight => !bPractice && IsHellFloor(GameData.SelectedDungeonData.stageIndex);

    bool IsHellFloor(int stageIdx) => get_TableData(stageIdx) is { } floor && floor.flowIdx >= HellMinFlowIdx;

    /// <summary>The largest suspiciously large blow of the battle, which is reported with its end.</summary>
    public int nMaxDamage { get; set; }

    public int MaxFlow => m_pAbyssTowerTableDataDic.Count;

    /// <summary>The number of the highest floor cleared, 0 before the first.</summary>
    public int ClearedFloor => get_TableData(userData?.userCurAbyIdx ?? 0)?.flowIdx ?? 0;
    public int curSeansonIdx => seasonData?.abyssSeasonIdx ?? 0;

    /// <summary>The floors go too: the next account may be on another server.</summary>
    public void releaseAbyssTowerData() => instance = new();

    public void set_SeasonData(JsonMap data)
    {
        if (data.GetValueOrDefault(JsonKey.AbyInfos) is JsonMap season)
            seasonData = new(season);
    }

    /// <summary>Rebuilds the floors; the lowest hell floor is 1000 when there is none.</summary>
    public void SetFloors(TableRows rows)
    {
        rows.Refill(m_pAbyssTowerTableDataDic, row => new(row), floor => floor.stageIdx);
        HellMinFlowIdx =
            m_pAbyssTowerTableDataDic
                .Values.Where(floor => floor.difficulties == HellDiffIdx)
                .Min(floor => (int?)floor.flowIdx)
            ?? NoHellFloor;
    }

    public bool isOpen(DateTime now) => seasonData is { } season && season.startTime <= now && now < season.endTime;

    /// <summary>Whether so many more heroes stay within the season's limit.</summary>
    public bool isUseMonCnt(int selected) => seasonData?.litmitMonNum >= selected + (userData?.userMonUseCnt ?? 0);

    public bool isDedMon(int unitIdx) => userData?.userDedMonList.Contains(unitIdx) == true;

    public bool isMaxFlow(int stageIdx) => get_TableData(stageIdx)?.flowIdx >= MaxFlow;

    /// <summary>
    /// The stage of the next floor to climb: the first, the first of hell after the last normal floor, or the top once it
    /// is cleared.
    /// </summary>
    public int NextFloorStage()
    {
        const int normalBase = AbyssTowerTableData.FloorsPerDifficulty;
        const int hellBase = 2 * AbyssTowerTableData.FloorsPerDifficulty;
        if (get_TableData(userData?.userCurAbyIdx ?? 0) is not { } cleared)
            return 1 + (1 < HellMinFlowIdx ? normalBase : hellBase);
        if (isMaxFlow(cleared.stageIdx))
            return cleared.stageIdx;
        return cleared.flowIdx + 1 == HellMinFlowIdx ? hellBase + cleared.flowIdx + 1 : cleared.stageIdx + 1;
    }

    public AbyssTowerTableData? get_TableData(int stageIdx) => m_pAbyssTowerTableDataDic.GetValueOrDefault(stageIdx);

    public MagicEffect get_MagicEffectType(int stageIdx) =>
        get_TableData(stageIdx)?.magicEffectData.magicEffect ?? MagicEffect.None;

    public float get_MagicEffectVal(bool playersUnit, UnitTableData unit, int stageIdx) =>
        get_TableData(stageIdx)?.magicEffectData is { } magic && magic.Reaches(playersUnit, unit)
            ? magic.magicEffectValue
            : 0;

    public float get_SeasonBuffVal(int unitTableId) =>
        seasonData is { } season && season.seasonMonList.Contains(unitTableId) ? season.unitBufValue : 0;

    public float get_SeasonBuffVal(Element element) =>
        seasonData?.eleBufType == element ? seasonData.elementBufValue : 0;

    public string getMagicEffectName(MagicEffect effect, int value) =>
        effect <= MagicEffect.None ? Texts.Gloval.None : TextData.FormatText(TextData.AbyssTowerMagic[effect], value);

    public string getMagicEffectTargetName(MagicTargetGroup side) =>
        side switch
        {
            MagicTargetGroup.All => TextData.Yellow(Texts.EquipType.All),
            MagicTargetGroup.EnemyTeam => TextData.Red(Texts.AbyssTower.Enemies),
            MagicTargetGroup.MyTeam => TextData.Green(Texts.AbyssTower.Allies),
            _ => Texts.EquipType.All,
        };

    public string getMagicEffectTargetName(MagicTargetElement element)
    {
        var name =
            element < MagicTargetElement.Fire
                ? Texts.EquipType.All
                : TextData.ElementType[element - MagicTargetElement.All];
        return element switch
        {
            MagicTargetElement.All => TextData.UI_White(name),
            MagicTargetElement.Fire => TextData.Red(name),
            MagicTargetElement.Water => TextData.ICE_ELEMENT(name),
            MagicTargetElement.Wind => TextData.UI_Green(name),
            MagicTargetElement.Light => TextData.Yellow(name),
            MagicTargetElement.Dark => TextData.Purple(name),
            _ => name,
        };
    }

    public string getMagicEffectTargetName(MagicTargetJob job) =>
        job switch
        {
            MagicTargetJob.None => Texts.EquipType.All,
            MagicTargetJob.All => TextData.UI_White(Texts.EquipType.All),
            _ => TextData.UI_White(TextData.UnitAtkType[job - MagicTargetJob.Tanker]),
        };
}
