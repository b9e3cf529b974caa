namespace Vantorel.World.Stages;

/// <summary>A row of stages/worlds.csv: a chapter of the story, on every difficulty.</summary>
public sealed record WorldDef : SheetRow
{
    /// <summary>The second map's worlds are numbered on from here in the sheet, and from 1 on the wire.</summary>
    public const int FirstMapWorlds = 10;

    public int Number { get; init; }
    public string Place { get; init; } = "";
    public int[] Monsters { get; init; } = [];
    public int Elite { get; init; }
    public int Chief { get; init; }
    public int Boss { get; init; }

    /// <summary>The heroes whose soul stones are found here.</summary>
    public int[] SoulStones { get; init; } = [];

    /// <summary>The stages' names. Where there are fewer names than stages, each names a run of them.</summary>
    public string[] Stages { get; init; } = [];

    /// <summary>What each of the names promises to see, beside the names; None, or nothing at the end, for a plain road.</summary>
    public Landmark[] Landmarks { get; init; } = [];

    public WorldMapType Map => Number > FirstMapWorlds ? WorldMapType.NewWorld : WorldMapType.OldWorld;
    public int NumberOnMap => Number > FirstMapWorlds ? Number - FirstMapWorlds : Number;
}
