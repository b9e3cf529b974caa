/*
 * Holds the heroes and what makes them grow: growth rows, skills, experience, evolution,
 * transcendence and the altar, along with monster stats and battle point weights. Most lookups
 * answer an unknown key with null or 0, so callers have to handle a missing row. Skills, sounds
 * and dedicated equipment reach their unit through OwnerOf, which works only once the unit rows
 * are loaded. The transcendence and altar loaders also raise the matching limits in DefineClass.
 */
namespace Vantorel.Client.Tables;

partial class TableDataManager
{
    /// <summary>
    /// This row has to exist: get_UnitTable throws when both the requested id and this one are
    /// missing.
    /// </summary>
    const int FallbackUnit = 1;

    /// <summary>
    /// The evolution at which each skill slot opens: slot 0 at 1, slot 1 at 3, slot 4 at 5.
    /// </summary>
    static readonly int[] skillOpenEvolution = [1, 3, 1, 4, 5];

    public Dictionary<int, UnitTableData> DicUnitTable { get; } = [];
    public Dictionary<int, GrowTableData> DicUnitGrowTableData { get; } = [];
    public Dictionary<int, MonsterStatTableData> DicMonStatTableData { get; } = [];
    public Dictionary<StatType, BattlePointData> DicBattlePointTableData { get; } = [];
    public Dictionary<int, SkillTableData> DicSkillTable { get; } = [];

    /// <summary>Gold by skill level.</summary>
    public int[] SkillUpPriceTable { get; } = new int[DefineClass.MaxSkillLevel + 1];

    public Dictionary<int, ExpTableData> DicExpTableData { get; } = [];
    public Dictionary<int, UnitEvolutionTableData> DicUnitEvolutionTableData { get; } = [];
    public Dictionary<int, UnitBaseEvolTableData> DicUnitBaseEvolTableData { get; } = [];
    public Dictionary<int, UnitTranscendenceTableData> DicUnitTranscendenceTableData { get; } = [];
    /// <summary>
    /// Keyed by the pair, because one evolution has separate stats for each grow type.
    /// </summary>
    public Dictionary<(int Evolution, int GrowType), EvolStatData> DicEvolStatData { get; } = [];
    public Dictionary<int, AltarTableData> DicAltarTableData { get; } = [];
    public Dictionary<int, StgmTableData> DicStgmUpgradeTableData { get; } = [];
    public Dictionary<StatType, StgmStatTableData> DicStgmStatTableData { get; } = [];
    public List<StgmComposeTableData> StgmComposeTableDataList { get; } = [];

    /// <summary>An unknown id gives the first hero's row.</summary>
    public UnitTableData get_UnitTable(int tableID) =>
        DicUnitTable.GetValueOrDefault(tableID) ?? DicUnitTable[FallbackUnit];

    public GrowTableData? get_GrowTableData(int growID) => DicUnitGrowTableData.GetValueOrDefault(growID);

    /// <summary>
    /// Packs the three traits into a single number and looks it up as a growID, so the rows have to
    /// be numbered by the same packing.
    /// </summary>
    public GrowTableData? get_GrowTableData(JobType job, HeroType hero, AttackType attack) =>
        get_GrowTableData(new GrowthKind(job, hero, attack).Packed);

    public MonsterStatTableData? get_MonsterStatTableData(int index) => DicMonStatTableData.GetValueOrDefault(index);

    public Dictionary<StatType, BattlePointData> get_BattlePointDataDic() => DicBattlePointTableData;

    /// <summary>
    /// A stat without a weight gives 0 and so adds nothing when it is multiplied in.
    /// </summary>
    public float get_BattlePointDataValue(StatType stat) =>
        DicBattlePointTableData.GetValueOrDefault(stat)?.multipleValue ?? 0;

    /// <summary>Bit n of the mask stands for stat n.</summary>
    public List<StatType> getValueToStatList(int mask) =>
        [
            .. Enumerable
                .Range(1, (int)StatType.SubHpRegen)
                .Where(bit => (mask >> bit & 1) != 0)
                .Select(bit => (StatType)bit),
        ];

    public int getUnitSkillNum(int evolution)
    {
        // Steps down to the nearest evolution that has a row. With rows for 1 and 4, evolution 3
        // gives the count from row 1.
        for (; evolution > 0; evolution--)
        {
            if (get_UnitEvolutionTableData(evolution) is { } row)
                return row.haveSkillNum;
        }
        // Reached when the evolution is 0 or less, or when no row lies at or below it.
        return 0;
    }

    /// <summary>
    /// The cast to uint turns a negative slot into a very large number, so one comparison rejects
    /// both ends. A slot outside the array gets 99.
    /// </summary>
    public int get_SkillOpenEvol(int slot) => (uint)slot < skillOpenEvolution.Length ? skillOpenEvolution[slot] : 99;

    public SkillTableData? get_SkillTableData(int skillID) => DicSkillTable.GetValueOrDefault(skillID);

    /// <summary>
    /// A level outside the array costs 0 instead of throwing. So does level 0, because the loader
    /// fills the slots from 1 up.
    /// </summary>
    public int getSkillUpgradeGold(int level) => SkillUpPriceTable.ElementAtOrDefault(level);

    public ExpTableData? get_ExpTableData(int level) => DicExpTableData.GetValueOrDefault(level);

