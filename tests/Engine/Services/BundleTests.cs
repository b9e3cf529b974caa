namespace Vantorel.Engine.Tests.Services;

public class BundleTests : EngineTest
{
    readonly List<string> _made = [];

    public BundleTests() =>
        Bundles.AddSource(name =>
        {
            _made.Add(name);
            return new Bundle(
                name,
                asset =>
                    name.StartsWith("Pictures/")
                        ? new SpriteImage(asset, new(8), (width, height) => new Rgba[width * height])
                        : new Template(asset, () => new Node(asset))
            );
        });

    static object? Take(string name) => Bundles.LoadNow(name)!.Load<object>("main");

    [Fact]
    public void A_picture_let_go_comes_back_as_painted_while_other_assets_and_the_oldest_pictures_are_made_anew()
    {
        var picture = Take("Pictures/0");
        var model = Take("Models/0");
        Bundles.Unload("Pictures/0");
        Bundles.Unload("Models/0");
        Assert.Same(picture, Take("Pictures/0"));
        Assert.NotSame(model, Take("Models/0"));

        Bundles.Unload("Pictures/0");
        for (int later = 1; later <= Bundles.PictureBundlesKept; later++)
        {
            Take($"Pictures/{later}");
            Bundles.Unload($"Pictures/{later}");
        }
        Assert.NotSame(picture, Take("Pictures/0"));
        Take($"Pictures/{Bundles.PictureBundlesKept}");
        Assert.Equal(1, _made.Count(name => name == $"Pictures/{Bundles.PictureBundlesKept}"));
    }
}
