using Vantorel.Art.Maps;
using Vantorel.World;

namespace Vantorel.Workshop.Benches;

static class ArtMapBench
{
    [Bench]
    static IEnumerable<Figure> SlowestMap()
    {
        using var studio = new Studio();
        var times = GameWorld.Default.Places.Select(place =>
            BenchRunner.Milliseconds(() => Scenes.Load(MapLibrary.Battlefield(place.FirstMap)!))
        );
        return [new("art.map_ms", times.Max(), AtMost: 300)];
    }
}
