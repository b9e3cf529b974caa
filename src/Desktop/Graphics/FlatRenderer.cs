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

    public void ForgetPictures() => _textures.ForgetOthers();

    /// <summary>Keeps on the card a picture that stands in the picture drawn, without drawing it.</summary>
    public void Keep(Texture texture) => _textures.Keep(texture);

    public int PicturesHeld => _textures.OthersHeld;

    public long PictureBytesHeld => _textures.OtherBytesHeld;

    public void Release()
    {
        _plain.Release();
        _grey.Release();
        _textures.Release();
        Rlgl.UnloadVertexArray(_array);
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
    }

    /// <param name="vertices">The command's own.</param>
    /// <param name="viewport">Where the camera draws, in the pixels of the target.</param>
    /// <param name="within">
    /// Where drawing reaches, when only a part of the picture is drawn: a long batch of which little meets it is drawn only
    /// in the runs of triangles that do, so that the rest costs nothing.
    /// </param>
    /// <returns>The number of draw calls.</returns>
    public int Draw(
        in DrawCommand command,
        in Matrix4x4 viewProjection,
        bool testsDepth,
        ReadOnlySpan<FlatVertex> vertices,
        Rect viewport,
        Rect? within
    )
    {
        Span<FlatRuns.Run> runs = stackalloc FlatRuns.Run[FlatRuns.Most];
        int count = within is { } area ? FlatRuns.Find(vertices, viewProjection, viewport, area, runs) : -1;
        if (count == 0)
            return 0;
        (command.Shader == Shader.Grey ? _grey : _plain).Use().Set("viewProjection", viewProjection);
        _textures.Bind(command.Texture!);
        GpuState.Set(blend: true, testsDepth, writesDepth: false, Faces.Both);
        Rlgl.EnableVertexArray(_array);
        if (count < 0)
        {
            Rlgl.DrawVertexArray(command.First, command.Count);
            return 1;
        }
        foreach (var run in runs[..count])
            Rlgl.DrawVertexArray(command.First + run.First, run.Count);
        return count;
    }
}
