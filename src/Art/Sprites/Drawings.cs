/*
 * Turns a recipe string into an SVG sprite. Static initializers read the palette's gradients and
 * the drawings from disk once, and later lookups go by id. Compose cuts a recipe at " + ", matches
 * each piece against Layer, fetches or letters its drawing, and appends the repainted body to one
 * growing SVG, whose size and border come from the first layer. Malformed layers and unknown ids
 * or colours end in a FormatException.
 */
using System.Globalization;
using System.Security;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vantorel.Art.Sprites;

/// <summary>The drawings of content/sprites, and the recipes that layer them into sprites (see docs/screens.md).</summary>
public static partial class Drawings
{
    const string Ink = "#12172B";

    sealed record Drawing(
        string Body,
        Vector2 Size,
        string A = "",
        string B = "",
        string Border = "",
        bool Opaque = false
    );

    static readonly Dictionary<string, XElement> s_palette = Read(ContentFolder.PathOf("sprites/palette.svg"))
        .ToDictionary(IdOf);

    static readonly Dictionary<string, Drawing> s_drawings = Directory
        .EnumerateFiles(ContentFolder.PathOf("sprites/drawings"), "*.svg")
        .Order()
        .SelectMany(Read)
        .ToDictionary(IdOf, ToDrawing);

    public static IEnumerable<string> Ids => s_drawings.Keys;

    /// <summary>The palette's name for an element's colour.</summary>
    public static string ColourOf(Element element, string otherwise) =>
        element is >= Element.Fire and <= Element.Dark ? $"{element}".ToLowerInvariant() : otherwise;

