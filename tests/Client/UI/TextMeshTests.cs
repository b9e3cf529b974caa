using static Vantorel.Client.UI.Text.RPGTextMesh;

namespace Vantorel.Client.Tests.UI;

/// <summary>Without a window every letter is half its size wide.</summary>
public class TextMeshTests : ClientTest
{
    readonly RPGTextMesh _text;

    public TextMeshTests() => _text = new Node().Add(new RPGTextMesh { Size = 20 });

    /// <summary>
    /// In the first row the outer opening tag pairs with the first closing one, so the inner
    /// opening and the last closing tag stay as letters. A gradient with a single colour goes
    /// together with its letters.
    /// </summary>
    [Theory]
    [InlineData("<b>a<b>b</b>c</b>", "a<b>bc</b>")]
    [InlineData("<gradient=#FFFFFF>ab</gradient>c", "c")]
    [InlineData("<colorful>x</color>", "x")]
    [InlineData("a\\nb\r\nc", "a\nb\nc")]
    [InlineData("<size=2>x</size><b", "<size=2>x</size><b")]
    [InlineData("</b><i><", "</b><i><")]
    [InlineData("", "")]
    public void Tags_vanish_and_what_is_no_tag_stays(string written, string shown)
    {
        _text.Text = written;
        Assert.Equal(shown, _text.PlainText);
    }

    /// <summary>
    /// What a player typed (a guild notice, a chat line) reads as it was typed, tags and all, also on a label that read
    /// the tags of the game's own text before it.
    /// </summary>
    [Theory]
    [InlineData("Raid at nine <b>Bold</b> {0} 100% done!")]
    [InlineData("<size=60><color=red>BIG</color></size> test")]
    public void A_players_text_shows_as_typed(string typed)
    {
        _text.Text = "<b>No notice yet.</b>";
        _text.ShowTyped(typed);
        Assert.Equal(typed, _text.PlainText);
    }

    [Fact]
    public void Tags_keep_their_colours_and_styles_when_the_text_is_recoloured()
    {
        _text.Text = "<i>a</i><color=#F008><b>b</b></color><gradient=#12G,#000000><bi>c</bi></gradient>";
        _text.SetColor(Color.Green);
        _text.RefreshMesh();

        // Two entries a letter, its top and bottom colour, read from alternate vertices of its
        // four. Only the a, which has no colour tag, follows SetColor. Short hex digits are
        // doubled, so 8 gives 136, and G, no hex digit, gives 255.
        Rgba[] expected =
        [
            Color.Green,
            Color.Green,
            new(255, 0, 0, 136),
            new(255, 0, 0, 136),
            new(17, 34, 255, 255),
            Color.Black,
        ];
        Assert.Equal(expected, Colours().Where((_, i) => i % 2 == 0));
        Assert.Equal([FontStyle.Italic, FontStyle.Bold, FontStyle.BoldAndItalic], _text.Parsed.Select(c => c.Style));
    }

    /// <summary>
    /// The box of 50 holds five letters. In the first row aaa bbb would need 70, so the space turns
    /// into a break, and three lines of 20 make 60. A word too long for a line is cut after its
    /// fifth letter.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb cc", "aaa\nbbb\ncc", 60)]
    [InlineData("aaaaaaaaaaa", "aaaaa\naaaaa\na", 60)]
    [InlineData("aa bb\ncc dd", "aa bb\ncc dd", 40)]
    [InlineData("aaaaaa", "aaaaa\na", 40)]
    public void Word_wrap_keeps_every_line_in_the_box(string written, string wrapped, float height)
    {
        (_text.Overflow, _text.DrawSize, _text.Text) = (TEXT_OVERFLOW.ResizeHeight, new(50, 0), written);
        Assert.Equal((wrapped, new Vector2(50, height)), (_text.PlainText, _text.DrawSize));
    }

    /// <summary>
    /// A width of 60 holds six letters, and the ellipsis takes one, leaving five. Of aaa bbb cc
    /// these are aaa b, so the cut goes back to the end of aaa; a lone long word is cut at five.
    /// </summary>
    [Theory]
    [InlineData("aaa bb", "aaa bb")]
    [InlineData("aaa bbb cc", "aaa\u2026")]
    [InlineData("aaaa  bbb", "aaaa\u2026")]
    [InlineData("aaaaaaaaaa", "aaaaa\u2026")]
    [InlineData("aa bb\ncc dd ee", "aa bb\ncc dd\u2026")]
    [InlineData("<color=#F00>aaa</color> bbb cc", "aaa\u2026")]
    public void A_line_past_the_widest_ends_in_an_ellipsis_after_its_last_whole_word(string written, string shown)
    {
        (_text.MaxWidth, _text.Text) = (60, written);
        Assert.Equal(shown, _text.PlainText);
        Assert.InRange(_text.DrawSize.X, 0, 60);
    }

    [Fact]
    public void The_ellipsis_takes_the_look_of_the_letter_before_it()
    {
        (_text.MaxWidth, _text.Text) = (60, "<b><color=#F00>aaaaaaaaaa</color></b>");
        Assert.Equal((FontStyle.Bold, (Color?)new Color(1, 0, 0)), (_text.Parsed[^1].Style, _text.Parsed[^1].ColorTop));
    }

