namespace Vantorel.World.Stages;

/// <summary>A row of stages/places.csv: the theme of one or more battle maps.</summary>
public sealed record PlaceDef : SheetRow
{
    public string Place { get; init; } = "";
    public string Name { get; init; } = "";
    public int FirstMap { get; init; }
    public int Maps { get; init; } = 1;
    public SceneryKind Scenery { get; init; }
    public Rgb Sky { get; init; }
    public Rgb Fog { get; init; }
    public Rgb Ground { get; init; }
    public Rgb Path { get; init; }
    public Rgb Foliage { get; init; }
    public Rgb Accent { get; init; }

    public IEnumerable<int> MapIds => Enumerable.Range(FirstMap, Maps);
}

public enum SceneryKind
{
    Meadow,
    Mushrooms,
    Coast,
    Desert,
    Snow,
    Volcano,
    Ruins,
    Cavern,
    Swamp,
    Castle,
    Arena,
}
