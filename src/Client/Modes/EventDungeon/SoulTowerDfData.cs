namespace Vantorel.Client.Modes.EventDungeon;

/// <summary>The two halves of the defence party.</summary>
public enum DFPartyType
{
    MAIN,
    SUB,
}

/// <summary>What earns soul points.</summary>
public enum DfPointType
{
    RECOVERY,
    MONSTER,
    BOSS,
}

public enum MainUnitDataType
{
    DAMAGE,
    TOTALHEAL,
    TOTALGETDAMAGE,
    PLAYTIME,
}

/// <summary>The rules of the defence. A spawn cost of -1 forbids the spawn; cooldowns are in seconds.</summary>
public sealed class SoulTowerDfStageInfoData(TableRow row)
{
    public int startSoulPoint { get; } = row.Int(0);
    public int maxSoulPoint { get; } = row.Int(1);
    public int recoverySoulPoint { get; } = row.Int(2);
    public int monsterKillPoint { get; } = row.Int(3);
    public int bossKillPoint { get; } = row.Int(4);
    public int mainUnitSpawnPoint { get; } = row.Int(5);
    public int subUnitSpawnPoint { get; } = row.Int(6);
    public int mainUnitSpawnCoolTime { get; } = row.Int(7);
    public int subUnitSpawnCoolTime { get; } = row.Int(8);
}

/// <summary>A hero's meters, summed over lives.</summary>
public readonly record struct SoulTowerUnitDPSData(int DamageMeter, int TotalHeal, int TotalGetDamage, float PlayTime)
{
    public SoulTowerUnitDPSData Plus(ComponentController unit) =>
        new(
            DamageMeter + unit.damageMeter,
            TotalHeal + unit.TotalHeal,
            TotalGetDamage + unit.TotalGetDamage,
            PlayTime + unit.m_playTime
        );
}

/// <summary>One battle for the soul tower, in which heroes are spawned for soul points.</summary>
public sealed class SoulTowerDfData
{
    public const float nRecoverySoulPointSec = 1;

    const int Forbidden = -1;

    /// <summary>The lives that have ended, by model.</summary>
    readonly Dictionary<int, SoulTowerUnitDPSData> m_pDicUnitDpsData = [];

    /// <summary>The models whose present life is already among those, and must not count twice.</summary>
    readonly HashSet<int> fallen = [];

    public SoulTowerDfStageInfoData? stageInfoData { get; set; }

    /// <summary>The tower, by difficulty.</summary>
    public Dictionary<int, WaveMonData> dicTowerData { get; } = [];

    /// <summary>The heroes' units, by model.</summary>
    public OrderedDictionary<int, ComponentController> unitDataDic { get; } = [];
    public bool bMainUnitSpawn { get; private set; }
    public int nAutoSpawnPartyIndex { get; set; }
    public int soulPointCurValue { get; private set; }

    public void init()
    {
        soulPointCurValue = stageInfoData?.startSoulPoint ?? 0;
        bMainUnitSpawn = false;
        m_pDicUnitDpsData.Clear();
        unitDataDic.Clear();
        fallen.Clear();
    }

    public int get_MaxSoulPoint() => stageInfoData?.maxSoulPoint ?? 0;

    public WaveMonData? get_TowerData(int difficulty) => dicTowerData.GetValueOrDefault(difficulty);

    /// <summary>Earns points.</summary>
    public void set_SoulPointValue(DfPointType source)
    {
        var earned = source switch
        {
            DfPointType.BOSS => stageInfoData?.bossKillPoint,
            DfPointType.MONSTER => stageInfoData?.monsterKillPoint,
            _ => stageInfoData?.recoverySoulPoint,
        };
        soulPointCurValue = Math.Min(soulPointCurValue + (earned ?? 0), get_MaxSoulPoint());
    }

    /// <summary>Pays for a spawn.</summary>
    public void set_SoulPointValue(DFPartyType party)
    {
        soulPointCurValue = Math.Max(0, soulPointCurValue - Math.Max(0, get_SpawnSoulPoint(party)));
        bMainUnitSpawn |= party == DFPartyType.MAIN;
    }

    /// <summary>The main party's first spawn is free.</summary>
    public int get_SpawnSoulPoint(DFPartyType party) =>
        party == DFPartyType.SUB ? stageInfoData?.subUnitSpawnPoint ?? Forbidden
        : bMainUnitSpawn ? stageInfoData?.mainUnitSpawnPoint ?? Forbidden
        : 0;

    public bool check_Spawn(DFPartyType party) =>
        get_SpawnSoulPoint(party) is not Forbidden and var cost && soulPointCurValue >= cost;

    public int get_SpawnCoolTime(DFPartyType party) =>
        (party == DFPartyType.MAIN ? stageInfoData?.mainUnitSpawnCoolTime : stageInfoData?.subUnitSpawnCoolTime) ?? 0;

    /// <summary>Registers a hero's unit as it spawns, or stores its meters as it falls.</summary>
    public void set_UnitData(ComponentController? unit, bool hasFallen)
    {
        if (unit == null || unit.get_UnitData() is not { assetID: var model })
            return;
        if (!hasFallen)
        {
            unitDataDic[model] = unit;
            fallen.Remove(model);
        }
        else if (fallen.Add(model))
            m_pDicUnitDpsData[model] = m_pDicUnitDpsData.GetValueOrDefault(model).Plus(unit);
    }

    public float get_DpsData(int assetID, MainUnitDataType meter)
    {
        var total = m_pDicUnitDpsData.GetValueOrDefault(assetID);
        if (!fallen.Contains(assetID) && unitDataDic.TryGetValue(assetID, out var unit))
            total = total.Plus(unit);
        return meter switch
        {
            MainUnitDataType.DAMAGE => total.DamageMeter,
            MainUnitDataType.TOTALHEAL => total.TotalHeal,
            MainUnitDataType.TOTALGETDAMAGE => total.TotalGetDamage,
            _ => total.PlayTime,
        };
    }
}
