namespace Vantorel.Workshop.Benches;

partial class EngineBench
{
    /// <summary>A thousand sprites of many images, each under a label of its own.</summary>
    [Bench]
    static IEnumerable<Figure> SpriteBatching()
    {
        using var studio = new Studio();
        var window = studio.Window;
        KitShots.Show(() =>
            Kit.Grid(
                40,
                0,
                Kit.Each(out _, 1000, i => Kit.Icon($"Ticket_{i % 30 + 1}", 28).Holding(Kit.Label($"{i}").Sized(14)))
            )
        );
        studio.Host.Step();
        window.Show();
        return [new("engine.sprite_draw_calls", window.DrawCalls, AtMost: 10)];
    }
}
