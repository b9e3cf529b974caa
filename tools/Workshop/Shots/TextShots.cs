/*
 * Pictures the text mesh on two sheets, one of styles and overflow modes, the other a single very
 * long text. RichText shows both in turn; Looks builds its rows through Line, and Boxes gives each
 * overflow mode a Box. Outline qualities and overflow modes come from their enums, so a new value
 * joins the picture with no change here.
 */
using static Vantorel.Client.UI.Text.RPGTextMesh;

namespace Vantorel.Workshop.Shots;

static class TextShots
{
    /// <summary>
    /// The space at the end keeps repeats apart and makes it 71 characters long, so 10,000 / 71
    /// gives 140 repeats, or 9,940 characters.
    /// </summary>
    const string Sentence = "The lanterns of the old road are lit one by one as the company passes. ";

    [Shots]
    static void RichText(Studio studio)
    {
        var sheet = KitShots.Show(() => Kit.Screen(Kit.Backdrop(), Kit.Column(gap: 24, Looks(), Boxes())));
        studio.Shot("text-looks");
        // Hidden, so that the first sheet does not show in the second picture.
        sheet.SetActive(false);

        // With its outline this is more vertices than 16-bit indices reach.
        var essay =
            string.Concat(Enumerable.Repeat(Sentence, 10_000 / Sentence.Length))
            + TextData.Yellow("The end of it, ten thousand characters later.");
        KitShots.Show(() => Kit.Screen(Kit.Backdrop(), Kit.Body(essay, wrap: 1240).Sized(11).Outlined()));
        studio.Shot("text-huge");
    }

    /// <summary>
    /// Two rows are there to go wrong: one has unknown, stray and unfinished tags, the other mixes
    /// scripts with a surrogate pair, a private-use character and a noncharacter, after which the
    /// line has to go on.
    /// </summary>
    static Node Looks() =>
        Kit.Column(
            gap: 14,
            Line("Plain <b>bold</b> <i>italic</i> <bi>both</bi>"),
            Line(
                "<color=#F55>short</color> <color=#8BE56F>long</color> <color=#8BE56F70>faint</color> <gradient=#FFE08A,#F0574F>gradient</gradient>"
            ),
            Line("Broken <bold>tags</stray> stay <color=#F00 as they are <"),
            Line("한국어 日本語 ไทย Русский \ud83d\ude00 \ue123\ufffe and the line goes on"),
            Line(
                "A shadow, and a fill from top to bottom",
                text =>
                {
                    (text.EnableShadow, text.ShadowColor, text.ShadowDistance) = (true, Theme.Bad, new(0.7f, -0.7f, 0));
                    text.FillColorStyle = FILL_COLOR_STYLE.gradient;
                    text.SetColor(Color.White, Theme.Energy);
                }
            ),
            Kit.Row(gap: 40, [.. Enum.GetValues<OUTLINE_QUALITY>().Select(Outline)])
        );

    static Piece Outline(OUTLINE_QUALITY quality) =>
        Line(
            $"Outline {quality}",
            text =>
                (text.EnableOutline, text.OutlineColor, text.OutLineWidth, text.OutlineQuality) = (
                    true,
                    Theme.Bad,
                    1,
                    quality
                )
        );

    /// <summary>
    /// The style runs last, so it can override the size and colour set here, as the gradient row
    /// does.
    /// </summary>
    static Piece Line(string words, Action<RPGTextMesh>? style = null)
    {
        var text = Kit.Caption(words).Sized(32).Colored(Theme.Text);
        style?.Invoke(text);
        return text;
    }

    static Node Boxes() => Kit.Row(gap: 24, [.. Enum.GetValues<TEXT_OVERFLOW>().Select(Box)]);

    static Piece Box(TEXT_OVERFLOW mode)
    {
        // The doubled backslash puts a backslash and an n into the text, not a line feed.
        var text = Kit.Body(mode == TEXT_OVERFLOW.ResizeFreely ? "As wide\\nas it is" : Sentence, wrap: 240);
        (text.Overflow, text.DrawSize) = (mode, new(240, 72));
        // The well is 24 wider and 48 taller than the 240 by 72 text box, which leaves room to see
        // text that runs over.
        return Kit.Column(Kit.Caption($"{mode}"), Kit.Well((264, 120), text));
    }
}
