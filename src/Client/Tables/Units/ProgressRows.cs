namespace Vantorel.Client.Tables.Units;

/// <summary>One level of the player (the "team") and of a hero. Experience is counted from level 1, not from the level's start.</summary>
public sealed class ExpTableData(TableRow row, int teamStartExp, int unitStartExp)
{
    public int level { get; } = row.Int(0);
    public int maxActionPoint { get; } = row.Int(1);
    public int unitExp { get; } = row.Int(2);
    public int teamExp { get; } = row.Int(3);
    public int teamStartExp { get; } = teamStartExp;
    public int unitStartExp { get; } = unitStartExp;

    public int teamLvUpExp => teamExp - teamStartExp;
    public int unitLvUpExp => unitExp - unitStartExp;

    public int get_TeamCurrentExp(int exp) => exp - teamStartExp;

    public int get_UnitCurrentExp(int exp) => exp - unitStartExp;

    public float get_TeamExpPer(int exp) => Gauge(get_TeamCurrentExp(exp), teamLvUpExp);

    public float get_UnitExpPer(int exp) => Gauge(get_UnitCurrentExp(exp), unitLvUpExp);

    static float Gauge(int gained, int span) => gained <= 0 ? 0 : Math.Clamp((float)gained / span, 0, 1);
}

/// <summary>A star grade: what it gives a hero, and what the step to the next one costs.</summary>
public sealed class UnitEvolutionTableData(TableRow row)
{
    public int evolutionNum { get; } = row.Int(0);
    public int needPieceNum { get; } = row.Int(1);

    /// <summary>Added to each of the four attributes.</summary>
    public int opBaseStat { get; } = row.Int(2);

    /// <summary>Multiplies the growth per level.</summary>
    public float opLvUpPer { get; } = row.Int(3) * 0.0001f;

    public int needGold { get; } = row.Int(4);
    public int sellGold { get; } = row.Int(5);
    public int sostnSellGold { get; } = row.Int(6);

    /// <summary>Other heroes consumed.</summary>
    public int evMtrUnitNum { get; } = row.Int(7);

    public int maxLv { get; } = row.Int(8);
    public int haveSkillNum { get; } = row.Int(9);

    /// <summary>Copies of the same hero consumed.</summary>
    public int eEqMonNum { get; } = row.Count > 10 ? row.Int(10) : 0;
}

/// <summary>What follows from the star grade that a hero is born with.</summary>
public sealed class UnitBaseEvolTableData
{
    public UnitBaseEvolTableData(TableRow row)
    {
        baseEvolIdx = row.Int(0);
        baseEvolData = [.. row.IntsFrom(1)];
        Log.Info($"RwdGoBell : {row.Int(1 + (int)BaseEvolType.RwdGetMonGoBell)}");
        Set_EvolHaveSkillSlot(getData(BaseEvolType.EnableSkillUpNum));
    }

    public int baseEvolIdx { get; }
    public List<int> baseEvolData { get; }

    /// <summary>The skill slots that can be levelled, the highest first.</summary>
    public List<int> HaveSkillSlotNum { get; } = [];

    public int getData(BaseEvolType type) => baseEvolData.ElementAtOrDefault((int)type);

    public bool CheckOpenSkillSlot(int slot) => HaveSkillSlotNum.Contains(slot);

    void Set_EvolHaveSkillSlot(int bits)
    {
        for (int slot = DefineClass.MAX_SKILL_NUM - 1; slot >= 0; slot--)
        {
            if (bits < 2 << slot)
                continue;
            HaveSkillSlotNum.Add(slot);
            bits -= 2 << slot;
        }
    }
}

/// <summary>A step of a hero's transcendence, with the cost of reaching it.</summary>
public sealed class UnitTranscendenceTableData(TableRow row)
{
    public int step { get; } = row.Int(0);
    public int maxLv { get; } = row.Int(1);
    public int needStone { get; } = row.Int(2);
    public int needGold { get; } = row.Int(3);
}
