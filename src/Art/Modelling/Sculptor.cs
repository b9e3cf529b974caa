namespace Vantorel.Art.Modelling;

/// <summary>Builds one vertex-coloured mesh from simple solids. Normals and the winding of faces are worked out for each solid.</summary>
public partial class Sculptor
{
    readonly List<Vector3> _points = [];
    readonly List<(int A, int B, int C)> _faces = [];
    Matrix4x4 _frame = Matrix4x4.Identity;

    public Mesh Mesh { get; } = new();

    /// <summary>Multiplies the sides and rings of round solids, for a model that is seen close up.</summary>
    public int Detail { get; init; } = 1;

    /// <summary>The bone that carries what is added from now on. The end of a scope puts it back.</summary>
    public int Carrier { get; set; }

    /// <summary>Until the scope ends, solids are placed in a frame that is scaled, turned (in degrees) and moved so.</summary>
    public Scope At(Triple position, Triple turn = default, Triple? scale = null)
    {
        var scope = new Scope(this, _frame, Carrier);
        _frame =
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Rotations.Euler(turn))
            * Matrix4x4.CreateTranslation(position)
            * _frame;
        return scope;
    }

    public Scope Turned(double yaw) => At(0, (0, yaw, 0));

    /// <summary>Runs a loop's body as written (side 1), then mirrored to the left (side -1).</summary>
    public IEnumerable<int> BothSides()
    {
        for (int side = 1; side >= -1; side -= 2)
            using (At(0, 0, (side, 1, 1)))
                yield return side;
    }

    /// <summary>Runs a loop's body in frames turned evenly about y: all round, or from one angle to another.</summary>
    public IEnumerable<int> Around(int count, double from = 0, double? to = null)
    {
        for (int i = 0; i < count; i++)
            using (Turned(from + i * ((to - from) / Math.Max(1, count - 1) ?? 360.0 / count)))
                yield return i;
    }

    /// <summary>Where a point of the current frame lies in the mesh.</summary>
    public Vector3 InMesh(Triple point) => Vector3.Transform(point, _frame);

    /// <summary>A grid of points given for u and v from 0 to 1. A row whose points coincide closes the surface there.</summary>
    /// <param name="wraps">Whether u runs all the way round.</param>
    /// <param name="behind">For an open surface, a point on its hidden side.</param>
    /// <param name="tone">The colour at (u, v), in place of the paint's.</param>
    public void Surface(
        Paint paint,
        int columns,
        int rows,
        Func<float, float, Vector3> point,
        bool wraps = true,
        Triple? behind = null,
        Func<float, float, Color>? tone = null
    )
    {
        int across = wraps ? columns : columns + 1;
        List<Color>? tones = tone is null ? null : [];
        Span<int> previous = stackalloc int[across],
            current = stackalloc int[across];
        for (int row = 0; row <= rows; row++)
        {
            float v = row / (float)rows;
            bool closed = Vector3.DistanceSquared(point(0, v), point(0.37f, v)) < 1e-10f;
            for (int column = 0; column < across; column++)
            {
                if (column == 0 || !closed)
                {
                    _points.Add(point(column / (float)columns, v));
                    tones?.Add(tone!(column / (float)columns, v));
                }
                current[column] = _points.Count - 1;
            }
            for (int column = 0; row > 0 && column < columns; column++)
            {
                int next = (column + 1) % across;
                AddFace(previous[column], previous[next], current[next]);
                AddFace(previous[column], current[next], current[column]);
            }
            current.CopyTo(previous);
        }
        Finish(paint, behind, tones);
    }

    void AddFace(int a, int b, int c)
    {
        if (a != b && b != c && a != c)
            _faces.Add((a, b, c));
    }

    void Finish(Paint paint, Triple? behind, List<Color>? tones)
    {
        var centre = Vector3.Zero;
        for (int i = 0; i < _points.Count; i++)
            centre += (_points[i] = InMesh(_points[i])) / _points.Count;
        if (behind is { } given)
            centre = InMesh(given);

        // The sign of the enclosed volume tells whether the faces look outwards, whatever mirroring the frame has.
        float volume = 0;
        foreach (var face in _faces)
            volume += Vector3.Dot(AreaNormal(face), _points[face.A] - centre);
        var normals = new Vector3[_points.Count];
        for (int i = 0; i < _faces.Count; i++)
        {
            var (a, b, c) = _faces[i] = volume < 0 ? (_faces[i].A, _faces[i].C, _faces[i].B) : _faces[i];
            var normal = Unit(AreaNormal((a, b, c)));
            normals[a] += normal * Corner(a, b, c);
            normals[b] += normal * Corner(b, c, a);
            normals[c] += normal * Corner(c, a, b);
        }

        if (paint.Faceted)
            foreach (var face in _faces)
                Mesh.AddTriangle(Facet(face.A, face), Facet(face.B, face), Facet(face.C, face));

        // Facets would tear an outline apart, so theirs comes from a smooth copy hidden just inside.
        if (!paint.Faceted || paint.Outline > 0)
        {
            int first = Mesh.VertexCount;
            for (int i = 0; i < _points.Count; i++)
                Add(i, Unit(normals[i]), paint, inset: paint.Faceted ? 0.003f : 0);
            foreach (var (a, b, c) in _faces)
                Mesh.AddTriangle(first + a, first + b, first + c);
        }
        _points.Clear();
        _faces.Clear();

        int Facet(int index, (int, int, int) face) => Add(index, Unit(AreaNormal(face)), paint.Unlined, inset: 0);

        int Add(int index, Vector3 normal, Paint with, float inset) =>
            Mesh.AddVertex(
                new Vertex(_points[index] - normal * inset, default, tones?[index] ?? with.Color)
                {
                    Normal = normal,
                    Bone = (byte)Carrier,
                    Outline = (byte)(with.Outline * 255),
                    Glow = (byte)(with.Glow * 255),
                    Gloss = (byte)(with.Gloss * 255),
                }
            );
    }

    Vector3 AreaNormal((int A, int B, int C) face) =>
        Vector3.Cross(_points[face.B] - _points[face.A], _points[face.C] - _points[face.A]);

    float Corner(int at, int b, int c) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Unit(_points[b] - _points[at]), Unit(_points[c] - _points[at])), -1, 1));

    static Vector3 Unit(Vector3 vector) => vector.Length() is > 1e-12f and var length ? vector / length : Vector3.UnitY;

    public readonly struct Scope(Sculptor owner, Matrix4x4 frame, int carrier) : IDisposable
    {
        public void Dispose() => (owner._frame, owner.Carrier) = (frame, carrier);
    }
}
