using System.Collections.Immutable;

namespace Vantorel.Server.Players;

/// <summary>Changes are found by comparing with a shallow copy, so its lists are replaced, never changed.</summary>
sealed record Hero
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

    /// <summary>The applied stigmata options, one a slot.</summary>
    public ImmutableArray<Option> Stigmata { get; set; } = [];

    /// <summary>Ids of the worn pieces, 0 for none: weapon, armour, gloves, shoes and two rings.</summary>
    public ImmutableArray<int> Equipment { get; set; } = [0, 0, 0, 0, 0, 0];

    /// <summary>The level of each of the hero's keepsakes, 0 for one not yet made.</summary>
    public ImmutableArray<int> DedicatedLevels { get; set; } = [0];

    /// <summary>Ids of the worn runes by rune type and slot, 0 for none.</summary>
    public ImmutableArray<ImmutableArray<int>> Runes { get; set; } =
    [
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0],
    ];
}

/// <summary>A piece of equipment.</summary>
/// <param name="Options">By slot: three base stats, then up to two rolled extras, then up to two relics.</param>
/// <param name="RefineBonus">The chance, in hundredths of a percent, that failed refines have added to the next.</param>
/// <param name="TransCount">How often the piece has transcended; its refine levels then come from its points.</param>
sealed record Piece(
    int Id,
    int TableId,
    ImmutableArray<Option> Options,
    int Refine = 0,
    int RefineBonus = 0,
    int TransCount = 0,
    int TransRefine = 0,
    int TransPoints = 0
)
{
    public const int FirstRelicSlot = 5;
}

readonly record struct Option(StatType Stat, int Tenths);

/// <param name="TableId">The rune's row plus its grade.</param>
sealed record Rune(int Id, int TableId, int Refine = 0);
