/*
 * Holds one unit's data and builds it from several sources: server maps for the player's and other
 * players' heroes, plain numbers for displays, monsters and copies. The constructors set the table
 * row, growth and gear before they call reset_UnitData, because that step reads all of them. Later
 * server replies go through updateUnitData, which overwrites the members present, keeps the rest
 * and recomputes at the end if a stat input was among them.
 */
namespace Vantorel.Client.Player.Units;

/// <summary>
/// One hero or monster: its table row, growth and gear, and the stats worked out from them. Battles copy those stats.
/// </summary>
public sealed partial class UnitData
{
    /// <summary>
    /// Each entry must be a stat that reset_UnitData stores as a fixed amount: the copy constructor
    /// multiplies through the indexer, which throws on a missing key.
    /// </summary>
    static readonly StatType[] CopyScaledStats =
    [
        StatType.MaxHp,
        StatType.AD,
        StatType.AP,
        StatType.AdDefence,
        StatType.ApDefence,
        StatType.Avoid,
    ];

    /// <summary>
    /// A reply with any of these makes updateUnitData recompute. A new member that feeds the stats
    /// must be listed here, or they stay stale until the next reset. A changed unit table is tested
    /// separately.
    /// </summary>
    static readonly string[] StatInputs =
    [
        JsonKey.EquiLst,
        JsonKey.SkLv,
        JsonKey.MonLv,
        JsonKey.EvIdx,
        JsonKey.RuneLst,
        JsonKey.EquiPrivLvLst,
        JsonKey.StgmLst,
    ];

    readonly Dictionary<StatType, float> m_stgmStatData = [];
    readonly List<int> m_dedicatedEquipLv = [];
    /// <summary>
    /// Null unless the unit belongs to another player and the caller supplied the levels.
    /// </summary>
    readonly IReadOnlyDictionary<Element, int>? m_dicOtherUserAltarLv;

    /// <summary>One of the player's heroes, from its server form.</summary>
    public UnitData(JsonMap _data)
    {
        // Must precede reset_UnitData, which takes the altar level from the player's own data when
        // this is set.
        bPlayerUnit = true;
        setBaseUnitData(_data);
        if (_data.OptionalList(JsonKey.EquiLst) is { } equipment)
            Wear(equipment);
        if (_data.OptionalMap(JsonKey.RuneLst) is { } runes)
            setEquipRuneList(runes);
        foreach (var type in RuneTypes)
            RuneSlots(type, DefineClass.get_MaxRuneSlot(type));
        isLock = _data.OptionalInt(JsonKey.LcFlg) == 1;
        reset_UnitData();
    }

    /// <summary>Another player's hero, with that player's equipment and runes by index.</summary>
    public UnitData(
        JsonMap _unitData,
        IReadOnlyDictionary<int, EquipmentData> _equipDataDic,
        IReadOnlyDictionary<int, RuneData> _runeDataDic,
        IReadOnlyDictionary<Element, int>? _dicAltarLv
    )
    {
        m_dicOtherUserAltarLv = _dicAltarLv;
        setBaseUnitData(_unitData);
        // Take guards against more indexes than slots, and an index missing from the dictionary
        // leaves its slot empty.
        foreach (var (slot, index) in _unitData.Ints(JsonKey.EquiLst).Take(equipmentArr.Length).Index())
            equipmentArr[slot] = _equipDataDic.GetValueOrDefault(index);
        if (_unitData.OptionalMap(JsonKey.RuneLst) is { } runes)
            FillRuneSlots(runes, _runeDataDic.GetValueOrDefault);
        // The items receive this unit before reset_UnitData has run, so its stat tables are still
        // empty at that moment.
        foreach (
            var item in WornEquipment.Select(piece => piece.itemData).Concat(WornRunes.Select(rune => rune.itemData))
        )
            item.setOtherUserData(this);
        reset_UnitData();
        // reset_UnitData calls initAltarBP for the player's units alone, so the altar power of
        // another player's hero is set here.
        m_nAltarPower = Store.get_AltarBP(OtherUserAltarLevel);
    }

