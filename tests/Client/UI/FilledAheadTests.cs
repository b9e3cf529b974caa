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

    /// <summary>The screens that fill in ahead, what their first page's entries are named, and how many stand in view.</summary>
    public static TheoryData<UI_InfoType, string, int> FirstPages =>
        new() { { UI_InfoType.ShopUI, "Row", 4 }, { UI_InfoType.Inventory_Main, "Piece", 10 } };

    [Theory]
    [MemberData(nameof(FirstPages))]
    public void A_screen_filled_ahead_leaves_its_first_opening_no_picture_of_its_first_page_to_paint(
        UI_InfoType kind,
        string entries,
        int inView
    )
    {
        // Pieces of a few kinds of equipment, more than a page shows.
        UserMain.instance.set_EquipItemData(
            Map(
                "{'EquiLst':["
                    + string.Join(
                        ',',
                        Enumerable
                            .Range(1, 14)
                            .Select(index =>
                                $"{{'Idx':{index}, 'EquiIdx':{4225 + index % 7}, 'EquiOpLst':[6], 'EquiOpValLst':[10], 'EquiRef':0, 'EquiTrdCnt':0, 'EquiTrdRef':0}}"
                            )
                    )
                    + "]}"
            )
        );
        _ = UIManager.instance;
        ScreenRehearsal.FillAhead(kind);
        Assert.True(AfterPainting(() => !UIManager.instance.Node.Tree().Any(node => node.Name == "Filled ahead")));
        Assert.NotEmpty(_painted);
        int painted = _painted.Count;

        int placed = Atlas.Unpainted.Count;
        UIManager.instance.Replace(kind);
        Assert.True(Host.RunUntil(() => AssetManager.instance.assetSettled, 10));
        var shown = UIManager
            .instance.Screens.Single(screen => screen.uiInfoType == kind)
            .Node.Tree()
            .Where(node => node.Name.StartsWith(entries, StringComparison.Ordinal) && node.IsActive)
            .ToList();
        Assert.True(shown.Count >= inView);
        // The first entries are those in view; what stands below them is painted as the list scrolls.
        foreach (var entry in shown.Take(inView))
            DrawList.PlaceAhead(entry);
        Assert.Empty(
            Atlas
                .Unpainted.Skip(placed)
                .Select(patch => patch.Painter.Target)
                .OfType<SpriteImage>()
                .Select(image => image.Name)
        );
        Assert.Equal(painted, _painted.Count);
    }

    const string RunePictures = "SpriteCollectionAsset/rune/";

    /// <summary>
    /// Steps frames until the condition holds, for up to a minute of the machine's own time: the pictures are painted on
    /// other threads, which a loaded machine may keep waiting longer than the game's seconds that the frames run through.
    /// </summary>
    bool AfterPainting(Func<bool> ready)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!Host.RunUntil(ready, 1))
        {
            if (waited.Elapsed > TimeSpan.FromMinutes(1))
                return false;
            Thread.Sleep(5);
        }
        return true;
    }

    bool Painted(Func<string, bool> which)
    {
        lock (_painted)
            return _painted.Any(which);
    }

    [Fact]
    public void A_letters_rune_after_the_lobby_finds_its_picture_painted_and_placed()
    {
        _ = UIManager.instance;
        ScreenRehearsal.HoldRuneIcons();
        // Painted on other threads once the collection has loaded, then placed.
        Assert.True(
            AfterPainting(() =>
                Painted(name => name.StartsWith(RunePictures, StringComparison.Ordinal))
                && !UIManager.instance.Node.Tree().Any(node => node.Name == "Runes ahead")
            )
        );
        int painted = _painted.Count;

        // As a letter shows its gift, a fifth smaller, in the frame that lists it.
        int placed = Atlas.Unpainted.Count;
        var letter = new Node("Letter", UIManager.instance.Node) { LocalScale = new(0.8f, 0.8f, 1) };
        var rune = Tables.DicRuneTable.Keys.Max() + (int)RuneGrade.Rare;
        UIManager.instance.MakeItemIconObj(letter).set_IconData(new ItemData(ItemType.Rune, rune, 1));
        DrawList.PlaceAhead(letter);
        Assert.DoesNotContain(
            Atlas.Unpainted.Skip(placed).Select(patch => patch.Painter.Target).OfType<SpriteImage>(),
            image => image.Name.StartsWith(RunePictures, StringComparison.Ordinal)
        );
        Assert.Equal(painted, _painted.Count);
    }
}
