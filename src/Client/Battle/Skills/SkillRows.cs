namespace Vantorel.Client.Battle.Skills;

/// <summary>Lookups in the skill table that the active and the passive skills share.</summary>
static class SkillRows
{
    public static SkillTableData? Find(int id) => id > 0 ? TableDataManager.Instance.get_SkillTableData(id) : null;

    public static SkillTableData Require(int id) =>
        Find(id) ?? throw new KeyNotFoundException($"The skill table has no row {id}.");

    /// <summary>The rows of the first <paramref name="count"/> ids; empty slots and unknown ids are passed over.</summary>
    public static IEnumerable<SkillTableData> Of(IEnumerable<int>? ids, int count = int.MaxValue) =>
        (ids ?? []).Take(count).Select(Find).OfType<SkillTableData>();

    /// <summary>The unit's own skills and then its added ones, the first <paramref name="count"/> of each.</summary>
    public static IEnumerable<SkillTableData> OfUnit(UnitTableData unit, int count = int.MaxValue) =>
        Of(unit.aSkill, count).Concat(Of(unit.aAddSkill, count));

    public static IEnumerable<(SkillTableData Row, int Level)> OfDedicatedEquipment(ComponentController unit)
    {
        var table = unit.get_UnitTable();
        for (int piece = 1; piece <= table.DedicatedEquipCnt; piece++)
        {
            int level = unit.get_UnitData().getDedicatedEquipLv(piece);
            if (level > 0 && Find(table.getDedicatedEquipTableData(piece)?.skillIDX ?? 0) is { } row)
                yield return (row, level);
        }
    }

    /// <summary>Has the pool fetch the model of what the row summons before the skill is first used.</summary>
    public static void PreloadSummon(SkillTableData row, int level)
    {
        if (row.cmdMainType == SkillCommandMainType.Summon && (int)row.get_SkillValue(0, level) is > 0 and var unitId)
            UnitPoolManager.instance.addDownloadUnitAsset(TableDataManager.Instance.get_UnitTable(unitId).assetID);
    }

    /// <summary>A timed skill without a cooldown gives its period as the trigger value.</summary>
    public static float CoolTimeOrPeriod(this SkillTableData row, int level) =>
        row.get_coolTime(level) is > 0 and var seconds ? seconds : row.mainRefVal;

    /// <summary>A passive that only adds its percentage to the normal attack that set it off.</summary>
    public static bool AddsToNormalAttack(this SkillTableData row) =>
        row
            is {
                mainType: SkillMainType.NAtkChance,
                cmdType: SkillCommandType.Damage,
                targetCondi: SkillTargetCondi.CurrentTarget
            };

    /// <summary>A passive whose control does its work without the component building a use.</summary>
    public static bool RunsInItsControl(this SkillTableData row) =>
        row.mainType == SkillMainType.PainMe || row.AddsToNormalAttack();
}
