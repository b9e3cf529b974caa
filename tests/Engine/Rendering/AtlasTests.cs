namespace Vantorel.Engine.Tests.Rendering;

public class AtlasTests : EngineTest
{
    /// <summary>
    /// A title's worth of pictures, then icons and glyphs of every size, as a tour of the screens hands them out, until
    /// the atlas is full: each patch and its gutter lie inside the atlas and apart from every other, and they fill most of it.
    /// </summary>
    [Fact]
    public void Pictures_of_mixed_sizes_fill_most_of_the_atlas_and_never_overlap()
    {
        Atlas.Rebuild();
        var dice = new Random(3);
        Painter blank = (width, height) => new Rgba[width * height];
        List<(int Width, int Height)> sizes = [(520, 600), (520, 600), (362, 362), (260, 300), (256, 256)];
        while (!Atlas.IsFull)
        {
            var (width, height) =
                sizes.Count > 0 ? sizes[0]
                : dice.Next(4) == 0 ? (dice.Next(40, 260), dice.Next(40, 260))
                : (dice.Next(4, 40), dice.Next(8, 48));
            if (sizes.Count > 0)
                sizes.RemoveAt(0);
            Atlas.Add(width, height, blank);
        }

        var patches = Atlas.Unpainted;
        long filled = 0;
        var taken = new bool[Atlas.Width * Atlas.Height];
        foreach (var patch in patches)
        {
            var (left, top) = (patch.X - Atlas.Gutter, patch.Y - Atlas.Gutter);
            var (right, bottom) = (patch.X + patch.Width + Atlas.Gutter, patch.Y + patch.Height + Atlas.Gutter);
            Assert.True(left >= 0 && top >= 0 && right <= Atlas.Width && bottom <= Atlas.Height, $"{patch} is outside");
            for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                Assert.False(taken[y * Atlas.Width + x], $"{patch} overlaps another");
                taken[y * Atlas.Width + x] = true;
            }
            filled += (long)(right - left) * (bottom - top);
        }
        Assert.True(filled > 0.85 * taken.Length, $"{filled} of {taken.Length} pixels filled");
    }

    /// <summary>A full atlas would make the next test's pictures start it again instead of being painted.</summary>
    public override void Dispose()
    {
        Atlas.Rebuild();
        base.Dispose();
    }

    [Fact]
    public void A_larger_display_has_an_atlas_of_more_rows_from_its_next_start()
    {
        try
        {
            Display.Resize(1920, 1080);
            Atlas.Rebuild();
            Assert.Equal((Atlas.LargeRows, 64L << 20), (Atlas.Height, Atlas.Bytes));
            var region = Atlas.Add(100, 100, (width, height) => new Rgba[width * height]);
            Assert.Equal(100f / Atlas.LargeRows, -region.Span.Y);
        }
        finally
        {
            Display.Resize(Display.DesignWidth, Display.DesignHeight);
            Atlas.Rebuild();
        }
        Assert.Equal((Atlas.DesignRows, 32L << 20), (Atlas.Height, Atlas.Bytes));
    }
}
