/*
 * Computes a unit's stats from its table row, growth and gear. reset_UnitData empties the tables
 * and runs the whole sequence: the four attributes are settled first, the stats derived from them
 * follow, and options, skills and buffs come after. Fixed amounts live in m_StatValueList and
 * percentages in m_StatPerList; add_UnitStatData and get_statValue both choose the table through
 * GameData.isFixedStat. Code that changes an input has to call reset_UnitData afterwards, or the
 * old stats remain.
 */
namespace Vantorel.Client.Player.Units;

// The order of the steps matters: caps apply at every addition, and all arithmetic is in 32-bit floats.
partial class UnitData
{
    const int ExtraStatsEvolution = 8;

    /// <summary>A monster option row lists its values from this stat upward.</summary>
    const StatType FirstOptionStat = StatType.Hp;
    const int MonsterOptionCount = 27;

    /// <summary>
    /// In both tables an absent key reads as 0 through the getters.
    /// </summary>
    readonly Dictionary<StatType, float> m_StatValueList = [];
    readonly Dictionary<StatType, float> m_StatPerList = [];
    /// <summary>
    /// Includes gear, percentages and stigmata, while ungearedAttributes keeps just the table row
    /// and growth.
    /// </summary>
    Attributes attributes;
    Attributes ungearedAttributes;

    /// <summary>Whether the usual caps on chances hold; a dungeon's magic lifts them.</summary>
    public bool m_bLimitStat { get; private set; } = true;

    public int CON => attributes.Con;
    public int STR => attributes.Str;
    public int DEX => attributes.Dex;
    public int INT => attributes.Int;
    public int defaultCon => ungearedAttributes.Con;
    public int defaultStr => ungearedAttributes.Str;
    public int defaultDex => ungearedAttributes.Dex;
    public int defaultInt => ungearedAttributes.Int;

    /// <summary>Works the stats out afresh. A battle turns both switches on; a plain call afterwards undoes that.</summary>
    public void reset_UnitData(bool _bPassiveSkill = false, bool _bCombie = false, TeamType _teamType = TeamType.Max)
    {
        // Restored before any stat is added, because Cap reads it on every percentage addition.
        m_bLimitStat = true;
        // Without clearing, each call would add the same bonuses again. This also discards values
        // multiplied in place, such as the scaled stats of a copy.
        m_StatValueList.Clear();
        m_StatPerList.Clear();
        m_AddBuffPerData.Clear();

        // The order decides the result: gear adds first, percentages then work on that sum, and
        // stigmata come after and are not multiplied. AddDerivedStats must follow all three, since
        // it reads the finished attributes.
        attributes = ungearedAttributes = GrownAttributes();
        addEquipRuneBaseStat();
        add_SetPassive_CombiePerStat(_bCombie);
        addUnitStigmataBaseStat();
        AddDerivedStats();

        reset_MonOpData();
        addUnit8EvolStat();
        reset_EquipmentData();
        reset_RuneData(_bPassiveSkill);
        if (_bPassiveSkill)
            reset_PassiveSkillData(_teamType);
        if (_bCombie)
            reset_CombieBuffData();
        addUnitStigmataStat();
        if (_bPassiveSkill)
            addAbyssTowerSeasonBuff(bPlayerUnit);
        reset_AddPerData();

        // Taken before the altar and dedicated equipment stats are added, so m_nClientPower leaves
        // those out. A recompute that fails this test keeps the last value.
        if (_bPassiveSkill && _bCombie && Dungeon is DungeonType.Rank or DungeonType.AbyssTower)
            reset_BattlePoint();

        // These come last, so that percentage boosts do not raise them.
        if (bPlayerUnit)
            initAltarBP();
        addAltarData(bPlayerUnit ? UserMain.instance.getAltarLv(unitTableData.elementType) : OtherUserAltarLevel);
        addUnitDedicatedEquipStat();
        // Refreshes bActiveAction, which depends on evolutionNum and unitTableID and could
        // otherwise be stale.
        check_ActiveAction();
    }

