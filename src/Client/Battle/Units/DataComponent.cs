/*
 * Keeps a unit's battle stats in one float array indexed by StatType, with the current HP and the
 * damage and heal totals beside it. set_UnitData has to run before the numbers are read: it copies
 * the record's stats into the array and fills the HP. Reads go through get_UnitData, which works
 * out HP, HP percent and skill level and takes the rest from the array, while get_OriData goes
 * back to the untouched record. Battle effects write through reset_InGameUnitData, which passes
 * speed and delay changes on to the controller.
 */
namespace Vantorel.Client.Battle.Units;

/// <summary>A unit's numbers for one battle: a working copy of its record's stats, its HP and its running totals.</summary>
public sealed class DataComponent(ComponentController unit) : ComponentBase(unit, ComponentType.DataComponent)
{
    const float MaxAttackSpeed = 4000;
    const StatType LastBattleStat = (StatType)60;

    // A stat is either flat or a percentage, never both, so one array holds the two kinds.
    readonly float[] m_Stats = new float[(int)LastBattleStat + 1];
    float m_nCurrentHp;
    CapsuleCollider? m_CharCon;

    public UnitData unitData { get; private set; } = null!;
    public UnitTableData unitTable { get; private set; } = null!;
    public int damageMeter { get; private set; }
    public int TotalHeal { get; set; }
    public int TotalGetDamage { get; private set; }

    /// <summary>How many blows the running attack chain may have.</summary>
    public int NorAtkMaxCount { get; set; } = 1;

    /// <summary>
    /// Returns a reference into the array, so callers can assign or add in place. Nothing checks
    /// the index here: a stat above 60 throws, which is why get_UnitData filters its argument
    /// first.
    /// </summary>
    ref float this[StatType stat] => ref m_Stats[(int)stat];

    public void set_UnitData(UnitData data, UnitTableData table)
    {
        unitData = data;
        unitTable = table;
        // The bound is inclusive to match the array, whose length is LastBattleStat + 1, or 61.
        for (var stat = StatType.None; stat <= LastBattleStat; stat++)
            this[stat] = data.get_statValue(stat);
        m_nCurrentHp = this[StatType.MaxHp];

        if (
            table.monGroupType != MonGroupType.RaidBoss
            || BattleManager.instance.battleDungeonType != DungeonType.GuildRaid
        )
            return;
        var guild = GuildManager.instance;
        // A guild raid boss carries its wounds from one battle to the next. Its maximum comes from
        // the raid table and the damage already dealt is taken off: 1000 maximum with 300
        // accumulated starts at 700.
        this[StatType.MaxHp] = guild.get_RaidStatTableData(guild.m_nRaidIdx)!.MaxHP;
        m_nCurrentHp = this[StatType.MaxHp] - guild.m_nAccDamage;
    }

    public override void init()
    {
        m_CharCon = m_Controller.m_pObj.GetInChildren<CapsuleCollider>();
        if (m_CharCon == null)
            return;
        m_CharCon.Node.Tag = m_Controller.TeamTag;
        this[StatType.UnitRadius] = m_Controller.get_Radius();
    }

    /// <summary>
    /// Only these two counters belong to a round; damageMeter, TotalHeal and TotalGetDamage run on.
    /// </summary>
    public override void InitRound() => this[StatType.AtkCount] = this[StatType.TotalDmg] = 0;

    public override void destroy()
    {
        if (m_CharCon != null)
            m_CharCon.Enabled = true;
    }

    public CapsuleCollider? get_CharacterCon() => m_CharCon;

    public float get_OriData(StatType stat) => unitData.get_statValue(stat);

    /// <summary>
    /// The arms are tried in order, so the computed stats must stay above the range arms. HP 250 of
    /// 1000 gives an HpPer of 25. Stats outside the battle range give 0 instead of an index error.
    /// </summary>
    public float get_UnitData(StatType stat) =>
        stat switch
        {
            StatType.Hp => m_nCurrentHp,
            StatType.HpPer => m_nCurrentHp * 100 / this[StatType.MaxHp],
            StatType.SkillLevel => unitData.skillLevel + this[stat],
            < StatType.Hp or StatType.StartTagGauge or > LastBattleStat => 0,
            >= StatType.MaxEquipOp and < StatType.MaxHp => 0,
            _ => this[stat],
        };

