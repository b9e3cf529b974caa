using System.Runtime.InteropServices;

namespace Vantorel.Engine.Rendering;

/// <summary>Triangles, whose front is the side from which they run clockwise. Clearing and refilling a mesh reuses its memory.</summary>
public sealed class Mesh
{
    readonly List<Vertex> _vertices = [];
    readonly List<int> _indices = [];
    readonly List<Bounds?> _boneBounds = [];
    Bounds _bounds;
    int _boundsVersion = -1;
    int _boneBoundsVersion = -1;

    /// <summary>Grows with every change, so that a copy on the graphics card can tell that it is stale.</summary>
    public int Version { get; private set; }
    public int VertexCount => _vertices.Count;
    public int TriangleCount => _indices.Count / 3;
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public Bounds Bounds
    {
        get
        {
            if (_boundsVersion == Version)
                return _bounds;
            Vector3 min = _vertices.Count > 0 ? _vertices[0].Position : default,
                max = min;
            foreach (ref readonly var vertex in Vertices)
                (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
            _boundsVersion = Version;
            return _bounds = new Bounds((min + max) / 2, max - min);
        }
    }

    /// <summary>
    /// The box of the vertices that each bone carries, by bone; a bone that carries none has none.
    /// Each pose moves only its own bone's box, so together they hold a posed figure far closer than its whole box does.
    /// </summary>
    public ReadOnlySpan<Bounds?> BoneBounds
    {
        get
        {
            if (_boneBoundsVersion != Version)
            {
                _boneBoundsVersion = Version;
                _boneBounds.Clear();
                Span<bool> seen = stackalloc bool[256];
                Span<Vector3> low = stackalloc Vector3[256];
                Span<Vector3> high = stackalloc Vector3[256];
                int bones = 0;
                foreach (ref readonly var vertex in Vertices)
                {
                    int bone = vertex.Bone;
                    (low[bone], high[bone]) = seen[bone]
                        ? (Vector3.Min(low[bone], vertex.Position), Vector3.Max(high[bone], vertex.Position))
                        : (vertex.Position, vertex.Position);
                    seen[bone] = true;
                    bones = Math.Max(bones, bone + 1);
                }
                for (int bone = 0; bone < bones; bone++)
                    _boneBounds.Add(seen[bone] ? Bounds.FromCorners(low[bone], high[bone]) : null);
            }
            return CollectionsMarshal.AsSpan(_boneBounds);
        }
    }

    /// <summary>The vertices, to be changed in place.</summary>
    public Span<Vertex> Edit()
    {
        Version++;
        return CollectionsMarshal.AsSpan(_vertices);
    }

    public void Clear()
    {
        Version++;
        _vertices.Clear();
        _indices.Clear();
    }

    /// <returns>The index of the new vertex.</returns>
    public int AddVertex(in Vertex vertex)
    {
        Version++;
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector2 uv, Color color) => AddVertex(new Vertex(position, uv, color));

    public void AddTriangle(int a, int b, int c)
    {
        Version++;
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public void AddQuad(Rect area, Rect uv, Color color) => AddQuad(area, uv, color, color);

    /// <summary>Adds a rectangle in the xy plane: top left, top right, bottom right, bottom left.</summary>
    public void AddQuad(Rect area, Rect uv, Color top, Color bottom, float z = 0)
    {
        float right = area.X + area.Width,
            upper = area.Y + area.Height,
            u = uv.X + uv.Width,
            v = uv.Y + uv.Height;
        var first = AddVertex(new(area.X, upper, z), new(uv.X, v), top);
        AddVertex(new(right, upper, z), new(u, v), top);
        AddVertex(new(right, area.Y, z), new(u, uv.Y), bottom);
        AddVertex(new(area.X, area.Y, z), new(uv.X, uv.Y), bottom);
        AddQuad(first, first + 1, first + 2, first + 3);
    }
}
