/*
 * Names the colour schemes of the effects and paints the shared shape drawings in them. Paint
 * turns a shape into an image on first request and keeps it for that hue, while the sheet of
 * drawings is loaded once and serves all hues. The ready-made hues are static, so their images
 * last as long as the program.
 */
using System.Xml.Linq;

namespace Vantorel.Art.Effects;

/// <summary>An effect's colours. A pale core reads on dark maps and a dark rim on bright ones.</summary>
/// <param name="Mote">The small thing that it scatters.</param>
public sealed record Hue(int Core, int Body, int Rim, Shape Mote = Shape.Spark)
{
    public static readonly Hue Fire = new(0xFFF0B8, 0xFF7A38, 0xA82C18, Shape.Flame),
        Ice = new(0xF2FCFF, 0x58C4F8, 0x23569E, Shape.Shard),
        Wind = new(0xF0FFE0, 0x56E0A0, 0x16664A, Shape.Leaf),
        Light = new(0xFFFDF0, 0xFFD95A, 0xB06E14, Shape.Star),
        Dark = new(0xF4E4FF, 0xA970F0, 0x3A1C70, Shape.Wisp),
        Steel = new(0xFFFFFF, 0xC8D4EE, 0x46527E),
        Gold = new(0xFFFBE0, 0xF8C648, 0x9A5A12),
        Life = new(0xF6FFE8, 0x8BE56F, 0x24702E, Shape.Plus),
        Poison = new(0xF0FFB0, 0xA4D03A, 0x4E2A72, Shape.Bubble),
        Blood = new(0xFFD8D0, 0xF0474F, 0x6E1024, Shape.Drop),
        Love = new(0xFFF0F8, 0xFF7AB8, 0x9A2460, Shape.Heart),
        Energy = new(0xFFFFFF, 0x8FE6FF, 0x2A6CB0),
        Dust = new(0xFFFAF0, 0xDDD0BC, 0x8A7A66, Shape.Puff),
        // For effects that the game tints as it plays them.
        White = new(0xFFFFFF, 0xFFFFFF, 0xB0B0B0);

    static readonly Lazy<XElement> s_sheet = new(() => XElement.Load(ContentFolder.PathOf("art/effect-shapes.svg")));

    /// <summary>
    /// Indexed by the shape's numeric value, so Shape has to count up from 0 without gaps. A
    /// with-copy of a hue would share this array, so build a different hue with new.
    /// </summary>
    readonly SpriteImage?[] _images = new SpriteImage?[Enum.GetValues<Shape>().Length];

    /// <summary>
    /// An element without a case of its own gets Steel.
    /// </summary>
    public static Hue Of(Element element) =>
        element switch
        {
            Element.Fire => Fire,
            Element.Ice => Ice,
            Element.Wind => Wind,
            Element.Light => Light,
            Element.Dark => Dark,
            _ => Steel,
        };

    public SpriteImage Paint(Shape shape) => _images[(int)shape] ??= SpriteImage.FromSvg($"{shape}", SvgOf(shape));

    string SvgOf(Shape shape)
    {
        // The id must equal the enum member's name, case included; First throws when none does.
        var drawing = s_sheet.Value.Elements().First(each => (string?)each.Attribute("id") == $"{shape}");
        int side = (int)drawing.Attribute("data-size")!;
        // The sheet's first element goes in ahead of each drawing. Replace is case-sensitive, so
        // the sheet must write its three marker colours in lower case; for Fire, #ff8800 becomes
        // #FF7A38.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}" viewBox="-50 -50 100 100"
              stroke-linejoin="round" stroke-linecap="round">{s_sheet.Value.Elements().First()}{drawing}</svg>
            """.Replace("#ffffff", $"#{Core:X6}").Replace("#ff8800", $"#{Body:X6}").Replace("#880000", $"#{Rim:X6}");
    }
}
