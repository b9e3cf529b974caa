namespace Vantorel.Engine.Rendering;

/// <summary>How a surface is coloured. The flat ones are batched and drawn far to near; the others are solid meshes.</summary>
public enum Shader
{
    Sprite,

    /// <summary>A sprite drained of colour.</summary>
    Grey,

    /// <summary>A sprite whose quads (four vertices each) snap to whole pixels.</summary>
    Text,
    Additive,

    /// <summary>Additive, for the glowing parts of a model that keep their look when the rest changes shader.</summary>
    Emission,

    /// <summary>Two bands of light, a rim and an outline.</summary>
    Toon,

    /// <summary>Two bands of light without rim or outline: half the cost, for ground and distant props.</summary>
    Scenery,

    /// <summary>Vertex colours alone, untouched by light and fog.</summary>
    Sky,
    SeeThrough,
    Dissolve,
    Stone,
    Frost,
    Shock,
}

public static class Shaders
{
    public static Shader? Find(string name) =>
        name switch
        {
            "Undying" => Shader.SeeThrough,
            "_Emission_UV_ani_alpha" => Shader.Emission,
            _ => Enum.TryParse<Shader>(name, out var shader) && Enum.IsDefined(shader) ? shader : null,
        };

    extension(Shader shader)
    {
        public bool IsFlat => shader <= Shader.Emission;
        public bool IsOpaque => !shader.IsFlat && shader != Shader.SeeThrough;
        public bool IsAdditive => shader is Shader.Additive or Shader.Emission;
        public bool HasOutline => shader is Shader.Toon or Shader.Stone or Shader.Frost or Shader.Shock;
    }
}
