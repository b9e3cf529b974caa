namespace Vantorel.Art.Modelling;

/// <summary>What a surface is made of. A colour converts to matt paint with an outline.</summary>
/// <param name="Glow">How far it ignores the light, 0 to 1.</param>
/// <param name="Gloss">Strength of the highlight, 0 to 1.</param>
/// <param name="Outline">Share of the full line width.</param>
/// <param name="Faceted">Lit face by face, like rock or crystal.</param>
public readonly record struct Paint(
    Color Color,
    float Glow = 0,
    float Gloss = 0,
    float Outline = 1,
    bool Faceted = false
)
{
    public Paint Glossy => this with { Gloss = 1 };
    public Paint Matt => this with { Gloss = 0 };
    public Paint Glowing => this with { Glow = 1 };
    public Paint Cut => this with { Faceted = true };
    public Paint Fine => this with { Outline = 0.55f };
    public Paint Unlined => this with { Outline = 0 };

    public static implicit operator Paint(Color color) => new(color);

    /// <summary>Towards a cool shadow, which stays livelier than black.</summary>
    public Paint Darker(float share = 0.25f) => Towards(Color * new Color(0.2f, 0.18f, 0.36f), share);

    public Paint Lighter(float share = 0.35f) => Towards(Color.White, share);

    public Paint Towards(Color other, float share) => this with { Color = Color.Lerp(Color, other, share) };
}
