/*
 * Adds the boosts from passive skills, dungeon effects, party combinations, altars and dedicated
 * equipment to the unit's stats. Flat amounts go straight to add_UnitStatData, while percentages
 * are summed per stat in m_AddBuffPerData. reset_AddPerData turns those sums into stat changes, so
 * it has to run after the methods that collect them.
 */
using static Vantorel.Protocol.Skills.SkillCommandType;

namespace Vantorel.Client.Player.Units;

// What raises a unit's stats from outside its own attributes and gear.
partial class UnitData
{
    /// <summary>Passive skills that simply add their first value to one stat.</summary>
    static readonly Dictionary<SkillCommandType, StatType> PassiveStats = new()
    {
        [Buff_Cri] = StatType.Cri,
        [Buff_Dodge] = StatType.AvoidPer,
        [Buff_AtkVamp] = StatType.LifeSteal,
        [Buff_ReduceDef] = StatType.ReduceDefence,
        [Passive_SkCool] = StatType.ReduceCoolTime,
        [Buff_StunUnitAdDmg] = StatType.StunUnitAdDmg,
        [buff_ReduceDmg] = StatType.ReduceDmg,
        [Buff_ShockUnitAdDmg] = StatType.ShockUnitAdDmg,
        [Buff_Resist] = StatType.Resist,
        [Buff_CriDmg] = StatType.CriDmg,
        [Buff_CriPerToAtk] = StatType.CriPerToAtkPer,
        [Buff_FrozenUnitAdDmg] = StatType.FrozenUnitAdDmg,
        [Buff_AggUnitReduceDmg] = StatType.AggUnitReduceDmg,
        [Buff_CharmUnitAdDmgVamp] = StatType.CharmUnitDmgVamp,
        [Buff_ShockUnitAtkVamp] = StatType.ShockUnitDmgVamp,
        [Buff_ReduceCCTime] = StatType.ReduceCCTime,
        [Buff_RatePer] = StatType.HitRatePer,
        [Buff_HealUp] = StatType.HealUp,
        [Buff_EleDmg] = StatType.EleDmg,
        [Buff_CriAddFixedDmg] = StatType.CriAddFixedDmg,
        [Buff_SkLvUp] = StatType.SkillLevel,
        [Buff_CriDefUp] = StatType.CriDefenceRate,
        [Buff_FearAdDmg] = StatType.FearAdDmg,
        [Passive_IncreaseCCTime] = StatType.IncreaseCCTime,
        [Aura_EnemyNumDef] = StatType.EnemyNumDefUp,
    };

    /// <summary>Percentages by which flat stats are raised once everything else has been added.</summary>
    readonly Dictionary<StatType, float> m_AddBuffPerData = [];

    /// <summary>
    /// Read from the current selection at each use, so the same unit can get different boosts once
    /// another dungeon is selected.
    /// </summary>
    static DungeonType Dungeon => GameData.SelectedDungeonData.dungeonType;

    /// <summary>
    /// Gives 0 both when no altar levels were supplied and when the unit's element is missing from
    /// them.
    /// </summary>
    int OtherUserAltarLevel => m_dicOtherUserAltarLv?.GetValueOrDefault(unitTableData.elementType) ?? 0;

    /// <summary>
    /// Percentages for one stat add up instead of compounding: 10 and then 5 are stored as 15,
    /// which raises 200 to 230, not 231.
    /// </summary>
    public void set_AddBuffPerData(StatType _type, float _value) =>
        m_AddBuffPerData[_type] = m_AddBuffPerData.GetValueOrDefault(_type) + _value;

    public void set_SeasonBuff(IEnumerable<StatType> _statArray, float _nValue)
    {
        // Callers pass looked-up values unchecked, so a value of 0 or less ends here without
        // touching the sums.
        if (_nValue <= 0)
            return;
        foreach (var stat in _statArray)
            add_dungeonPassiveBuff(stat, _nValue);
    }

