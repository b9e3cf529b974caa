using System.Runtime.InteropServices;

namespace Vantorel.Engine.Rendering.Drawing;

/// <summary>A frame as the cameras see it, sorted and batched for a host to draw. Building it again allocates nothing.</summary>
public sealed partial class DrawList
{
    const int IndexBits = 20;

    readonly List<(Renderer Renderer, ClipRegion Clip)> _renderers = [];
    readonly List<ulong> _order = [];
    readonly List<Camera> _cameras = [];
    readonly List<DrawPass> _passes = [];
    readonly List<DrawCommand> _commands = [];
    readonly List<FlatVertex> _vertices = [];
    readonly List<Matrix4x4> _poses = [];
    Camera _camera = null!;
    Matrix4x4 _view;
    ClipRegion _clip;
    int _passStart;

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(_passes);
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>Three for each batched triangle.</summary>
    public ReadOnlySpan<FlatVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<Matrix4x4> Poses => CollectionsMarshal.AsSpan(_poses);

    /// <summary>The axes of the camera being drawn, for things that turn to face it.</summary>
    public Vector3 Right => new(_view.M11, _view.M21, _view.M31);
    public Vector3 Up => new(_view.M12, _view.M22, _view.M32);
    public Vector3 Forward => new(_view.M13, _view.M23, _view.M33);
    public bool IsOrthographic => _camera.Orthographic;

    /// <summary>Pixels on the screen to one world unit, under an orthographic camera.</summary>
    public float PixelsPerUnit => _pixelsPerUnit;

    public void Build()
    {
        if (!Atlas.IsFull)
            BuildOnce();
        if (!Atlas.IsFull)
            return;
        Atlas.Rebuild();
        BuildOnce();
    }

    void BuildOnce()
    {
        _renderers.Clear();
        _passes.Clear();
        _commands.Clear();
        _vertices.Clear();
        _poses.Clear();
        var roots = Scenes.Roots;
        for (var i = 0; i < roots.Count; i++)
            Collect(roots[i], default);

        _cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > Camera.All[i].Depth)
                at--;
            _cameras.Insert(at, Camera.All[i]);
        }
        foreach (var next in _cameras)
            AddPass(next);
    }

    void Collect(Node node, ClipRegion region)
    {
        if (!node.IsActiveSelf)
            return;
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i].IsRunning && behaviours[i] is IDrawClip mask)
                region = mask.Region.Within(region);
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Renderer { IsRunning: true } renderer)
                _renderers.Add((renderer, region));
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.Child(i), region);
    }

    void AddPass(Camera next)
    {
        (_camera, _view, _passStart) = (next, next.View, _commands.Count);
        _halfSize = _camera.HalfSizeAt(1);
        _pixelsPerUnit = _camera.PixelRect.Height / (2 * _halfSize.Y);

        _order.Clear();
        for (var i = 0; i < _renderers.Count; i++)
            if (_camera.Sees(_renderers[i].Renderer.Node.Layer))
                _order.Add(SortKey(_renderers[i].Renderer) << IndexBits | (uint)i);
        _order.Sort();
        foreach (var key in _order)
        {
            var (renderer, region) = _renderers[(int)(key & ((1 << IndexBits) - 1))];
            _clip = new(ToPixels(region.Area), ToPixels(region.Hole));
            _visible = region.Area;
            renderer.Draw(this);
        }

        var filter = default(ScreenFilter);
        var behaviours = _camera.Node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is ScreenEffect { Enabled: true } effect)
                effect.Apply(ref filter);
        _passes.Add(new(_camera, _passStart, _commands.Count - _passStart, filter));
    }

    /// <summary>In perspective, solid things come first and near to far; all else is drawn by sorting order, then far to near.</summary>
    ulong SortKey(Renderer renderer)
    {
        // Adding zero turns -0 into 0; the flip makes the bits of a float sort as its value does.
        var bits = BitConverter.SingleToUInt32Bits(Vector3.Dot(renderer.SortingPoint, Forward) + 0f);
        var depth = bits >> 31 == 0 ? bits | 1u << 31 : ~bits;
        var shader = renderer.SharedMaterial.Shader;
        if (!_camera.Orthographic && shader.IsOpaque)
            return shader switch
            {
                Shader.Sky => 2ul << 32,
                Shader.Scenery => 1ul << 32 | depth,
                _ => depth,
            };
        return (ulong)(Math.Clamp(renderer.SortingOrder, -2000, 2000) + 2048) << 32 | ~depth;
    }

    Rect? ToPixels(Rect? world)
    {
        if (world is not { } area)
            return null;
        var z = _camera.Node.Position.Z + 1;
        var min = Vector3.Round(_camera.WorldToScreenPoint(new(area.X, area.Y, z)));
        var max = Vector3.Round(_camera.WorldToScreenPoint(new(area.X + area.Width, area.Y + area.Height, z)));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
