using Raylib_cs;
using Shader = Vantorel.Engine.Rendering.Shader;

namespace Vantorel.Desktop.Graphics;

/// <summary>Draws runs of the frame's batched vertices.</summary>
sealed unsafe class FlatRenderer
{
    readonly GpuProgram _plain = new("flat", "plain"),
        _grey = new("flat", "grey");
    readonly GpuTextures _textures = new();
    readonly uint _array = Rlgl.LoadVertexArray();
    uint _buffer;
    int _capacity;

    public void BeginFrame(ReadOnlySpan<FlatVertex> vertices)
    {
        _textures.BeginFrame();
        if (vertices.Length > _capacity)
        {
            _capacity = vertices.Length * 2;
            Rlgl.EnableVertexArray(_array);
            Rlgl.UnloadVertexBuffer(_buffer);
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(FlatVertex), true);
            GpuMesh.Describe<FlatVertex>(0, nameof(FlatVertex.Position), floats: 3);
            GpuMesh.Describe<FlatVertex>(1, nameof(FlatVertex.Uv), floats: 2);
            GpuMesh.Describe<FlatVertex>(2, nameof(FlatVertex.Color));
        }
        if (vertices.Length > 0)
            fixed (FlatVertex* first = vertices)
                Rlgl.UpdateVertexBuffer(_buffer, first, vertices.Length * sizeof(FlatVertex), 0);
    }

    public void Release()
    {
        _plain.Release();
        _grey.Release();
        _textures.Release();
        Rlgl.UnloadVertexArray(_array);
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
    }

    /// <returns>The number of draw calls.</returns>
    public int Draw(in DrawCommand command, in Matrix4x4 viewProjection, bool testsDepth)
    {
        (command.Shader == Shader.Grey ? _grey : _plain).Use().Set("viewProjection", viewProjection);
        _textures.Bind(command.Texture!);
        GpuState.Set(blend: true, testsDepth, writesDepth: false, Faces.Both);
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArray(command.First, command.Count);
        return 1;
    }
}
