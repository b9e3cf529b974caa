/*
 * Holds the colours and parts that give a unit its appearance, and turns them into a Figure.
 * FigureOf finds the row by the unit's name and chooses the body; Dress joins the part names,
 * makes the palette and hands both to Figure.Build.
 */
namespace Vantorel.Art.Figures;

/// <summary>A row of content/art/looks.csv.</summary>
public sealed record Look : SheetRow
{
    /// <summary>
    /// The sheet is read on first use. Lazy also keeps an exception from that read and throws it
    /// again on later uses.
    /// </summary>
    static readonly Lazy<Catalogue<string, Look>> s_all = new(() =>
        new Sheet(ContentFolder.PathOf("art"), "content/art").Read("looks.csv", (Look look) => look.Unit)
    );

    public static Catalogue<string, Look> All => s_all.Value;

    public string Unit { get; init; } = "";
    public Rgb Skin { get; init; }
    public Rgb Hair { get; init; }
    public Rgb Eyes { get; init; }
    public Rgb Main { get; init; }
    public Rgb Second { get; init; }
    public Rgb Trim { get; init; }

    /// <summary>Names of parts, separated by blanks.</summary>
    public string Parts { get; init; } = "";

    /// <summary>The parts that the evolved form adds.</summary>
    public string Evolved { get; init; } = "";

    /// <summary>
    /// A hero's arm is itself a part name: a bow hero's body becomes "Humanoid Bow", which Dress
    /// splits in two. A unit that is no HeroDef must be a MonsterDef, or the cast throws.
    /// </summary>
    public static Figure FigureOf(UnitDef unit, bool evolved = false, int detail = 1) =>
        All[unit.Name, unit]
            .Dress(
                unit is HeroDef hero ? $"Humanoid {hero.Arm}" : $"{((MonsterDef)unit).Body}",
                unit.Element,
                evolved,
                detail
            );

    /// <param name="body">The parts that come before this look's own.</param>
    public Figure Dress(string body, Element element, bool evolved = false, int detail = 1)
    {
        // The body must stay first, because it places the joints and head that later parts build
        // on. Empty fields leave only blanks, which the split drops.
        string[] parts = $"{body} {Parts} {(evolved ? Evolved : "")}".Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Checked here so that a misspelt name, or one in the wrong case, is reported against this
        // row instead of failing as a missing dictionary key in FigureKit.Add.
        if (parts.Except(FigureKit.PartNames).FirstOrDefault() is { } unknown)
            throw Error($"there is no part {unknown}");

        var palette = new Palette(
            ColorOf(Skin),
            ColorOf(Hair),
            ColorOf(Eyes),
            ColorOf(Main),
            ColorOf(Second),
            ColorOf(Trim),
            ColorOf(element)
        );
        // The trim changes before the hue does, because a rare creature's hair copies the new
        // trim. The hue change rotates the channels, so a pure red hide turns green.
        if (evolved)
            palette = palette with { Trim = FigureKit.Gold.Lighter(0.15f).Color };

        // A creature's rare form has a hide of another hue.
        if (evolved && parts[0] != "Humanoid")
            palette = palette with { Main = new(palette.Main.B, palette.Main.R, palette.Main.G), Hair = palette.Trim };
        return Figure.Build(palette, parts, detail);
    }

    static Color ColorOf(Rgb rgb) => Color.Hex((int)rgb.Value);

    static Color ColorOf(Element element) =>
        Color.Hex(
            element switch
            {
                Element.Fire => 0xFF7A3C,
                Element.Ice => 0x68C8FA,
                Element.Wind => 0x6CDC8A,
                Element.Dark => 0xAE7AF0,
                _ => 0xFFE680,
            }
        );
}
