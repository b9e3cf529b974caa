using System.Runtime.InteropServices;

namespace Vantorel.Engine.Rendering.Drawing;

/// <summary>A batched vertex: in world space, with v running down the texture and its colour multiplied by its opacity.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly struct FlatVertex(Vector3 position, Vector2 uv, Rgba color)
{
    public readonly Vector3 Position = position;
    public readonly Vector2 Uv = uv;
    public readonly Rgba Color = color;
}

/// <summary>One draw call: a run of batched vertices with a texture, or a solid mesh with a run of bone poses.</summary>
public struct DrawCommand
{
    public Shader Shader;
    public int First,
        Count;

    /// <summary>In display pixels.</summary>
    public ClipRegion Clip;
    public Texture? Texture;
    public Mesh? Mesh;
    public Material? Material;

    /// <summary>The pose turns the mesh inside out, so its faces swap sides.</summary>
    public bool Mirrored;
}

/// <summary>One camera's run of commands.</summary>
public readonly record struct DrawPass(Camera Camera, int First, int Count, ScreenFilter Filter);