    [Fact]
    public void Word_wrap_measures_the_letters_alone_without_the_word_spacing()
    {
        (_text.Overflow, _text.DrawSize, _text.WordSpacing) = (TEXT_OVERFLOW.ResizeHeight, new(50, 0), 5);
        // The first word fills the 50 exactly; with the 5 of spacing counted it would be too wide
        // and break.
        _text.Text = "aaaaa bb";
        Assert.Equal("aaaaa\nbb", _text.PlainText);
    }

    [Fact]
    public void Clamping_wraps_every_text_and_each_copy_keeps_its_own_colour()
    {
        (_text.Overflow, _text.DrawSize) = (TEXT_OVERFLOW.ClampContent, new(30, 50));
        (_text.EnableShadow, _text.EnableOutline) = (true, true);
        foreach (string written in (string[])["aaaaaaaaaa", "bbbbbbbbbbbb"])
        {
            _text.Text = written;
            Assert.Equal(new(30, 40), _text.TextSize);
        }

        _text.SetShadowColor(Color.Red);
        _text.SetOutlineColor(Color.Blue);
        _text.RefreshMesh();
        // Four vertices for each of six characters make 24. The shadow comes first in the mesh,
        // then four copies for the outline, then the text.
        Assert.Equal([24, 4 * 24, 24], Colours().CountBy(colour => colour).Select(run => run.Value));
    }

    [Fact]
    public void A_shrunk_text_grows_back_only_with_an_original_size()
    {
        (_text.Overflow, _text.DrawSize, _text.Text) = (TEXT_OVERFLOW.ResizeWidth, new(80, 20), "0123456789");
        // Ten letters need 100 at size 20, so the size falls to 16, where they take 80. Without
        // OriSize a shorter text keeps the shrunk size.
        Assert.Equal(16, _text.Size, 0.01f);
        _text.Text = "0";
        Assert.Equal(16, _text.Size, 0.01f);
        (_text.OriSize, _text.Text) = (20, "01");
        Assert.Equal(20, _text.Size);
    }

    /// <remarks>The middle and lower rows count each line a whole line spacing high, the last one included.</remarks>
    [Theory]
    [InlineData(TEXT_ANCHOR.UpperLeft, 1, 0, -36)]
    [InlineData(TEXT_ANCHOR.MiddleCenter, 1, -20, -16)]
    [InlineData(TEXT_ANCHOR.LowerRight, 1, -40, 4)]
    [InlineData(TEXT_ANCHOR.UpperLeft, 1.5f, 0, -46)]
    [InlineData(TEXT_ANCHOR.MiddleCenter, 1.5f, -20, -16)]
    [InlineData(TEXT_ANCHOR.LowerRight, 1.5f, -40, 14)]
    public void The_anchor_places_the_widest_line_and_the_last_baseline(
        TEXT_ANCHOR anchor,
        float spacing,
        float left,
        float baseline
    )
    {
        (_text.Textanchor, _text.Textalignment, _text.LineSpacing) = (anchor, TEXT_ALIGNMENT.center, spacing);
        _text.Text = "aaaa\nb";
        // At upper left and spacing 1 the baselines lie at -16 and -36. Middle adds half of the
        // two rows' 40, giving -16, and lower adds all of it, giving 4. At 1.5 a row is 30 high,
        // so -46 becomes -16 and 14.
        Assert.Equal(new(left, baseline), _text.WorldBounds.Min.XY());
    }

    [Fact]
    public void Every_character_owns_four_vertices_so_a_line_break_moves_no_glyph_to_another_place()
    {
        _text.Text = "ab\nc";
        _text.RefreshMesh();
        var vertices = _text.Mesh!.Vertices.ToArray().Select(vertex => vertex.Position.XY()).ToArray();

        Assert.Equal(16, vertices.Length);
        // The break's own four vertices, 8 to 11, fall on one point and cover nothing; c starts at
        // vertex 12, a line of 20 below a.
        Assert.Single(vertices[8..12].Distinct());
        Assert.Equal((vertices[0].X, vertices[0].Y - 20), (vertices[12].X, vertices[12].Y));
    }

    [Fact]
    public void Strange_characters_break_no_line_and_a_huge_text_is_laid_out()
    {
        _text.Text = "a\t\r\ud83d\ude00\ud83db";
        // Counted in UTF-16 units there are seven: a, tab, return, the two halves of a pair, a
        // lone half and b. Each gets four vertices, and a return alone starts no line.
        Assert.Equal((20, 7 * 4), (_text.DrawSize.Y, _text.GetVertexCount()));

        _text.Overflow = TEXT_OVERFLOW.ResizeHeight;
        _text.Text = string.Concat(Enumerable.Repeat("<b>ab <", 1500));
        Assert.True(_text.TextSize is { X: <= 100, Y: > 1000 });
    }

    [Fact]
    public void An_animated_gradient_runs_to_its_end_and_jumps_back()
    {
        (_text.FillColorStyle, _text.Text) = (FILL_COLOR_STYLE.gradient, "a");
        _text.Node.Add<RPGAniGradientColor>();

        Host.Run(0.9f);
        Assert.True(_text is { FontColorTop.R: > 0.8f, FontColorBottom.R: < 0.2f });
        // At 1.1 seconds the colours are back near their start; a gradient that ran to and fro
        // would still be near its end.
        Host.Run(0.2f);
        Assert.True(_text is { FontColorTop.R: < 0.2f, FontColorBottom.R: > 0.8f });
    }

    Rgba[] Colours() => [.. _text.Mesh!.Vertices.ToArray().Select(vertex => vertex.Color)];
}
