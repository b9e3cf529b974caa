namespace Vantorel.Server.Abyss;

/// <summary>A player's climb through one season of the abyss tower.</summary>
sealed class AbyssProgress
{
    public int Season { get; set; }

    /// <summary>The stage index of the highest floor cleared, or the base alone before the first.</summary>
    public int Highest { get; set; } = AbyssFloorDef.IndexBase;

    /// <summary>The places in hell parties taken so far; a hero sent twice takes two.</summary>
    public int Used { get; set; }

    /// <summary>The heroes that fell in hell, who may not climb again this season.</summary>
    public List<int> Fallen { get; set; } = [];

    /// <summary>The fight that has started and not yet been reported; a new start replaces it.</summary>
    public AbyssFight? Fight { get; set; }
}

/// <param name="Heroes">The party by slot, as sent, 0 for an empty slot.</param>
sealed record AbyssFight(int Stage, int Season, int[] Heroes);

/// <summary>A party that cleared a floor, for the floor's log. Its score is the time, so the latest comes first.</summary>
sealed class AbyssClear : SharedRecord
{
    public long PlayerId { get; set; }
    public int Season { get; set; }
    public int Stage { get; set; }
    public DateTime At { get; set; }
    public int Power { get; set; }

    /// <summary>Each hero as table id, evolution and level.</summary>
    public int[][] Heroes { get; set; } = [];

    public override long Owner => PlayerId;
    public override long Scope => ScopeOf(Season, Stage);
    public override long Score => At.Ticks;

    public static long ScopeOf(int season, int stage) => (long)season << 16 | (uint)stage;
}