    /// <summary>The only writer of the stat tables. Attack speed and delay are replaced; all else adds up.</summary>
    public void add_UnitStatData(StatType _type, float _addValue)
    {
        if (_type is StatType.AttackSpeed or StatType.AttackDelay)
            m_StatValueList[_type] = _addValue;
        else if (GameData.isFixedStat(_type))
            m_StatValueList[_type] = get_StatFixedValue(_type) + _addValue;
        else
        {
            var sum = get_StatPerValue(_type) + _addValue;
            // Clamping at each step makes the order count: under a cap of 80, adding 70, 20 and
            // then -10 ends at 70, while a single clamp at the end would give 80. A stat without a
            // cap has no floor at 0 either.
            m_StatPerList[_type] = Cap(_type) is { } cap ? Math.Clamp(sum, 0, cap) : sum;
        }
    }

    public float get_statValue(StatType _type) =>
        GameData.isFixedStat(_type) ? get_StatFixedValue(_type) : get_StatPerValue(_type);

    public float get_StatFixedValue(StatType _type) => m_StatValueList.GetValueOrDefault(_type);

    public float get_StatPerValue(StatType _type) => m_StatPerList.GetValueOrDefault(_type);

    public IEnumerable<KeyValuePair<StatType, float>> get_StatFixedValueEnumerator() => m_StatValueList;

    public IEnumerable<KeyValuePair<StatType, float>> get_StatPerValueEnumerator() => m_StatPerList;

    public int get_UnitDataForStat(StatType _type, int _con, int _str, int _dex, int _int) =>
        _type == StatType.AttackSpeed
            ? unitTableData.DefAtkSpd
            : new Attributes(_con, _str, _dex, _int).Derive(_type, unitTableData.heroType);

    public int DefaultStatValue(StatType _Type) => get_UnitDataForStat(_Type, CON, STR, DEX, INT);

    public int DefaultComposeStatValue(StatType _Type) =>
        get_UnitDataForStat(_Type, defaultCon, defaultStr, defaultDex, defaultInt);

    /// <summary>Seconds between attacks; a speed of 1000 is one attack a second.</summary>
    public float get_AttackDelay(float _attackSpeed) =>
        1f / ((_attackSpeed > 0 ? _attackSpeed : unitTableData.DefAtkSpd) * 0.001f);

    /// <summary>
    /// Writes both entries together so that the delay matches the speed: 500 stores a delay of 2
    /// seconds. For a speed of 0 or less, the delay is worked out from the table's default speed.
    /// </summary>
    public void set_AttackSpeed(float _attackSpeed)
    {
        add_UnitStatData(StatType.AttackSpeed, _attackSpeed);
        add_UnitStatData(StatType.AttackDelay, get_AttackDelay(_attackSpeed));
    }

    /// <summary>Routes one option of a piece, rune, stigma or monster to the stat it raises.</summary>
    public void addMonOpEquipStatData(StatType opStatType, float tempStatNum)
    {
        // A stat with no case here is ignored. The range case follows the order of the StatType
        // members, so a member inserted between AD and HitRate is accepted without a change here.
        switch (opStatType)
        {
            case StatType.Hp:
                add_UnitStatData(StatType.MaxHp, tempStatNum);
                break;
            case StatType.AttackSpeed:
                // Kept out of the stat table, where it would replace the base speed instead of
                // raising it.
                set_AddBuffPerData(opStatType, tempStatNum);
                break;
            case >= StatType.AD and <= StatType.HitRate:
                add_UnitStatData(opStatType, tempStatNum);
                break;
            case StatType.HitRatePer_MonOp:
                add_UnitStatData(StatType.HitRatePer, tempStatNum);
                break;
        }
    }