    public UnitEvolutionTableData? get_UnitEvolutionTableData(int evolution) =>
        DicUnitEvolutionTableData.GetValueOrDefault(evolution);

    public UnitBaseEvolTableData? get_UnitBaseEvolTableData(int baseEvol) =>
        DicUnitBaseEvolTableData.GetValueOrDefault(baseEvol);

    public UnitTranscendenceTableData? get_UniitTansTableData(int step) =>
        DicUnitTranscendenceTableData.GetValueOrDefault(step);

    public AltarTableData? get_AltarTableData(int level) => DicAltarTableData.GetValueOrDefault(level);

    public int get_AltarStatVal(int level, StatType stat) => get_AltarTableData(level)?.getVal(stat) ?? 0;

    public int get_AltarBP(int level) => get_AltarTableData(level)?.BP ?? 0;

    /// <summary>
    /// The unit must be loaded before its sounds; a sound that finds no unit is dropped without an
    /// error.
    /// </summary>
    public void loadUnitSound(ResSoundData sound) => OwnerOf(sound.ID)?.addSoundData(sound);

    /// <summary>A unit owns the sixteen skill, sound and dedicated-equipment ids from its own id times 16.</summary>
    UnitTableData? OwnerOf(int id) => DicUnitTable.GetValueOrDefault(id >> 4);

    void load_UnitTableData(TableRows rows) => rows.AddTo(DicUnitTable, row => new(row), unit => unit.tableID);

    void load_GrowTableData(TableRows rows) =>
        rows.AddTo(DicUnitGrowTableData, row => new(row), growth => growth.growID);

    void load_MonsterStatTableData(TableRows rows) =>
        rows.AddTo(DicMonStatTableData, row => new(row), stats => stats.idx);

    void load_BattlePointTableData(TableRows rows) =>
        rows.AddTo(DicBattlePointTableData, row => new(row), weight => weight.statType);

    void loadSkillTableData(TableRows rows)
    {
        foreach (var row in rows)
        {
            var skill = new SkillTableData(row);
            DicSkillTable.Add(skill.idx, skill);
            // Just these two types are registered with the unit as added skills; the others are
            // found by id alone. Without a loaded unit the skill stays in the dictionary but is
            // not registered.
            if (skill.mainType is SkillMainType.Sp_SkIDXAdd or SkillMainType.AttackSkillAdd)
                OwnerOf(skill.idx)?.setAddSkillIdx(skill.idx);
        }
    }

    void load_SkillUpPrice(TableRows rows)
    {
        // Only the first ten rows price a level; the array has no room for more.
        for (int i = 0; i < Math.Min(rows.Count, DefineClass.MaxSkillLevel); i++)
            SkillUpPriceTable[i + 1] = rows[i].Int(1);
    }

    void load_ExpTableData(TableRows rows)
    {
        ExpTableData? previous = null;
        foreach (var row in rows)
        {
            // Each row is built from the teamExp and unitExp of the row before it, with zeros for
            // the first. The rows must therefore come in rising order of level, as a different
            // order would give wrong values.
            previous = new(row, previous?.teamExp ?? 0, previous?.unitExp ?? 0);
            DicExpTableData.Add(previous.level, previous);
        }
    }

    void load_UnitEvolutionTableData(TableRows rows) =>
        rows.AddTo(DicUnitEvolutionTableData, row => new(row), e => e.evolutionNum);

    void load_UnitBaseEvolTableData(TableRows rows) =>
        rows.AddTo(DicUnitBaseEvolTableData, row => new(row), e => e.baseEvolIdx);

    void load_UnitTranscendenceTableData(TableRows rows)
    {
        rows.AddTo(DicUnitTranscendenceTableData, row => new(row), t => t.step);
        // Appending the present limit keeps Max from throwing on an empty table and lets the limit
        // only rise. A limit of 5 becomes 7 with steps up to 7, and stays 5 with steps up to 4.
        DefineClass.MAX_UNIT_TRANS_NUM = DicUnitTranscendenceTableData
            .Keys.Append(DefineClass.MAX_UNIT_TRANS_NUM)
            .Max();
    }

    void LoadEvolutionStats(TableRows rows) => rows.Refill(DicEvolStatData, row => new(row), e => (e.EvIdx, e.GwIdx));

    void load_AltarTableData(TableRows rows)
    {
        rows.AddTo(DicAltarTableData, row => new(row), altar => altar.Lv);
        // The altar limit follows the same rule: it rises to the highest loaded level and is not
        // lowered by a shorter table.
        DefineClass.MAX_AltarLv = DicAltarTableData.Keys.Append(DefineClass.MAX_AltarLv).Max();
    }

    void load_StgmUpgradeTableData(TableRows rows) =>
        rows.Refill(DicStgmUpgradeTableData, row => new(row), s => s.itemIdx);

    void load_StgmStatTalbeData(TableRows rows) => rows.Refill(DicStgmStatTableData, row => new(row), s => s.statType);

    void load_StgmComposeTableData(TableRows rows)
    {
        // Emptied and filled in place, so a second load replaces the rows and the list object
        // stays the same.
        StgmComposeTableDataList.Clear();
        StgmComposeTableDataList.AddRange(rows.Select(row => new StgmComposeTableData(row)));
    }
}
