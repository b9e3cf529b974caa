namespace Vantorel.Server.Players;

sealed class Hero
{
    public int Id { get; set; }
    public int TableId { get; set; }
    public int Level { get; set; } = 1;

    /// <summary>The total since level 1.</summary>
    public int Exp { get; set; }
    public int Evolution { get; set; }
    public int Transcendence { get; set; }
    public int SkillLevel { get; set; } = 1;
    public bool IsLocked { get; set; }

    /// <summary>Ids of the worn pieces, 0 for none: weapon, armour, gloves, shoes and two rings.</summary>
    public int[] Equipment { get; set; } = new int[6];

    /// <summary>Ids of the worn runes by slot, 0 for none.</summary>
    public Dictionary<RuneType, int[]> Runes { get; set; } =
        new()
        {
            [RuneType.ADRune] = new int[4],
            [RuneType.APRune] = new int[4],
            [RuneType.DefRune] = new int[4],
            [RuneType.SpRune] = new int[3],
        };
}

/// <summary>A piece of equipment.</summary>
/// <param name="Options">By slot: three base stats, then up to two rolled extras.</param>
sealed record Piece(int Id, int TableId, Option[] Options, int Refine = 0);

readonly record struct Option(StatType Stat, int Tenths);

/// <param name="TableId">The rune's row plus its grade.</param>
sealed record Rune(int Id, int TableId, int Refine = 0);