    /// <exception cref="FormatException">The recipe is malformed, or names a drawing or colour that does not exist.</exception>
    public static SpriteImage Compose(string name, string recipe)
    {
        var body = new StringBuilder();
        var colours = new SortedSet<string>();
        Drawing? first = null;
        // Settled by the first layer alone. Find hands out the same object for the same id, so a
        // later layer can be the first drawing again; the empty body tells them apart.
        bool opaque = false;
        foreach (string text in recipe.Split(" + "))
        {
            var layer = Layer().Match(text);
            if (!layer.Success)
                throw new FormatException($"'{text}' is not a layer.");
            var drawing = layer.Groups["text"].Success
                ? Lettering(layer.Groups["text"].Value)
                : Find(layer.Groups["id"].Value);
            first ??= drawing;

            float zoom = Number("zoom", 1);
            // Only a first layer that fills the sprite at its own size makes it opaque; what is drawn over it keeps it so.
            if (ReferenceEquals(first, drawing) && body.Length == 0)
                opaque = drawing.Opaque && zoom == 1 && Number("x", 0) == 0 && Number("y", 0) == 0;
            // Centres the layer on the first one, then shifts it. A 64-wide drawing at zoom 0.5 on
            // a 64-wide first gets (64 - 32) / 2 = 16, and an x of 10 makes that 26.
            var corner = (first.Size - drawing.Size * zoom) / 2 + new Vector2(Number("x", 0), Number("y", 0));

            // A drawing shown small keeps more of its outline than its scale would leave it.
            float outline = 3 / MathF.Sqrt(zoom);
            // The group's scale shrinks the stroke too: at zoom 0.25 the outline is 3 / 0.5 = 6,
            // drawn 1.5 wide, where a plain 3 would come out at 0.75.
            body.Append(
                CultureInfo.InvariantCulture,
                $"""<g transform="translate({corner.X} {corner.Y}) scale({zoom})" stroke-width="{outline}">"""
            );
            body.Append(Paint().Replace(drawing.Body, Repaint)).Append("</g>");

            float Number(string group, float otherwise) =>
                layer.Groups[group].Success
                    ? float.Parse(layer.Groups[group].Value, CultureInfo.InvariantCulture)
                    : otherwise;

            // The colours 'a' and 'b' in a drawing are slots, filled from the layer or else from
            // the drawing's defaults. Other names go to the palette as they are.
            string Repaint(Match paint)
            {
                string colour = paint.Groups["colour"].Value;
                if (colour is "a" or "b")
                    colour =
                        layer.Groups[colour].Success ? layer.Groups[colour].Value
                        : colour == "a" ? drawing.A
                        : drawing.B;
                if (!s_palette.TryGetValue(colour, out var gradient))
                    throw new FormatException($"The palette has no colour '{colour}'.");
                // A stroke takes the gradient's first stop as a flat colour, so it needs no entry
                // in defs; only fills refer to the gradient itself.
                if (paint.Groups["kind"].Value == "stroke")
                    return $"stroke=\"{gradient.Elements().First().Attribute("stop-color")!.Value}\"";
                colours.Add(colour);
                return $"fill=\"url(#{colour})\"";
            }
        }

        var size = first!.Size;
        return SpriteImage.FromSvg(
            name,
            string.Create(
                CultureInfo.InvariantCulture,
                $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="{size.X}" height="{size.Y
                   }" viewBox="0 0 {size.X} {size.Y}" data-border="{first.Border}" data-opaque="{(opaque ? 1 : 0)}">
                <defs>{string.Concat(colours.Select(colour => s_palette[colour]))}</defs>
                <g stroke="{Ink}" stroke-linejoin="round" stroke-linecap="round">{body}</g>
                </svg>
                """
            )
        );
    }

    static Drawing Find(string id) =>
        s_drawings.GetValueOrDefault(id) ?? throw new FormatException($"There is no drawing '{id}'.");

    /// <summary>Capitals; a word about touching reads as a click on a PC.</summary>
    static Drawing Lettering(string text)
    {
        const string Type =
            """x="32" y="46" font-family="Noto Sans, Segoe UI, Helvetica, sans-serif" font-size="40" font-weight="bold" text-anchor="middle" """;
        // Upper case comes before escaping: the other way round would capitalise the entities too,
        // and XML knows amp but not AMP.
        text = SecurityElement.Escape(TextData.ForMouse(text).ToUpperInvariant());
        // The wide outline lies under a second copy without one, so it does not eat into the
        // letters.
        return new(
            $"""<text {Type} stroke-width="8">{text}</text><text {Type} stroke="none" fill="url(#a)">{text}</text>""",
            new(64),
            "cream"
        );
    }

    /// <summary>
    /// A viewBox of "0 0 64 48" gives a size of 64 by 48. Without a viewBox, float.Parse gets an
    /// empty string and throws.
    /// </summary>
    static Drawing ToDrawing(XElement symbol)
    {
        float[] box =
        [
            .. Attribute("viewBox").Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
        ];
        return new(
            string.Concat(symbol.Elements()),
            new(box[2], box[3]),
            Attribute("data-a"),
            Attribute("data-b"),
            Attribute("data-border"),
            Attribute("data-opaque") == "1"
        );

        string Attribute(string name) => symbol.Attribute(name)?.Value ?? "";
    }

    static IEnumerable<XElement> Read(string file) => XElement.Load(file).Elements();

    static string IdOf(XElement element) => element.Attribute("id")!.Value;

    [GeneratedRegex(
        @"^(?:'(?<text>[^']+)'|(?<id>\w+))(?::(?<a>\w+)(?:,(?<b>\w+))?)?(?:@(?<zoom>[\d.]+)(?:,(?<x>-?[\d.]+),(?<y>-?[\d.]+))?)?$"
    )]
    private static partial Regex Layer();

    /// <summary>
    /// Matches double-quoted references, which is how XElement writes attributes whatever the file
    /// used. Paints such as stroke="none" stay untouched.
    /// </summary>
    [GeneratedRegex(@"(?<kind>fill|stroke)=""url\(#(?<colour>\w+)\)""")]
    private static partial Regex Paint();
}
