/*
 * Connects the figures to the game's asset loading by name. Install registers factories for
 * materials and a bundle source; from then on a bundle request goes through Find, which reads the
 * kind of asset from the name and builds a model, a sprite collection or an illustration.
 * Portraits and illustrations share Subject, which maps an icon number to a figure.
 */
using System.Globalization;

namespace Vantorel.Art.Figures;

/// <summary>Offers the units' models, portraits and illustrations, and the materials that statuses put on them.</summary>
public static class FigureLibrary
{
    /// <summary>The guild's guide, who has an illustration but is no unit.</summary>
    public const int StewardIcon = 1024;
    /// <summary>
    /// Must equal the Unit of a row in looks.csv, since Subject looks the guide up by it.
    /// </summary>
    public const string StewardLook = "Guild Steward";

    static Catalogue<int, UnitDef> Units => GameWorld.Default.Units.All;

    public static void Install()
    {
        Resources.Add("Shaders/DieMaterial", () => new Material(Shader.Dissolve));
        Resources.Add(TextData.UnitMatRockName, () => new Material(Shader.Stone));
        Resources.Add(TextData.UnitMatFrostName, () => new Material(Shader.Frost));
        Resources.Add(TextData.UnitMatShockName, () => new Material(Shader.Shock));
        Resources.Add("Shaders/Shader_Illusion", () => Texture.Solid(Color.Hex(0x7A9CFF, 0.6f)));
        Bundles.AddSource(name => Find(name) is { } asset ? new Bundle(name, _ => asset) : null);
    }

    /// <summary>An asset id is ten times its unit's id, and one more for the evolved form.</summary>
    public static Template? Model(int assetId) =>
        assetId % 10 <= 1 && Units.Find(assetId / 10) is { } unit
            ? new($"UnitData/{assetId}", new UnitModel(unit, evolved: assetId % 10 == 1).Build)
            : null;

    /// <summary>
    /// Only names of two segments match. "Unit2D/2d_1024" yields the icon "1024" and thus the
    /// guide's illustration, at a higher detail than portraits get. An icon without a subject ends
    /// in the null case.
    /// </summary>
    static object? Find(string bundle) =>
        bundle.Split('/') switch
        {
            ["UnitData", var asset] => Model(Number(asset)),
            ["SpriteCollectionAsset", "hero" or "monster"] => new SpriteCollection(
                bundle,
                icon => Subject(icon, detail: 1) is { } figure ? Portraits.Portrait(icon, figure) : null
            ),
            ["Unit2D", ['2', 'd', '_', .. var icon]] when Subject(icon, detail: 2) is { } figure =>
                Portraits.Illustration(bundle, figure),
            _ => null,
        };

    /// <summary>
    /// Whether there is a subject is settled at once, but the figure is built only when the Lazy is
    /// read. The guide is tested first, so that icon number never reaches the units.
    /// </summary>
    static Lazy<Figure>? Subject(string icon, int detail) =>
        Number(icon) == StewardIcon ? new(() => Look.All[StewardLook].Dress("Humanoid", Element.Light, detail: detail))
        : GameWorld.Default.Units.ByPortrait.Find(Number(icon)) is { } unit
            ? new(() => Look.FigureOf(unit, detail: detail))
        : null;

    /// <summary>
    /// Text that is no number becomes 0, which is then looked up like any other id.
    /// </summary>
    static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : 0;
}
