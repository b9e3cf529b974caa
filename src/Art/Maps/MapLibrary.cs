using System.Globalization;

namespace Vantorel.Art.Maps;

/// <summary>Offers a map for every id of stages/places.csv. The ids of one place differ in where their props stand.</summary>
public static class MapLibrary
{
    public const int LobbyId = 1;
    const int RumbleId = 504;
    const int PreviewId = 800;
    const string RaidPlace = "Lair";
    const string DefencePlace = "Vigil";
    const string SummerPlace = "Saltglass";

    static Catalogue<string, PlaceDef> Places => GameWorld.Default.Places;

    public static void Install() =>
        Bundles.AddSource(name =>
            name.Split('/') is ["MapData", var map] && Find(map) is { } scene ? new(name, _ => scene) : null
        );

    /// <summary>A place's land and sky alone, round a clearing at the origin, for scenes that bring their own camera.</summary>
    public static Scenery Backdrop(string place, int seed = 1) => new(Places[place], Field.Glade, seed);

    public static Template? Battlefield(int id)
    {
        if (Places.FirstOrDefault(place => place.MapIds.Contains(id)) is not { } place)
            return null;
        var field = id switch
        {
            RumbleId => Field.Ring,
            PreviewId => Field.Glade with { From = -9, To = 9, HalfWidth = 4, Skyline = 1 },
            // The tower stays where it starts, so that has to be in view.
            _ when place.Place == DefencePlace => Field.Road with { MarchIn = 0 },
            _ => Field.Road,
        };
        var model = Made(() => new MapModel(new(place, field, id, place.LandmarkOn(id)), field));
        return new($"Map{id}", () => model.GetAwaiter().GetResult().Battlefield(place.Place == RaidPlace ? 0 : ^1));
    }

    public static Template Lobby(bool summer)
    {
        var model = Made(() => new MapModel(Backdrop(summer ? SummerPlace : "Lobby", seed: 3), Field.Glade));
        return new("Lobby", () => model.GetAwaiter().GetResult().Lobby());
    }

    /// <summary>
    /// The land and sky are pure geometry, shaped on another thread from the moment the map is asked for, so that the
    /// frames before its scene is first built go on meanwhile; building the scene waits for what is left.
    /// </summary>
    static Task<MapModel> Made(Func<MapModel> shape) => Task.Run(shape);

    /// <summary>A battle map is named "w12_3" for id 123, and its low-detail form, "w12_3_l", is the same map.</summary>
    static Template? Find(string name) =>
        name.Split('_') switch
        {
            ["lobby"] => Lobby(summer: false),
            ["lobby3d", "beach"] => Lobby(summer: true),
            [['w', .. var tens], var ones, ..]
                when int.TryParse(tens + ones, CultureInfo.InvariantCulture, out int id) => Battlefield(id),
            _ => null,
        };
}
