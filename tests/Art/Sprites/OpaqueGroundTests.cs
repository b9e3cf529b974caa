using Vantorel.Art.Sprites;
using Vantorel.Desktop.Pictures;

namespace Vantorel.Art.Tests.Sprites;

public sealed class OpaqueGroundTests
{
    /// <summary>
    /// What lies under an opaque plate's middle and its straight edges is not drawn, so a sprite that calls itself opaque
    /// must have no see-through pixel there at any size it is painted at, but for the outermost pixel of its edges.
    /// </summary>
    [Fact]
    public async Task Every_sprite_that_calls_itself_opaque_has_no_see_through_pixel_inside_its_borders_or_along_its_edges()
    {
        Imaging.Install();
        List<string> faults = [];
        int opaque = 0;
        foreach (var (collection, recipes) in SpriteLibrary.Collections)
        foreach (var recipe in recipes())
        {
            var image = Drawings.Compose(recipe.Name, recipe.Layers);
            if (!image.IsOpaque)
                continue;
            opaque++;
            // Painted as drawing asks for them, from half its size to twice: a half octave apart, but an octave below its size.
            foreach (int step in (int[])[-2, 0, 1, 2])
            {
                float scale = Display.PixelsPerUnit * MathF.Pow(2, step / 2f);
                var pixels = await (Task<Rgba[]>)image.PaintAhead(scale);
                var (width, height) = ((int)MathF.Round(image.Size.X * scale), (int)MathF.Round(image.Size.Y * scale));
                Assert.Equal(width * height, pixels.Length);
                var (left, top, right, bottom) = image.Border;
                var (x0, x1) = ((int)MathF.Ceiling(left * scale), width - (int)MathF.Ceiling(right * scale));
                var (y0, y1) = ((int)MathF.Ceiling(top * scale), height - (int)MathF.Ceiling(bottom * scale));
                int seeThrough = 0;
                for (int y = 1; y < height - 1; y++)
                for (int x = 1; x < width - 1; x++)
                    if ((x >= x0 && x < x1 || y >= y0 && y < y1) && pixels[y * width + x].A < 255)
                        seeThrough++;
                if (seeThrough > 0)
                    faults.Add($"{collection}/{recipe.Name} at {width}x{height}: {seeThrough} see-through pixels");
            }
        }
        Assert.Empty(faults);
        // The plates, panels, wells, buttons and frames of the interface.
        Assert.InRange(opaque, 60, 1000);
    }

    [Theory]
    [InlineData("panel", true)]
    [InlineData("plate:night,edge", true)]
    [InlineData("frame:grade4", true)]
    [InlineData("glass", false)]
    [InlineData("pill", false)]
    [InlineData("plate@0.8", false)]
    [InlineData("disc + plate", false)]
    public void A_sprite_is_opaque_where_its_first_layer_is_an_opaque_ground_at_its_own_size(
        string recipe,
        bool opaque
    ) => Assert.Equal(opaque, Drawings.Compose("Test", recipe).IsOpaque);
}