    /// <summary>Boosts health, attack, defence or attack speed by a percentage; other stats are ignored.</summary>
    public void add_dungeonPassiveBuff(StatType _stat, float _value)
    {
        // The range follows the declared order of StatType, so a member inserted between Hp and
        // ApDefence would become boostable too.
        if (_stat is >= StatType.Hp and <= StatType.ApDefence or StatType.AttackSpeed or StatType.MaxHp)
            set_AddBuffPerData(HpAsMaximum(_stat), _value);
    }

    public void add_dungeonPassiveBuff(MagicEffect _effect, float _value)
    {
        m_bLimitStat = false;
        // The sign comes from the order of MagicEffect: Reduce_Atk_Df and the members after it
        // lower their stats, so 20 becomes -20. A new raising effect has to be declared before
        // Reduce_Atk_Df.
        var value = _effect >= MagicEffect.Reduce_Atk_Df ? -_value : _value;
        StatType[] stats = _effect switch
        {
            MagicEffect.Atk_Df or MagicEffect.Reduce_Atk_Df =>
            [
                StatType.AD,
                StatType.AP,
                StatType.AdDefence,
                StatType.ApDefence,
            ],
            MagicEffect.Atk => [StatType.AD, StatType.AP],
            MagicEffect.Df => [StatType.AdDefence, StatType.ApDefence],
            MagicEffect.ReduceDmg => [StatType.ReduceDmg],
            MagicEffect.AD_ReduceDmg => [StatType.AD_ReduceDmg],
            MagicEffect.AP_ReduceDmg => [StatType.AP_ReduceDmg],
            MagicEffect.EleDmg => [StatType.EleDmg],
            MagicEffect.CriDefenceRate or MagicEffect.Reduce_CriDefenceRate => [StatType.CriDefenceRate],
            MagicEffect.Resist or MagicEffect.Reduce_Resist => [StatType.Resist],
            MagicEffect.HitRatePer or MagicEffect.Reduce_HitRatePer => [StatType.HitRatePer],
            MagicEffect.AvoidPer or MagicEffect.Reduce_AvoidPer => [StatType.AvoidPer],
            MagicEffect.ReduceDefencePer or MagicEffect.Reduce_ReduceDefencePer => [StatType.ReduceDefence],
            _ => [],
        };
        // Stats that isFixedStat accepts are raised by percentage, the others by the plain value.
        foreach (var stat in stats)
            Raise(stat, value, byPercent: GameData.isFixedStat(stat));
    }

    /// <summary>
    /// The second value matters only to the commands that raise two different amounts. A command
    /// that has no case and is not in PassiveStats changes nothing.
    /// </summary>
    public void set_PassiveSkill(SkillTableData _tempSkillTable, float _passiveValue, float _passiveValue2)
    {
        var (x, y, kind) = (_passiveValue, _passiveValue2, _tempSkillTable.damageType);
        switch (_tempSkillTable.cmdType)
        {
            case Buff_AtkSpdVamp:
                // One value serves twice: as a flat amount of life steal and as a percentage of
                // attack speed.
                add_UnitStatData(StatType.LifeSteal, x);
                set_AddBuffPerData(StatType.AttackSpeed, x);
                break;
            case Buff_AtkSpeed:
                set_AddBuffPerData(StatType.AttackSpeed, x);
                break;
            case Buff_Move:
                set_AddBuffPerData(StatType.MoveSpeed, x);
                break;
            case Buff_MaxHp:
                // Here the value is a percentage unless the type is exactly ADFixed or APFixed.
                // Buff_Resist_Atk below works the other way round: its values are flat unless the
                // type is exactly ADPer or APPer.
                Raise(StatType.MaxHp, x, byPercent: kind is not (SkillDamageType.ADFixed or SkillDamageType.APFixed));
                break;
            case Buff_Atk:
                RaiseByDamageType(kind, StatType.AD, StatType.AP, x);
                break;
            case Buff_Def:
                RaiseByDamageType(kind, StatType.AdDefence, StatType.ApDefence, x);
                break;
            case Buff_Resist_Atk:
                var byPercent = kind is SkillDamageType.ADPer or SkillDamageType.APPer;
                Raise(StatType.ApDefence, x, byPercent);
                Raise(StatType.AP, y, byPercent);
                break;
            case Buff_Dual_Util:
                set_AddBuffPerData(StatType.MoveSpeed, x);
                set_AddBuffPerData(StatType.AttackSpeed, y);
                break;
            case Buff_CriCriDmgUp:
                add_UnitStatData(StatType.Cri, x);
                add_UnitStatData(StatType.CriDmg, y);
                break;
            case Buff_RatePer_Resist:
                add_UnitStatData(StatType.HitRatePer, x);
                add_UnitStatData(StatType.Resist, y);
                break;
            case var command when PassiveStats.TryGetValue(command, out var stat):
                add_UnitStatData(stat, x);
                break;
        }
    }

