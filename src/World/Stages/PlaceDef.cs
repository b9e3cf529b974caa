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

    /// <summary>The sights that have a map of their own, numbered on after the plain maps.</summary>
    public Landmark[] Landmarks { get; init; } = [];

    public IEnumerable<int> MapIds => Enumerable.Range(FirstMap, Maps + Landmarks.Length);

    /// <summary>What stands by the road on that map.</summary>
    public Landmark LandmarkOn(int mapId) =>
        mapId - FirstMap - Maps is var index && index >= 0 && index < Landmarks.Length
            ? Landmarks[index]
            : Landmark.None;

    /// <summary>The map with that sight, if the place has one.</summary>
    public int? MapWith(Landmark landmark) =>
        Array.IndexOf(Landmarks, landmark) is var index and >= 0 ? FirstMap + Maps + index : null;
}

/// <summary>What a stage's name promises beside the road, in the colours of its place.</summary>
public enum Landmark
{
    None,

    /// <summary>A stream across the road, with a plank bridge over it and a mill on its bank.</summary>
    Bridge,

    /// <summary>A pond beside the road.</summary>
    Pool,

    /// <summary>A ring of tall, leaning stones.</summary>
    Stones,

    /// <summary>A wall along the far side of the road with a gate in it.</summary>
    Gate,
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