    public List<StatType> get_StgmStatList() => [.. m_stgmStatData.Keys];

    public float get_StgmStatValue(StatType _type) => m_stgmStatData.GetValueOrDefault(_type);

    /// <summary>Weakens a monster of the first tutorial battle.</summary>
    public void MonsterHPTest() => m_StatValueList[StatType.MaxHp] *= GameData.StoryEasy1WorldHpper;

    /// <summary>
    /// Null means no cap. The arm with the condition must stay above the plain arms for the same
    /// stats to take effect; the two Reduce caps hold whatever m_bLimitStat says.
    /// </summary>
    float? Cap(StatType stat) =>
        stat switch
        {
            StatType.ReduceDefence => DefineClass.StatPerMax_ReduceDefence,
            StatType.ReduceCoolTime => DefineClass.StatPerMax_ReduceCoolTime,
            StatType.Cri or StatType.CriDefenceRate or StatType.Resist when !m_bLimitStat =>
                DefineClass.StatPerMaxLimit,
            StatType.Cri => DefineClass.StatPerMax_Cri,
            StatType.CriDefenceRate => DefineClass.StatPerMax_CriDefRate,
            StatType.Resist => DefineClass.StatPerMax_Resist,
            _ => null,
        };

    Attributes GrownAttributes()
    {
        var row = unitTableData;
        var evolution = evolutionNum >= 2 ? Evolution : null;
        // The casts cut fractions off, so a growth of 2.7 counts as 2. Without a growth row all
        // four are 0.
        var perLevel = Store.get_GrowTableData(row.jobType, row.heroType, row.attackType) is { } growth
            ? new Attributes((int)growth.CON, (int)growth.STR, (int)growth.DEX, (int)growth.INT)
            : default;
        return new Attributes(row.CON, row.STR, row.DEX, row.INT).Grow(
            evolution?.opBaseStat ?? 0,
            evolution?.opLvUpPer ?? 1,
            perLevel,
            level
        );
    }

    /// <summary>
    /// Pairs each option type with the value at the same slot of its piece.
    /// </summary>
    IEnumerable<(StatType Stat, float Value)> EquipmentOptions() =>
        WornEquipment.SelectMany(piece =>
            piece.opTypeList.Select((stat, slot) => (stat, piece.get_SumupOptionValue(slot)))
        );

    /// <summary>Every second piece of a set earns its next skill.</summary>
    IEnumerable<SkillTableData> EarnedSetSkills() =>
        getEquipSetSkIdList()
            .SelectMany(set => Store.get_EquipmentSetSkillList(set.Key)?.Take(set.Value / 2) ?? [])
            .Select(Store.get_SkillTableData)
            .OfType<SkillTableData>();

    void addEquipRuneBaseStat()
    {
        var runes = WornRunes.Where(rune => Attributes.IsAttribute(rune.statType));
        AddAttributes([.. EquipmentOptions(), .. runes.Select(rune => (rune.statType, rune.getStatValue()))]);
    }

    void addUnitStigmataBaseStat() => AddAttributes([.. m_stgmStatData.Select(stigma => (stigma.Key, stigma.Value))]);

    void AddAttributes(List<(StatType Stat, float Value)> options) =>
        attributes = attributes.Raise((stat, _) => Total(options, stat));

    void add_SetPassive_CombiePerStat(bool combinations)
    {
        List<(StatType Stat, float Value)> percents =
        [
            .. EarnedSetSkills()
                .Where(skill => skill is { mainType: SkillMainType.Passive, cmdType: SkillCommandType.Passive_DEXUp })
                .Select(skill => (StatType.DEX, skill.get_SkillValue(1, 0))),
        ];
        if (combinations)
            percents.AddRange(CombinationBuffs().Select(buff => (buff.stat, buff.buffValue)));
        // Rounded up: 10 percent of a DEX of 115 is 11.5 and yields 12. Percentages for one stat
        // are summed before multiplying, so 10 and 5 act as 15 and do not compound.
        attributes = attributes.Raise((stat, value) => MathF.Ceiling(Total(percents, stat) * value * 0.01f));
    }

