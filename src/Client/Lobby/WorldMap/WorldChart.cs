namespace Vantorel.Client.Lobby.WorldMap;

/// <summary>
/// Where the worlds lie on a map and how the road between them runs, in interface units from the map's middle.
/// The map's picture is painted round the same points.
/// </summary>
public sealed record WorldChart(string Picture, Vector2[] Sites)
{
    /// <summary>How far the road swings out between two worlds, as a share of their distance.</summary>
    const float Swing = 0.13f;

    public static readonly Vector2 Size = new(2600, 1100);

    // The sites of a map lie within some 300 units of height, so that every boss and label of it fits at once between the
    // story map's top bar and its difficulty bar.

    // csharpier-ignore
    static readonly WorldChart[] s_charts =
    [
        new("LocalImg/WorldMap_1",
        [
            new(-980, -170), new(-800, 100), new(-560, -195), new(-320, 10), new(-150, 100),
            new(110, -195), new(350, 100), new(590, -195), new(760, 100), new(1020, -90),
        ]),
        new("LocalImg/WorldMap_11", [new(-880, -140), new(-450, 125), new(-30, -170), new(420, 125), new(890, -90)]),
    ];

    public static WorldChart Of(WorldMapType map) => s_charts[(int)map];

    /// <summary>Points about <paramref name="step"/> apart on the way to a site from the one before; the first site has none.</summary>
    public IEnumerable<Vector2> RoadTo(int site, float step)
    {
        if (site == 0)
            return [];

        var (from, way) = (Sites[site - 1], Sites[site] - Sites[site - 1]);
        var aside = new Vector2(-way.Y, way.X) * Swing;
        int steps = (int)(way.Length() / step);
        return Enumerable
            .Range(0, steps + 1)
            .Select(i => i / (float)steps)
            .Select(share => from + way * share + aside * MathF.Sin(share * MathF.Tau) * MathF.Sin(share * MathF.PI));
    }
}