    void Raise(StatType stat, float value, bool byPercent)
    {
        if (byPercent)
            set_AddBuffPerData(stat, value);
        else
            add_UnitStatData(stat, value);
    }

    /// <summary>
    /// The flags are tested independently, so a type that carries both ADPer and APPer raises both
    /// stats by the full value instead of splitting it.
    /// </summary>
    void RaiseByDamageType(SkillDamageType kind, StatType physical, StatType magical, float value)
    {
        if (kind.HasFlag(SkillDamageType.ADFixed))
            add_UnitStatData(physical, value);
        if (kind.HasFlag(SkillDamageType.ADPer))
            set_AddBuffPerData(physical, value);
        if (kind.HasFlag(SkillDamageType.APFixed))
            add_UnitStatData(magical, value);
        if (kind.HasFlag(SkillDamageType.APPer))
            set_AddBuffPerData(magical, value);
    }

    /// <summary>
    /// Ids without a table row and skills that are not passive are passed over, so callers need not
    /// sort them out. Both values are read at the given level.
    /// </summary>
    void ApplyIfPassive(int skillId, int atLevel)
    {
        if (Store.get_SkillTableData(skillId) is { mainType: SkillMainType.Passive } skill)
            set_PassiveSkill(skill, skill.get_SkillValue(1, atLevel), skill.get_SkillValue(2, atLevel));
    }

    void reset_PassiveSkillData(TeamType team)
    {
        // Take comes before the filter, so an empty entry uses up one of the usable places: with
        // three usable skills, the ids 11, 0, 12, 13 give only 11 and 12.
        foreach (var skillId in unitTableData.aSkill.Take(get_UseSkillNum()).Where(id => id > 0))
            ApplyIfPassive(skillId, skillLevel);

        // TeamType.Max stands for no guild side here and skips the guild boosts.
        if (
            Dungeon == DungeonType.GuildBattle
            && team != TeamType.Max
            && GuildManager.instance.getGuildBattlePassiveData(team, unitTableData.elementType) is { } boosts
        )
            foreach (var (stat, value) in boosts.Where(boost => boost.Value > 0))
                add_dungeonPassiveBuff(stat, value);

        if (Dungeon is DungeonType.Rumble or DungeonType.RumbleFinal)
            set_SeasonBuff(RumbleManager.RumbleBuffStat, RumbleManager.instance.getUnitBuffVal(unitTableID));

        // The level of the equipment, not that of the unit's skills, sets the strength of these
        // passives.
        foreach (var (number, equipLevel) in DedicatedEquipment())
            if (unitTableData.getDedicatedEquipTableData(number) is { } row)
                ApplyIfPassive(row.skillIDX, equipLevel);
    }

    /// <summary>
    /// Combinations without a table row, or whose buff does not target this unit, become null and
    /// are dropped by OfType.
    /// </summary>
    IEnumerable<PartyCombieBuffData> CombinationBuffs() =>
        UserMain
            .instance.partyCombieList.Select(Store.get_PartyCombieTableData)
            .Select(row => row?.isBuffTargetUnit(unitTableID) == true ? row.pBuffData : null)
            .OfType<PartyCombieBuffData>();

