/*
 * Draws one command at a time, in one or two passes, with a GPU program per shader and a cached
 * GPU copy per mesh. Draw finds the mesh copy and the program, has Prepare fill in the program's
 * values, sets the GPU state and then issues the calls. Programs are made on first use and stay
 * until Release, while mesh copies come and go with the cache, which BeginFrame moves on to the
 * next frame.
 */
namespace Vantorel.Desktop.Graphics;

/// <summary>Draws lit meshes and their outlines.</summary>
sealed class SolidRenderer
{
    readonly Dictionary<Shader, GpuProgram> _programs = [];
    readonly GpuProgram _outline = new("solid", "outline");
    readonly GpuCache<Mesh, GpuMesh> _meshes = new(
        mesh => new(mesh),
        copy => copy.Release(),
        (_, copy) => copy.Bytes,
        CardBytes.Meshes
    );

    public void BeginFrame() => _meshes.EndFrame();

    /// <summary>Lets go of every mesh on the card; those drawn again are uploaded again.</summary>
    public void ForgetMeshes() => _meshes.Clear();

    /// <summary>Keeps on the card a mesh that stands in the picture drawn, without drawing it.</summary>
    public void Keep(Mesh mesh) => _meshes.Keep(mesh);

    public int MeshesHeld => _meshes.Count;

    public long MeshBytesHeld => _meshes.Bytes;

    public long MeshBytesKept
    {
        get => _meshes.Bound;
        set => _meshes.Bound = value;
    }

    /// <summary>
    /// Call this last: the released programs stay in the dictionary, where a later Draw would find
    /// them.
    /// </summary>
    public void Release()
    {
        foreach (var program in _programs.Values)
            program.Release();
        _outline.Release();
        _meshes.Clear();
    }

    /// <returns>The number of draw calls.</returns>
    public int Draw(in DrawCommand command, ReadOnlySpan<Matrix4x4> poses, Camera camera)
    {
        // A copy whose version differs from the mesh's is stale; forgetting it makes the next
        // lookup upload the mesh again.
        if (_meshes[command.Mesh!].Version != command.Mesh!.Version)
            _meshes.Forget(command.Mesh);
        var mesh = _meshes[command.Mesh];
        if (!_programs.TryGetValue(command.Shader, out var program))
            _programs[command.Shader] = program = new("solid", command.Shader.ToString());
        // Mirroring reverses the winding of the triangles on screen, so the two sides trade
        // places.
        var (outside, inside) = command.Mirrored
            ? (Faces.CounterClockwise, Faces.Clockwise)
            : (Faces.Clockwise, Faces.CounterClockwise);

        Prepare(program, command.Material!, poses, camera);
        GpuState.Set(
            blend: false,
            testsDepth: true,
            writesDepth: true,
            command.Shader is Shader.Sky or Shader.Dissolve ? Faces.Both : outside
        );
        GpuState.WriteColor(command.Shader != Shader.SeeThrough);
        mesh.Draw();
        // Left off, colour writing would stay off for whatever is drawn next.
        GpuState.WriteColor(true);

        // A see-through figure has so far left only its depth, so that just its nearest surface is blended in.
        if (command.Shader == Shader.SeeThrough)
        {
            GpuState.Set(blend: true, testsDepth: true, writesDepth: false, outside);
            mesh.Draw();
            return 2;
        }
        if (command.Shader.HasOutline)
        {
            Prepare(_outline, command.Material!, poses, camera);
            GpuState.Set(blend: false, testsDepth: true, writesDepth: true, inside);
        }
        else
            return 1;
        mesh.DrawOutline();
        return 2;
    }

    static void Prepare(GpuProgram program, Material material, ReadOnlySpan<Matrix4x4> poses, Camera camera)
    {
        var view = camera.View;
        // Three rows hold a pose, since the fourth row of a transposed affine matrix is always 0,
        // 0, 0, 1. Twenty poses take 60 rows, or 960 bytes of stack.
        Span<Vector4> rows = stackalloc Vector4[poses.Length * 3];
        for (int i = 0; i < poses.Length; i++)
        {
            var pose = Matrix4x4.Transpose(poses[i] * view);
            (rows[i * 3], rows[i * 3 + 1], rows[i * 3 + 2]) = (pose.X, pose.Y, pose.Z);
        }

        bool outdoors = !camera.Orthographic;
        // Doubled ambient light is capped at one: 0.3 gives 0.6, and 0.5 or more gives 1. W stays
        // 1 to leave the material's alpha alone.
        var ambient = outdoors
            ? Vector4.Min(Atmosphere.Ambient.ToVector() * 2, Vector4.One) with
            {
                W = 1,
            }
            : Vector4.One;
        var projection = camera.Projection;
        program.Use().Set("bones", rows);
        program.Set("projection", projection);
        // X is the height that PixelsPerUnit pixels cover at depth 1: with M22 at 2, a height of
        // 1000 and one pixel per unit, 0.001. The time wraps every 600 seconds, which keeps it
        // precise as a float.
        program.Set(
            "lens",
            new Vector4(
                2 * Display.PixelsPerUnit / (projection.M22 * camera.PixelRect.Height),
                (float)(Time.Elapsed % 600),
                material.Level,
                0
            )
        );
        program.Set("color", material.Color.ToVector() * ambient);
        program.Set("tint", (material.Shader == Shader.Dissolve ? material.EdgeColor : material.Tint).ToVector());
        program.Set("sheen", material.Sheen?.Pixels[0].ToVector() ?? default);
        program.Set("fogColor", Atmosphere.FogColor.ToVector());
        // Y is one over the fog's length, so 10 to 60 gives 0.02; zero turns the fog off.
        program.Set(
            "fogRange",
            new Vector4(
                Atmosphere.FogStart,
                outdoors && Atmosphere.Fog ? 1 / MathF.Max(0.01f, Atmosphere.FogEnd - Atmosphere.FogStart) : 0,
                0,
                0
            )
        );
    }
}
