namespace Vantorel.Engine.Rendering;

/// <summary>A shader and its values. Game data addresses the values by name; code may as well use the properties.</summary>
public sealed class Material(Shader shader)
{
    public const string ColorName = "_Color",
        TintName = "Tint Color",
        EdgeColorName = "_EdgeColour2",
        LevelName = "_Level",
        TextureName = "_MainTex",
        SheenName = "_MatCap";

    /// <summary>Shared by every renderer that has no material of its own: never change these.</summary>
    public static readonly Material Sprite = new(Shader.Sprite),
        Grey = new(Shader.Grey),
        Text = new(Shader.Text),
        Additive = new(Shader.Additive);

    public Shader Shader { get; set; } = shader;

    /// <summary>Multiplies the surface; a hit flashes by turning it red.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Colour and opacity under <see cref="Shader.SeeThrough"/>.</summary>
    public Color Tint { get; set; } = new(1, 1, 1, 0.5f);

    /// <summary>The burning edge under <see cref="Shader.Dissolve"/>.</summary>
    public Color EdgeColor { get; set; } = Color.White;

    /// <summary>How much has dissolved, 0 to 1. Flat shaders fade by it.</summary>
    public float Level { get; set; }

    /// <summary>The picture of a flat shader whose renderer has no image. Solid meshes are coloured by their vertices.</summary>
    public Texture? Texture { get; set; }

    /// <summary>A wash over a solid mesh, as on an illusion: the colour and opacity of this texture's first pixel.</summary>
    public Texture? Sheen { get; set; }

    public Material Clone() => (Material)MemberwiseClone();

    public void SetColor(string name, Color value) =>
        _ = name switch
        {
            ColorName => Color = value,
            TintName => Tint = value,
            EdgeColorName => EdgeColor = value,
            _ => throw Unknown(name),
        };

    public void SetFloat(string name, float value) => Level = name == LevelName ? value : throw Unknown(name);

    public void SetTexture(string name, Texture? value) =>
        _ = name switch
        {
            TextureName => Texture = value,
            SheenName => Sheen = value,
            _ => throw Unknown(name),
        };

    static ArgumentException Unknown(string name) => new($"A material has no such value: {name}", nameof(name));
}
