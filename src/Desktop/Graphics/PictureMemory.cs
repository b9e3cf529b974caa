using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Graphics;

/// <summary>
/// What the last picture on the screen was drawn from, so that a frame which would draw it again can be left out. Only
/// flat pictures are remembered: solid meshes are shaded by the clock, the fog and the light as well.
/// </summary>
sealed class PictureMemory
{
    const float Margin = 3;

    readonly List<FlatVertex> _vertices = [];
    readonly List<Matrix4x4> _poses = [];
    readonly List<DrawCommand> _commands = [];
    readonly List<MaterialState> _materials = [];
    readonly List<(DrawPass Pass, CameraState Camera)> _passes = [];
    Scene _scene;
    bool _isKept;

    /// <summary>
    /// Where <paramref name="list"/> draws otherwise than the picture remembered, in window pixels: nowhere when it draws the
    /// same, null when that cannot be told.
    /// </summary>
    public Rect? Compare(DrawList list, Vector2 origin)
    {
        bool alike =
            _isKept
            && SceneOf(origin) == _scene
            && Atlas.Unpainted.Count == 0
            && list.Vertices.Length == _vertices.Count
            && Same(list.Poses, _poses)
            && SamePasses(list.Passes)
            && SameCommands(list.Commands);
        return alike ? Changed(list, origin) : null;
    }

    /// <summary>Remembers what <paramref name="list"/> draws, as the picture now on the screen.</summary>
    public void Remember(DrawList list, Vector2 origin)
    {
        (_scene, _isKept) = (SceneOf(origin), true);
        Copy(list.Vertices, _vertices);
        Copy(list.Poses, _poses);
        _commands.Clear();
        _materials.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            _commands.Add(command);
            // A material is changed in place, so its state is kept apart from it.
            _materials.Add(MaterialState.Of(command.Material));
            _isKept &= command.Mesh is null;
        }
        _passes.Clear();
        foreach (ref readonly var pass in list.Passes)
            _passes.Add((pass, CameraState.Of(pass.Camera)));
    }

    /// <summary>The next picture is taken as new, as after somebody else drew the window.</summary>
    public void Forget() => _isKept = false;

    static Scene SceneOf(Vector2 origin) =>
        new(origin, Display.Width, Display.Height, Display.Overlay, Atlas.Generation);

    bool SamePasses(ReadOnlySpan<DrawPass> passes)
    {
        if (passes.Length != _passes.Count)
            return false;
        for (int i = 0; i < passes.Length; i++)
            if (passes[i] != _passes[i].Pass || CameraState.Of(passes[i].Camera) != _passes[i].Camera)
                return false;
        return true;
    }

    bool SameCommands(ReadOnlySpan<DrawCommand> commands)
    {
        if (commands.Length != _commands.Count)
            return false;
        for (int i = 0; i < commands.Length; i++)
        {
            var (now, then) = (commands[i], _commands[i]);
            bool same =
                now.Mesh is null
                && now.Shader == then.Shader
                && now.First == then.First
                && now.Count == then.Count
                && now.Clip == then.Clip
                && ReferenceEquals(now.Texture, then.Texture)
                && ReferenceEquals(now.Material, then.Material)
                && now.Mirrored == then.Mirrored
                && MaterialState.Of(now.Material) == _materials[i];
            if (!same)
                return false;
        }
        return true;
    }

    /// <summary>Around the triangles that moved or changed colour, where they were and where they are.</summary>
    Rect? Changed(DrawList list, Vector2 origin)
    {
        var now = list.Vertices;
        ReadOnlySpan<FlatVertex> then = CollectionsMarshal.AsSpan(_vertices);
        if (Same(now, _vertices))
            return new Rect();
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var pass in list.Passes)
        {
            var camera = pass.Camera;
            // The kept picture has no depth to test against.
            if (!camera.Orthographic)
                return null;
            var viewProjection = camera.View * camera.Projection;
            var area = camera.PixelRect;
            foreach (ref readonly var command in list.Commands.Slice(pass.First, pass.Count))
                for (int first = command.First; first < command.First + command.Count; first += 3)
                {
                    var triangle = now.Slice(first, 3);
                    var was = then.Slice(first, 3);
                    if (MemoryMarshal.AsBytes(triangle).SequenceEqual(MemoryMarshal.AsBytes(was)))
                        continue;
                    for (int corner = 0; corner < 3; corner++)
                        foreach (
                            var position in (ReadOnlySpan<Vector3>)[triangle[corner].Position, was[corner].Position]
                        )
                        {
                            var clip = Vector4.Transform(new Vector4(position, 1), viewProjection);
                            if (clip.W < 1e-3f)
                                return null;
                            var pixel =
                                new Vector2(area.X, area.Y)
                                + (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One)
                                    / 2
                                    * new Vector2(area.Width, area.Height);
                            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
                        }
                }
        }
        // Smoothing reaches a pixel or two past a triangle's edge.
        if (low.X > high.X)
            return new Rect();
        low += origin - new Vector2(Margin);
        high += origin + new Vector2(Margin);
        return Rect.FromCorners(
            new(MathF.Floor(low.X), MathF.Floor(low.Y)),
            new(MathF.Ceiling(high.X), MathF.Ceiling(high.Y))
        );
    }

    static bool Same<T>(ReadOnlySpan<T> now, List<T> then)
        where T : unmanaged =>
        MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(then)));

    static void Copy<T>(ReadOnlySpan<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
    }

    readonly record struct MaterialState(
        Shader Shader,
        Color Color,
        Color Tint,
        Color EdgeColor,
        float Level,
        Texture? Texture,
        Texture? Sheen
    )
    {
        public static MaterialState Of(Material? material) =>
            material is null
                ? default
                : new(
                    material.Shader,
                    material.Color,
                    material.Tint,
                    material.EdgeColor,
                    material.Level,
                    material.Texture,
                    material.Sheen
                );
    }

    readonly record struct Scene(Vector2 Origin, int Width, int Height, Color Overlay, int AtlasGeneration);

    readonly record struct CameraState(
        Rect Area,
        Matrix4x4 View,
        Matrix4x4 Projection,
        ClearMode Clear,
        Color Background,
        bool Orthographic
    )
    {
        public static CameraState Of(Camera camera) =>
            new(camera.PixelRect, camera.View, camera.Projection, camera.Clear, camera.Background, camera.Orthographic);
    }
}
