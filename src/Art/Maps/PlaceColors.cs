/*
 * Turns a place's six stored colours into unlined paints, mixing wood, rock and masonry from fixed
 * base tones so that they suit the place.
 */
namespace Vantorel.Art.Maps;

/// <summary>A place's colours, and the materials that follow from them.</summary>
sealed record PlaceColors(Color Sky, Color Fog, Color Ground, Color Path, Color Foliage, Color Accent)
{
    public static PlaceColors Of(PlaceDef place) =>
        new(Of(place.Sky), Of(place.Fog), Of(place.Ground), Of(place.Path), Of(place.Foliage), Of(place.Accent));

    /// <summary>
    /// Judged by the sum of the channels: a sky of 0.4 each makes 1.2 and is night, 0.5 each makes
    /// 1.5 and is day.
    /// </summary>
    public bool IsNight => Sky.R + Sky.G + Sky.B < 1.25f;
    public Paint Leaves => Flat(Foliage);
    public Paint Bright => Flat(Accent);
    public Paint Wood => Flat(Color.Lerp(Color.Hex(0x8A5636), Foliage, 0.15f));
    public Paint Rock => Flat(Color.Lerp(Color.Lerp(Color.Hex(0xA4A2B0), Path, 0.35f), Fog, IsNight ? 0.55f : 0.1f));
    public Paint Masonry => Flat(Color.Lerp(Color.Hex(0xF0E8D4), Path, IsNight ? 0.9f : 0.4f));

    public static Paint Flat(Color color) => new(color, Outline: 0);

    static Color Of(Rgb rgb) => Color.Hex((int)rgb.Value);
}