    /// <summary>A hero that is only shown: in previews, rankings and histories.</summary>
    public UnitData(int _nTableID, int _nEvolution, int _nTrans, int _nLv, int _nPower)
    {
        // The row has to be in place before reset_UnitData, which reads it throughout. Experience
        // stays 0 and the skill level 1.
        SetTable(_nTableID);
        (evolutionNum, level, transNum, m_nPower) = (_nEvolution, _nLv, _nTrans, _nPower);
        reset_UnitData();
    }

    /// <summary>A monster, boss or summoned unit.</summary>
    public UnitData(
        int _nTableID,
        int _nEvolution,
        int _nTrans,
        int _nLv,
        int _skillLevel,
        int _nMonOpIdx,
        float _nMonOpLv,
        int _nSkID1,
        int _nSkID2,
        int _nAddSkLv
    )
    {
        SetTable(_nTableID);
        (evolutionNum, level, transNum, skillLevel) = (_nEvolution, _nLv, _nTrans, _skillLevel);
        (monOpIdx, monOpLv, monAddSkillLv) = (_nMonOpIdx, _nMonOpLv, _nAddSkLv);
        // An id of 0 or less adds no skill; the same id given twice is kept twice.
        m_addSkillIDX.AddRange(new[] { _nSkID1, _nSkID2 }.Where(id => id > 0));
        // Passive skills count from the start, while combination buffs stay off.
        reset_UnitData(_bPassiveSkill: true);
    }

    /// <summary>A double made by a copy skill, with <paramref name="_nAttPer"/> times the strength.</summary>
    public UnitData(
        int _nTableID,
        int _nEvolution,
        int _nLv,
        float _nAttPer,
        int _skillLevel,
        int _nMonOpIdx,
        float _nMonOpLv
    )
        : this(_nTableID, _nEvolution, 0, _nLv, _skillLevel, _nMonOpIdx, _nMonOpLv, 0, 0, 1)
    {
        // A strength below 0.1 is ignored and the copy keeps its full stats: 0.5 turns 1000 into
        // 500, while 0.05 leaves 1000.
        if (_nAttPer < 0.1f)
            return;
        // Multiplies the finished values in place, so a later reset_UnitData would lose the
        // scaling.
        foreach (var stat in CopyScaledStats)
            m_StatValueList[stat] *= _nAttPer;
    }

    public bool bPlayerUnit { get; set; }

    /// <summary>The server's index of this hero; 0 for monsters and display records.</summary>
    public int idx { get; private set; }
    public int unitTableID { get; private set; }
    /// <summary>
    /// Each constructor fills this through SetTable before reading it.
    /// </summary>
    public UnitTableData unitTableData { get; private set; } = null!;
    public int level { get; private set; } = 1;

    /// <summary>The total experience since level 1.</summary>
    public int exp { get; private set; }
    public int evolutionNum { get; private set; }
    /// <summary>
    /// Setting this does not recompute the stats; maxLevel reads it at each call.
    /// </summary>
    public int transNum { get; set; }
    public int skillLevel { get; private set; } = 1;
    public bool isLock { get; private set; }
    public int monOpIdx { get; private set; }
    public float monOpLv { get; private set; }

    /// <summary>A monster's extra skills, all at level <see cref="monAddSkillLv"/>.</summary>
    public List<int> m_addSkillIDX { get; } = [];
    public int monAddSkillLv { get; }
    public bool dedicateEquipOnState { get; set; }
    public List<ItemData> dropItemDataList { get; private set; } = [];

    public int iconID => unitTableData.iconID;

    public string getAddTransUnitName =>
        transNum > 0 ? $"<color=#fff800ff>+{transNum}</color> {unitTableData.name}" : unitTableData.name;

    public string unitInfoText => $"{unitTableID}:{level}:{evolutionNum}:{skillLevel}";

    /// <summary>The model to show. Heroes have a second look from a high evolution on.</summary>
    public int assetID =>
        unitTableData.monGroupType switch
        {
            MonGroupType.Normal or MonGroupType.MatUnit when evolutionNum >= DefineClass.UNIT_TRANS_EVOLUTION =>
                unitTableData.assetID + 1,
            MonGroupType.RaidBoss
                when GuildManager.instance is { m_nRaidIdx: >= 1 } guild
                    && guild.get_RaidStatTableData(guild.m_nRaidIdx) is { } raid => raid.assetID,
            _ => unitTableData.assetID,
        };