    public SubDamageData get_SubDamageData() =>
        new(
            this[StatType.ReduceDefence],
            this[StatType.Cri],
            this[StatType.CriDmg],
            this[StatType.HitRate],
            this[StatType.HitRatePer],
            this[StatType.EleDmg],
            this[StatType.PerAddDmg],
            this[StatType.IncreaseCCTime]
        );

    /// <summary>Takes damage off the HP and returns what is left. Preview units lose none.</summary>
    public float set_MinHp(int damage)
    {
        if (damage > 0)
        {
            // Counted twice on purpose of scope: TotalDmg is cleared at each round start,
            // TotalGetDamage is not. Both take the full blow, so 80 damage on 50 HP adds 80, and
            // preview units are counted too.
            this[StatType.TotalDmg] += damage;
            TotalGetDamage += damage;
        }
        // HP stops at 0, so 50 HP less 80 damage leaves 0.
        if (!BattleManager.instance.isUIBattle)
            m_nCurrentHp = Math.Max(0, m_nCurrentHp - damage);
        return m_nCurrentHp;
    }

    /// <summary>
    /// Healing stops at the working maximum, not the record's: 900 + 200 with a maximum of 1000
    /// gives 1000. The new HP is also the return value.
    /// </summary>
    public float set_AddHp(int amount) => m_nCurrentHp = Math.Min(m_nCurrentHp + amount, this[StatType.MaxHp]);

    /// <summary>
    /// Sets the HP as given, with no limits and without touching the damage totals.
    /// </summary>
    public void set_DirectHp(int hp) => m_nCurrentHp = hp;

    public void set_AddAtkCnt(int count) => this[StatType.AtkCount] += count;

    public void set_AddDamageMeter(int damage) => damageMeter += damage;

    /// <summary>Only life steal can be changed by a step; every other stat is recomputed from its base.</summary>
    public void add_UnitData(StatType stat, float amount)
    {
        if (stat == StatType.LifeSteal)
            this[stat] += amount;
    }

    /// <summary>Sets one of the stats that a battle may change, and ignores the rest.</summary>
    public void reset_InGameUnitData(StatType stat, float value)
    {
        switch (stat)
        {
            case StatType.AttackSpeed:
                this[stat] = Math.Min(value, MaxAttackSpeed);
                // The delay follows from the speed, so it is recomputed from the stored, capped
                // value: a speed of 5000 is kept as 4000 and the delay is worked out from 4000.
                // The nested call also hands the delay to the controller.
                reset_InGameUnitData(StatType.AttackDelay, unitData.get_AttackDelay(this[stat]));
                break;
            case StatType.MoveSpeed:
                this[stat] = value;
                m_Controller.set_MoveSpeed(value);
                break;
            case StatType.AttackDelay:
                this[stat] = value;
                m_Controller.set_AttackDelay(value);
                break;
            // These ranges depend on the order of StatType; a stat inserted between the end points
            // becomes changeable in battle.
            case >= StatType.AD and <= StatType.Resist:
            case >= StatType.StunUnitAdDmg and <= StatType.ShockUnitDmgVamp:
            case StatType.MaxHp or StatType.LifeSteal or StatType.ReduceDmg or StatType.AvoidPer or StatType.HitRatePer:
            case StatType.EleDmg or StatType.PerAddDmg or StatType.ReduceDmgReflect:
                this[stat] = value;
                break;
        }
    }

    /// <summary>Hands the record's drops out, once.</summary>
    public List<ItemData> get_DropItem()
    {
        // The list is copied before it is cleared, otherwise the caller would get the emptied one.
        // A second call returns an empty list.
        List<ItemData> drops = [.. unitData.dropItemDataList];
        unitData.dropItemDataList.Clear();
        return drops;
    }
}
