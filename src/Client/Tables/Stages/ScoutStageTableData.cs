namespace Vantorel.Client.Tables.Stages;

/// <summary>A destination for scouting parties.</summary>
public sealed class ScoutStageTableData(TableRow row)
{
    /// <summary>Above this packed index a reward is not money, and its amount is a surprise.</summary>
    const int LastMoneyIndex = 63;

    public int stageIndex { get; } = row.Int(0);

    /// <summary>The levels of the party's heroes must add up to this.</summary>
    public int unitLv { get; } = row.Int(1);

    public int scoutMin { get; } = row.Int(2);

    /// <summary>Bit n stands for <see cref="AttackType"/> n.</summary>
    public int bonusAtkTypeList { get; } = row.Int(3);

    /// <summary>Bit n stands for <see cref="Element"/> n.</summary>
    public int bonusEleTypeList { get; } = row.Int(4);

    public int baseBP { get; } = row.Int(5);
    public int getExp { get; } = row.Int(6);

    public List<ItemData> aDropItemData { get; } =
    [
        .. (row.IntList(7) ?? [])
            .Chunk(3)
            .Select(t => new ItemData(t[0], t[1], t[0] > LastMoneyIndex ? 0L : t[2]))
            .OrderBy(item => item.get_ItemDBIndex()),
    ];

    public string stageName { get; } = row.Text(8);
    public StageData stageData { get; } = new(row.Int(0));

    public bool isBonusAtkType(AttackType type) => (bonusAtkTypeList >> (int)type & 1) != 0;

    public bool isBonusElement(Element element) => (bonusEleTypeList >> (int)element & 1) != 0;

    public int unitBonusPercent(UnitTableData? unit) =>
        unit == null
            ? 0
            : (isBonusElement(unit.elementType) ? DefineClass.SCOUT_ELE_BONUS : 0)
                + (isBonusAtkType(unit.attackType) ? DefineClass.SCOUT_ATKTYPE_BONUS : 0);
}
