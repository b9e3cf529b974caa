namespace Vantorel.Client.Tables.Items;

/// <summary>The upgrade limit and the prices of one grade of one group of runes.</summary>
public sealed class RuneGradeTableData(TableRow row)
{
    public RuneGroub groub { get; } = (RuneGroub)row.Int(0);
    public RuneGrade grade { get; } = (RuneGrade)row.Int(1);
    public int sellGold { get; } = row.Int(2);
    public int upMax { get; } = row.Int(3);
    public int disGold { get; } = row.Int(4);
    public int cpsGold { get; } = row.Int(5);
    public int buyGold { get; } = row.Count >= 8 ? row.Int(6) : 0;
    public int buyGoBell { get; } = row.Count >= 8 ? row.Int(7) : 0;
    public int nConvertionGold { get; } = row.Count >= 11 ? row.Int(8) : 0;
    public int nConvertionDia { get; } = row.Count >= 11 ? row.Int(9) : 0;

    /// <summary>Taken off the diamond price for each further conversion in a row.</summary>
    public int nConvertionDiaDcVal { get; } = row.Count >= 11 ? row.Int(10) : 0;
}

/// <summary>One upgrade step of one group of runes.</summary>
public sealed class RuneUpMatTableData(TableRow row)
{
    public RuneGroub groub { get; } = (RuneGroub)row.Int(0);
    public int upNum { get; } = row.Int(1);

    /// <summary>In percent.</summary>
    public float sucessPer { get; } = row.Int(2) * 0.01f;

    public int gold { get; } = row.Int(3);
}
