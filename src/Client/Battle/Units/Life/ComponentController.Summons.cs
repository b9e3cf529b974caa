/*
 * Turns skill commands into extra units beside this one. set_CopyUnit builds a fresh record for
 * each illusion and passes it to the unit manager, while makeSummonUnit settles a place and a
 * level and leaves the creation to the battle manager.
 */
namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    const float CopyScatter = 10;

    /// <summary>Makes illusions of this unit, strung out to either side of the point.</summary>
    public void set_CopyUnit(Vector3 point, UnitSkillData command)
    {
        // A command value below 1 still makes one illusion.
        var count = Math.Max(1, (int)command.get_SkillValue(2));
        var facing = get_TargetUnit()?.get_Pos() ?? Vector3.Zero;
        var own = get_UnitData();
        for (var i = 0; i < count; i++)
        {
            var record = new UnitData(
                get_UnitTable().tableID,
                own.evolutionNum,
                own.level,
                command.get_SkillValue(1),
                (int)get_UnitData(StatType.SkillLevel),
                own.monOpIdx,
                own.monOpLv
            );
            // Scatter is along X only: a point at X 50 gives starts between 40 and 60, with Y and
            // Z unchanged.
            var start = point + Vector3.UnitX * Rng.Range(-CopyScatter, CopyScatter);
            UnitManager.instance.make_CopyUnit(this, m_TeamType, record, start, facing, command.timeValue(0));
        }
    }

    /// <summary>Asks the battle for a unit summoned by this one.</summary>
    public void makeSummonUnit(Vector3 point, UnitSkillData command)
    {
        // With Value2 the level is read from the command's value 1; otherwise the summon takes its
        // summoner's level.
        var ownLevel = command.tableData.lvUpType != SkillLvUpType.Value2;
        var level = ownLevel ? get_UnitData().level : (int)command.get_SkillValue(1);
        if (command is { target: SkillTarget.EnemyTeam, targetCondi: SkillTargetCondi.FarAwayUnit })
        {
            // When no far enemy is found, the point passed in is kept and the summon still goes
            // ahead.
            if (UnitManager.instance.get_FarTargetUnit(BattleGroub, EnemyTeam, get_Pos(), null) is { } farthest)
                point = farthest.get_Pos();
            else
                Log.Warning("소환 위치 없음!!!!!!!!!!!!!!!!!!!!!!!!!!!");
        }
        BattleManager.instance.makeSummonUnit(point, this, (int)command.get_SkillValue(0), level, command.cmdType);
    }
}
