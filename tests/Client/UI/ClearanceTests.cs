namespace Vantorel.Client.Tests.UI;

/// <summary>What a lock's tag would hide, measured where the letters' ink lies.</summary>
public sealed class ClearanceTests : ClientTest
{
    /// <summary>Blocks as without a window, but "g", "y" and "p" reach a quarter of the size below the baseline.</summary>
    sealed class DescendingGlyphs : IGlyphSource
    {
        readonly FixedGlyphSource _blocks = new();

        public GlyphMetrics Measure(GlyphKey key) =>
            _blocks.Measure(key) is var box && "gyp".Contains((char)key.CodePoint)
                ? box with
                {
                    MinY = -key.PixelSize / 4,
                }
                : box;

        public Rgba[] Paint(GlyphKey key, GlyphMetrics metrics) => _blocks.Paint(key, metrics);
    }

    readonly IGlyphSource _before = Font.Source;

    public ClearanceTests() => Font.Source = new DescendingGlyphs();

    public override void Dispose()
    {
        Font.Source = _before;
        base.Dispose();
    }

    [Theory]
    [InlineData("Claim", 1, false)]
    [InlineData("Gypsy", 1, true)]
    [InlineData("Gypsy", 4, true)]
    [InlineData("Gypsy", 6, false)]
    public void A_tag_below_the_baseline_hides_a_caption_only_where_its_descenders_reach(
        string caption,
        float belowBaseline,
        bool hidden
    )
    {
        var text = new Node("Caption") { Position = new(0, 0, 10) }.Add(new RPGTextMesh { Size = 20 });
        text.Text = "Claim";
        var baseline = text.InkBounds.Center.Y - text.InkBounds.Size.Y / 2;
        text.Text = caption;
        var tag = new Node("Tag") { Position = new(0, 0, 5) };

        var under = Clearance.Under(tag, Clearance.Large.Surfaces);
        var area = Rect.FromCorners(new(-200, baseline - 40), new(200, baseline - belowBaseline));

        Assert.Equal(hidden, under.HiddenIn(area).Any(thing => thing.Node == text.Node));
    }

    /// <summary>
    /// A caption half out of its list's view, its row cut at the list's top, still reads in the part in view: a tag over
    /// that part hides it, though the middle of all the tag covers of the caption lies out of view. The Abyss Tower's
    /// reason stood over the cut floor above its own.
    /// </summary>
    [Fact]
    public void A_caption_cut_by_its_list_s_view_is_hidden_by_a_tag_over_the_part_in_view()
    {
        var list = new Node("List") { Position = new(0, 0, 10) };
        list.Add(new Mask { Size = new(400, 200) });
        var text = new Node("Caption") { Position = new(0, 100, 10) }.Add(new RPGTextMesh { Size = 20 });
        text.Text = "Floor 7";
        list.With(text.Node);
        // The ink's middle on the view's top edge: its lower half shows.
        text.Node.Position += new Vector3(0, 100 - text.InkBounds.Center.Y, 0);
        var top = text.InkBounds.Center.Y + text.InkBounds.Size.Y / 2;
        var tag = new Node("Tag") { Position = new(0, 0, 5) };

        var under = Clearance.Under(tag, Clearance.Large.Surfaces);
        var area = Rect.FromCorners(new(-200, 96), new(200, top + 40));

        Assert.Contains(under.HiddenIn(area), thing => thing.Node == text.Node);
        Assert.DoesNotContain(
            under.HiddenIn(Rect.FromCorners(new(-200, 101), new(200, top + 40))),
            thing => thing.Node == text.Node
        );
    }
}
