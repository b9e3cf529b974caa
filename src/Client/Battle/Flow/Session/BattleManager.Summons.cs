/*
 * Brings extra units into a running fight: friends, summons and fallen units that are raised
 * again. Both public summon methods go through addSummonUnit, which builds the record, places the
 * unit, plays its entrance and links it to its owner. Revival reuses the fallen unit itself and is
 * the one path here that changes the count kept by Standing.
 */
namespace Vantorel.Client.Battle.Flow.Session;

// Units that join during a fight. Only revived ones count towards their side's standing.
public sealed partial class BattleManager
{
    /// <summary>
    /// Holds the result of the latest search for a fallen unit, so it becomes null again when a
    /// later revival finds nobody.
    /// </summary>
    public ComponentController? m_pRevivalUnit { get; private set; }

    public ComponentController? makeFriendUnit(UnitData hero)
    {
        // The friend appears halfway between hero start places 1 and 2 of the current round.
        var start = (Map.getHeroStartPos(battleRound, 1) + Map.getHeroStartPos(battleRound, 2)) / 2;
        if (Units.make_FriendUnit(hero, start, Units.get_summonWaveUnitPos(0, TeamType.Hero, start)) is not { } friend)
            return null;
        friend.set_AIState(AIState.IDLE);
        friend.set_NavEnabled(true);
        friend.add_SkillCoolTime(ReadySeconds, UnitSkillType.All);
        EffectManager.instance.make_SkCmdEffect(SkillCommandType.Summon, friend);
        return friend;
    }

    public void makeSummonUnit(
        Vector3 point,
        ComponentController owner,
        int tableId,
        int level,
        SkillCommandType command
    )
    {
        var summon = addSummonUnit(owner, tableId, level, point);
        // The two CoolOn commands add the cool time for all skills at once; other commands leave
        // the new unit's cool times as they were made. The summon may be null when no unit could
        // be made.
        if (command is SkillCommandType.Summon_CoolOn or SkillCommandType.Summon_Dis_CoolOn)
            summon?.add_SkillCoolTime(ReadySeconds, UnitSkillType.All);
    }

    /// <summary>Summons onto the first fallen unit of either side; a table id of 0 raises a double of it.</summary>
    public void makeSummonDieUnit(ComponentController owner, int tableId, int level)
    {
        // The hero side is searched first whatever side the owner is on, and the monster side only
        // when no hero has fallen in the owner's group.
        var fallen =
            Units.get_TombStoneUnit(owner.BattleGroub, TeamType.Hero)
            ?? Units.get_TombStoneUnit(owner.BattleGroub, TeamType.Monster);
        if (fallen == null)
            return;
        // The level passed in is replaced too: a call with table id 0 and level 30 on a fallen
        // unit of level 12 gives a double of level 12.
        if (tableId == 0)
            (tableId, level) = (fallen.get_UnitTable().tableID, fallen.get_UnitData().level);
        addSummonUnit(owner, tableId, level, fallen.get_Pos());
    }

    /// <summary>Revives the first fallen unit of a side.</summary>
    public void revival_Unit(ComponentController? owner, TeamType team, float hpPercent, UnitSkillData? command)
    {
        if (owner == null)
            return;
        m_pRevivalUnit = Units.get_TombStoneUnit(owner.BattleGroub, team);
        if (m_pRevivalUnit != null)
        {
            owner.set_Target(m_pRevivalUnit);
            owner.set_LookAtTarget(m_pRevivalUnit.get_Pos());
            revival_Unit(m_pRevivalUnit, hpPercent);
        }
        // The follow-up skill runs even when there was nobody to revive; only a missing owner
        // stops it.
        if (command != null)
            owner.run_SkillRunSkill(command.tableData.idx);
    }

    public void revival_Unit(ComponentController unit, float hpPercent)
    {
        // A unit that still has Hp is already part of its side's count, so going on would count it
        // twice.
        if (unit.get_UnitData(StatType.Hp) > 0)
            return;
        unit.revival_Unit(hpPercent);
        Standing(unit.BattleGroub, unit.m_TeamType)++;
    }

    static ComponentController? addSummonUnit(ComponentController owner, int tableId, int level, Vector3 point)
    {
        var record = new UnitData(tableId, 1, 0, level, 1, 0, 0, 0, 0, 1);
        var target = Units.get_summonWaveUnitPos(owner.BattleGroub, owner.m_TeamType, point);
        if (Units.make_SummonUnit(owner, record, point, target) is not { } summon)
            return null;
        summon.set_AIState(AIState.SPAWN);
        summon.set_NavEnabled(true);

        var effects = EffectManager.instance;
        var ownEntrance = summon.IsRaidBoss ? TextData.FormatText(TextData.BossSpwanEffPath, record.assetID) : null;
        // The path is null unless the summon is a raid boss. When addOneShotEffect returns no
        // effect, the common Revival effect is played in its place.
        if (effects.addOneShotEffect(ownEntrance, summon.get_Pos(), summon.m_pObj.Rotation) == null)
            effects.make_SkCmdEffect(SkillCommandType.Revival, summon);
        owner.check_SummonShareComponent(add: true, summon);
        return summon;
    }
}