    void reset_CombieBuffData()
    {
        foreach (var buff in CombinationBuffs())
        {
            switch (buff.stat)
            {
                // These stats take the value as a flat amount. The range depends on the declared
                // order of StatType.
                case (>= StatType.ReduceDefence and <= StatType.Resist)
                or StatType.StartTagGauge
                or StatType.SubHpRegen:
                    add_UnitStatData(buff.stat, buff.buffValue);
                    break;
                // Avoid and HitRate are redirected to their Per counterparts, again as flat
                // amounts.
                case StatType.Avoid:
                    add_UnitStatData(StatType.AvoidPer, buff.buffValue);
                    break;
                case StatType.HitRate:
                    add_UnitStatData(StatType.HitRatePer, buff.buffValue);
                    break;
                default:
                    // What remains is treated as a percentage, and add_dungeonPassiveBuff discards
                    // stats outside its own list.
                    add_dungeonPassiveBuff(buff.stat, buff.buffValue);
                    break;
            }
        }
    }

    void addAbyssTowerSeasonBuff(bool playerUnit)
    {
        if (Dungeon != DungeonType.AbyssTower)
            return;
        var tower = AbyssTowerManager.instance;
        if (playerUnit)
        {
            // The bonus for the unit and the one for its element add up: 10 and 5 raise a stat by
            // 15 percent.
            set_SeasonBuff(AbyssTowerManager.AbyssTowerBuffStat, tower.get_SeasonBuffVal(unitTableID));
            set_SeasonBuff(AbyssTowerManager.AbyssTowerBuffStat, tower.get_SeasonBuffVal(unitTableData.elementType));
        }

        var stage = GameData.SelectedDungeonData.stageIndex;
        var effect = tower.get_MagicEffectType(stage);
        var value = tower.get_MagicEffectVal(playerUnit, unitTableData, stage);
        // The value must be positive because the effect alone decides the direction; a negative
        // one would turn a reduction into a raise.
        if (effect != MagicEffect.None && value > 0)
            add_dungeonPassiveBuff(effect, value);
    }

    void reset_AddPerData()
    {
        // Nothing called in this loop may add a key to m_AddBuffPerData, since that would make the
        // enumeration throw.
        foreach (var (stat, percent) in m_AddBuffPerData)
        {
            var value = get_StatFixedValue(stat);
            // Attack speed is set to the complete new value, whereas the stats below receive only
            // the increase: 200 with 15 percent adds 30. Percentages collected for other stats
            // have no effect.
            if (stat == StatType.AttackSpeed)
                set_AttackSpeed(value + value * percent * 0.01f);
            else if (stat is >= StatType.AD and <= StatType.ApDefence or StatType.MaxHp or StatType.MoveSpeed)
                add_UnitStatData(stat, value * percent * 0.01f);
        }
    }

    void addAltarData(int altarLevel)
    {
        // The level is checked first, so an altar that was never raised causes no table lookup.
        if (altarLevel < 1 || Store.get_AltarTableData(altarLevel) is not { } altar)
            return;
        foreach (var (stat, value) in altar.getStatEnumerator())
            add_UnitStatData(stat, value);
    }

    /// <summary>
    /// Growth rows are found by the unit's growth type and the equipment number; a piece without a
    /// row adds no stats.
    /// </summary>
    void addUnitDedicatedEquipStat()
    {
        foreach (var (number, equipLevel) in DedicatedEquipment())
            if (Store.getDedicatedInfoTable(unitTableData.growType, number) is { } growth)
                foreach (var stat in growth.m_statList)
                    add_UnitStatData(HpAsMaximum(stat), growth.getStatVal(stat, equipLevel));
    }

    /// <summary>
    /// Numbering happens before the filter so that each piece keeps its position: levels 0, 3, 5
    /// give number 2 at level 3 and number 3 at level 5.
    /// </summary>
    IEnumerable<(int Number, int Level)> DedicatedEquipment() =>
        m_dedicatedEquipLv
            .Select((equipLevel, i) => (Number: i + 1, Level: equipLevel))
            .Where(owned => owned.Level > 0);
}