    static TableDataManager Store => TableDataManager.Instance;

    /// <summary>Applies the members that a reply carries and recomputes the stats if any of them feeds those.</summary>
    public void updateUnitData(JsonMap _data)
    {
        // Kept for the comparison at the end, as SetTable overwrites unitTableID.
        var previousTableId = unitTableID;
        SetTable(_data.OptionalInt(JsonKey.MonIdx) ?? unitTableID);
        if (_data.OptionalList(JsonKey.EquiLst) is { } equipment)
            Wear(equipment);
        skillLevel = _data.OptionalInt(JsonKey.SkLv) ?? skillLevel;
        // Experience is read only together with a level, so a reply with MonExp alone leaves exp
        // unchanged. setUpdateExp may recompute here with the old evolution; the recompute at the
        // end replaces that result, since MonLv is in StatInputs.
        if (_data.OptionalInt(JsonKey.MonLv) is { } newLevel)
            setUpdateExp(newLevel, JsonDecode.toInt(JsonKey.MonExp, _data));
        evolutionNum = _data.OptionalInt(JsonKey.EvIdx) ?? evolutionNum;
        if (_data.OptionalMap(JsonKey.RuneLst) is { } runes)
            setEquipRuneList(runes);
        ReadEnhancements(_data);
        if (_data.OptionalInt(JsonKey.LcFlg) is { } locked)
            isLock = locked == 1;
        // The server states m_nPower and it does not come from the stats, so it can be announced
        // before the recompute.
        if (_data.OptionalInt(JsonKey.MonFP) is { } newPower)
            AnnouncePower(newPower);
        if (unitTableID != previousTableId || StatInputs.Any(_data.ContainsKey))
            reset_UnitData();
    }

    public void set_DropItem(WaveMonData? _waveMonData)
    {
        if (_waveMonData is not null)
            dropItemDataList = _waveMonData.dropItemList;
    }

    void setBaseUnitData(JsonMap _data)
    {
        idx = JsonDecode.toInt(JsonKey.MonInIdx, _data);
        SetTable(JsonDecode.toInt(JsonKey.MonIdx, _data));
        level = JsonDecode.toInt(JsonKey.MonLv, _data);
        evolutionNum = JsonDecode.toInt(JsonKey.EvIdx, _data);
        ReadEnhancements(_data);
        skillLevel = _data.OptionalInt(JsonKey.SkLv) ?? 1;
        exp = _data.OptionalInt(JsonKey.MonExp) ?? 0;
        m_nPower = _data.OptionalInt(JsonKey.MonFP) ?? 0;
        monOpIdx = _data.OptionalInt(JsonKey.MonOpIdx) ?? 0;
        // Sent in tenths: 15 becomes 1.5.
        monOpLv = (_data.OptionalInt(JsonKey.MonOpLv) ?? 0) * 0.1f;
    }

    void SetTable(int tableId) => (unitTableID, unitTableData) = (tableId, Store.get_UnitTable(tableId));

    void ReadEnhancements(JsonMap data)
    {
        transNum = data.OptionalInt(JsonKey.TranCnt) ?? transNum;
        // An absent list keeps the old levels, while an empty one clears them and turns
        // dedicateEquipOnState off.
        if (data.OptionalList(JsonKey.EquiPrivLvLst) is { } levels)
        {
            m_dedicatedEquipLv.Clear();
            m_dedicatedEquipLv.AddRange(levels.Ints());
            dedicateEquipOnState = m_dedicatedEquipLv.Exists(equipLevel => equipLevel > 0);
        }
        if (data.OptionalList(JsonKey.StgmLst) is { } stigmata)
            ReadStigmata(stigmata, m_stgmStatData);
    }

    /// <summary>Replaces <paramref name="stats"/> with pairs of [stat, value in tenths]; stat 0 is an empty slot.</summary>
    internal static void ReadStigmata(IEnumerable<object?> pairs, Dictionary<StatType, float> stats)
    {
        stats.Clear();
        // A stat listed twice keeps its last value, not the sum. The pair [3, 125] stores 12.5 for
        // stat 3.
        foreach (var pair in pairs.Cast<JsonList>().Where(pair => pair.Int(0) != 0))
            stats[(StatType)pair.Int(0)] = pair.Int(1) * 0.1f;
    }
}
