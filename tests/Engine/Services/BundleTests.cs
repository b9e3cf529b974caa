namespace Vantorel.Engine.Tests.Services;

public class BundleTests : EngineTest
{
    /// <summary>A picture's side, in pixels: painted ahead, a bundle keeps 1 MiB of its own.</summary>
    const int Side = 512;

    readonly List<string> _made = [];

    public BundleTests() =>
        Bundles.AddSource(name =>
        {
            _made.Add(name);
            return new Bundle(
                name,
                asset =>
                    name.StartsWith("Pictures/")
                        ? new SpriteImage(asset, new(Side), (width, height) => Pixels(name, width, height))
                        : new Template(asset, () => new Node(asset))
            );
        });

    static Rgba[] Pixels(string name, int width, int height) =>
        [.. Enumerable.Repeat(new Rgba((byte)name.Length, (byte)name[^1], 7, 255), width * height)];

    static object? Take(string name) => Bundles.LoadNow(name)!.Load<object>("main");

    /// <summary>Takes the bundle's picture and paints it ahead at its own size, as a screen about to show it would.</summary>
    static SpriteImage Painted(string name)
    {
        var picture = (SpriteImage)Take(name)!;
        picture.PaintAhead(Display.PixelsPerUnit).Wait();
        return picture;
    }

    [Fact]
    public void A_picture_let_go_comes_back_as_painted_while_other_assets_and_the_oldest_pictures_are_made_anew()
    {
        var picture = Painted("Pictures/0");
        var model = Take("Models/0");
        Bundles.Unload("Pictures/0");
        Bundles.Unload("Models/0");
        Assert.Same(picture, Take("Pictures/0"));
        Assert.Equal(4L * Side * Side, picture.HeldBytes);
        Assert.NotSame(model, Take("Models/0"));

        // Bundles are kept by what their pictures hold, not by their number.
        Bundles.Unload("Pictures/0");
        int fit = (int)(Bundles.PictureBytesKept / picture.HeldBytes);
        for (int later = 1; later < fit; later++)
        {
            Painted($"Pictures/{later}");
            Bundles.Unload($"Pictures/{later}");
        }
        Assert.Same(picture, Take("Pictures/0"));
        Bundles.Unload("Pictures/0");
        Painted($"Pictures/{fit}");
        Bundles.Unload($"Pictures/{fit}");
        Assert.Equal(1, _made.Count(name => name == "Pictures/1"));
        Take("Pictures/1");
        Assert.Equal(2, _made.Count(name => name == "Pictures/1"));

        // What was forgotten is made again, and paints the same.
        Atlas.Rebuild();
        var again = (SpriteImage)Take("Pictures/1")!;
        var region = again.Resolve(Display.PixelsPerUnit);
        var patch = Assert.Single(Atlas.Unpainted, patch => patch.Width == Side);
        Assert.Equal(Pixels("Pictures/1", Side, Side), patch.Painter(Side, Side));
        Assert.Equal(Atlas.Texture, region.Texture);
    }
}
