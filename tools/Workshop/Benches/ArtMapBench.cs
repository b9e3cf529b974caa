/*
 * Times reading the world map's pixels and loading each place's first battlefield, and holds the
 * picture and the slowest battlefield to limits in milliseconds.
 */
using Vantorel.Art.Maps;
using Vantorel.World;

namespace Vantorel.Workshop.Benches;

static class ArtMapBench
{
    [Bench]
    static IEnumerable<Figure> WorldMapPicture()
    {
        using var studio = new Studio();
        var picture = Resources.Require<Texture>(WorldChart.Of(WorldMapType.OldWorld).Picture);
        return [new("art.world_map_ms", BenchRunner.Milliseconds(() => _ = picture.Pixels), AtMost: 3000)];
    }

    [Bench]
    static IEnumerable<Figure> SlowestMap()
    {
        using var studio = new Studio();
        // Lazy: the maps load only as Max walks this, once, before the studio is disposed.
        var times = GameWorld.Default.Places.Select(place =>
            BenchRunner.Milliseconds(() => Scenes.Load(MapLibrary.Battlefield(place.FirstMap)!))
        );
        return [new("art.map_ms", times.Max(), AtMost: 300)];
    }
}
