using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.UI;

public sealed class FilledAheadTests : FeatureTest
{
    readonly List<string> _painted = [];

    public FilledAheadTests()
    {
        Display.IsDrawn = true;
        // Every collection of icons paints each of its pictures as a picture of its own name.
        Bundles.AddSource(name =>
            name.StartsWith("SpriteCollectionAsset/", StringComparison.Ordinal)
                ? new Bundle(name, _ => new SpriteCollection(name, icon => Picture(name + "/" + icon)))
                : null
        );
        Resources.Add(
            SpriteBase.InterfaceCollection,
            () => new SpriteCollection(SpriteBase.InterfaceCollection, Picture)
        );
    }

    SpriteImage Picture(string name) =>
        new(
            name,
            new(64),
            (width, height) =>
            {
                lock (_painted)
                    _painted.Add(name);
                return new Rgba[width * height];
            }
        );

    public override void Dispose()
    {
        Display.IsDrawn = false;
        base.Dispose();
    }

    [Fact]
    public void The_shop_filled_ahead_leaves_its_first_opening_no_picture_of_its_rows_in_view_to_paint()
    {
        _ = UIManager.instance;
        ScreenRehearsal.FillAhead(UI_InfoType.ShopUI);
        // The pictures are painted on other threads, which a loaded machine may keep waiting longer than any count of frames.
        Assert.True(Host.RunUntil(() => !UIManager.instance.Node.Tree().Any(node => node.Name == "Filled ahead"), 30));
        Assert.NotEmpty(_painted);
        int painted = _painted.Count;

        int placed = Atlas.Unpainted.Count;
        UIManager.instance.Replace(UI_InfoType.ShopUI);
        Assert.True(Host.RunUntil(() => AssetManager.instance.assetSettled, 10));
        var rows = UIManager
            .instance.Screens.Single(screen => screen.uiInfoType == UI_InfoType.ShopUI)
            .Node.Tree()
            .Where(node => node.Name.StartsWith("Row", StringComparison.Ordinal))
            .ToList();
        Assert.True(rows.Count > 4);
        // The first lines of rows are those in view; what stands below them is painted as the list scrolls.
        foreach (var row in rows.Take(4))
            DrawList.PlaceAhead(row);
        Assert.Empty(
            Atlas
                .Unpainted.Skip(placed)
                .Select(patch => patch.Painter.Target)
                .OfType<SpriteImage>()
                .Select(image => image.Name)
        );
        Assert.Equal(painted, _painted.Count);
    }
}
