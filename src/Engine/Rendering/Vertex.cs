using System.Runtime.InteropServices;

namespace Vantorel.Engine.Rendering;

/// <summary>A corner of a mesh. Flat shaders read only the position, the texture coordinate and the colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct Vertex(Vector3 position, Vector2 uv, Rgba color)
{
    public Vector3 Position = position;
    public Vector3 Normal;

    /// <summary>(0, 0) is the bottom left of the picture and (1, 1) its top right.</summary>
    public Vector2 Uv = uv;
    public Rgba Color = color;

    /// <summary>The one bone that carries this vertex in a skinned mesh.</summary>
    public byte Bone;

    /// <summary>Share of the full outline width, out of 255.</summary>
    public byte Outline;

    /// <summary>How far the surface ignores the light, out of 255: faces a little, eyes and flames fully.</summary>
    public byte Glow;

    /// <summary>Strength of the highlight on hair, metal and slime, out of 255.</summary>
    public byte Gloss;
}