    // Enumerable.Sum would add in double precision.
    static float Total(List<(StatType Stat, float Value)> options, StatType stat) =>
        options.Aggregate(0f, (sum, option) => option.Stat == stat ? sum + option.Value : sum);

    void AddDerivedStats()
    {
        foreach (var stat in Attributes.DerivedStats)
            add_UnitStatData(stat, attributes.Derive(stat, unitTableData.heroType));
        set_AttackSpeed(unitTableData.DefAtkSpd);
        // The table holds move speed and range in tenths: 35 becomes 3.5.
        add_UnitStatData(StatType.MoveSpeed, unitTableData.DefMoveSpd * 0.1f);
        add_UnitStatData(StatType.Range, unitTableData.attackRange * 0.1f);
    }

    void reset_MonOpData()
    {
        if (monOpIdx < 1 || monOpLv <= 0 || Store.get_MonsterStatTableData(monOpIdx) is not { } row)
            return;
        // The position in the row selects the stat by enum order, so position 0 is Hp. Values
        // below 1 are skipped; at a monOpLv of 1.5, a value of 20 adds 30.
        foreach (var (position, value) in row.opValArray.Take(MonsterOptionCount).Index())
            if (value >= 1)
                addMonOpEquipStatData(FirstOptionStat + position, monOpLv * value);
    }

    void addUnit8EvolStat()
    {
        // The key is the exact evolution, so a unit at 9 gets the row for 9 alone, not those for 8
        // and 9 together.
        if (
            evolutionNum < ExtraStatsEvolution
            || !Store.DicEvolStatData.TryGetValue((evolutionNum, unitTableData.growType), out var row)
        )
            return;
        // Attack speed and delay are left out because add_UnitStatData would overwrite the base
        // values with them.
        foreach (var stat in row._statTypes.Where(stat => stat > StatType.CON && Enum.IsDefined(stat)))
            if (stat is not (StatType.AttackSpeed or StatType.HitRatePer_MonOp or StatType.AttackDelay))
                add_UnitStatData(HpAsMaximum(stat), row.get_StatValue(stat));
    }

    void reset_EquipmentData()
    {
        foreach (var (stat, value) in EquipmentOptions())
            addMonOpEquipStatData(stat, value);

        // Emptied first, or each recompute would append the same skills again. Passive skills are
        // applied at once; the others are only listed.
        equipSetSkillIdxList.Clear();
        foreach (var skill in EarnedSetSkills())
        {
            if (skill.mainType == SkillMainType.Passive)
                ApplyIfPassive(skill.idx, 0);
            else
                equipSetSkillIdxList.Add(skill.idx);
        }
    }

    /// <summary>
    /// Runes in SpRune slots contribute a skill, and only when passiveSkills is on; other runes
    /// contribute their stat in either case.
    /// </summary>
    void reset_RuneData(bool passiveSkills)
    {
        foreach (var (type, slots) in m_DicRuneSlotData)
        foreach (var rune in slots.OfType<RuneData>())
        {
            if (type != RuneType.SpRune)
                addMonOpEquipStatData(rune.statType, rune.getStatValue());
            else if (passiveSkills)
                ApplyIfPassive(rune.runeTable.skillID, rune.getRuneSkillLv());
        }
        // Extra skills are passed on even when passiveSkills is off.
        foreach (var skillId in m_addSkillIDX)
            ApplyIfPassive(skillId, monAddSkillLv);
    }

    void addUnitStigmataStat()
    {
        foreach (var (stat, value) in m_stgmStatData)
            addMonOpEquipStatData(stat, value);
    }

    static StatType HpAsMaximum(StatType stat) => stat == StatType.Hp ? StatType.MaxHp : stat;
}
