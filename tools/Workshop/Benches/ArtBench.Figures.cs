/*
 * Times, for each unit, instantiating its figure and painting its portrait, and reports the 95th
 * percentile of both, along with that of the figures' triangle counts.
 */
using Vantorel.Art.Figures;
using Vantorel.World;

namespace Vantorel.Workshop.Benches;

static partial class ArtBench
{
    /// <summary>From a unit's description to its first copy standing in the scene, and to its painted portrait.</summary>
    [Bench]
    static IEnumerable<Figure> Figures()
    {
        using var studio = new Studio();
        var units = GameWorld.Default.Units.All;
        // Loaded ahead of the timed calls, so that opening the bundle is not charged to the first
        // portrait.
        var portraits = Bundles.LoadNow("SpriteCollectionAsset/hero")!.Load<SpriteCollection>("hero")!;
        // ToList runs the timings here, so every model is done before the first portrait.
        var models = units
            .Select(unit => BenchRunner.Milliseconds(() => FigureLibrary.Model(unit.AssetId + 1)!.Instantiate()))
            .ToList();
        var pictures = units
            .Select(unit => BenchRunner.Milliseconds(() => _ = portraits.Find($"{unit.Portrait}")!.ToTexture().Pixels))
            .ToList();
        return
        [
            new("art.figure_ms", models.Percentile(95), AtMost: 20),
            new(
                "art.figure_triangles",
                units.Select(unit => (double)Look.FigureOf(unit).Mesh.TriangleCount).Percentile(95)
            ),
            new("art.portrait_ms", pictures.Percentile(95)),
        ];
    }
}
