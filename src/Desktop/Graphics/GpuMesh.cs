using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Vantorel.Engine.Rendering.Mesh;

namespace Vantorel.Desktop.Graphics;

/// <summary>A solid mesh on the graphics card.</summary>
sealed unsafe class GpuMesh
{
    readonly uint _array = Rlgl.LoadVertexArray();
    readonly uint _vertexBuffer;
    readonly uint? _indexBuffer;
    readonly int _count;
    readonly uint _outlineArray;
    readonly uint _outlineIndices;

    /// <summary>How many indices the outline is drawn from; -1 for all of them, in their own order.</summary>
    readonly int _outlineCount = -1;

    public GpuMesh(Mesh mesh)
    {
        (Version, _count) = (mesh.Version, mesh.Indices.Length);
        // The copy's buffers: its vertices, written out whole where it has too many to index, and its indices.
        Bytes =
            mesh.VertexCount <= ushort.MaxValue
                ? (long)mesh.VertexCount * sizeof(Vertex) + 2L * _count
                : (long)_count * sizeof(Vertex);
        Rlgl.EnableVertexArray(_array);

        // Indices have 16 bits here, so a larger mesh is written out triangle by triangle.
        bool indexed = mesh.VertexCount <= ushort.MaxValue;
        var vertices = indexed
            ? mesh.Vertices
            : Array.ConvertAll(mesh.Indices.ToArray(), index => mesh.Vertices[index]);
        fixed (Vertex* first = vertices)
            _vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(Vertex), false);
        DescribeVertices();
        if (indexed)
            fixed (ushort* first = Array.ConvertAll(mesh.Indices.ToArray(), index => (ushort)index))
                _indexBuffer = Rlgl.LoadVertexBufferElement(first, _count * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        if (!indexed)
            return;

        // The outline shader puts a corner without an outline beyond the far plane, so a triangle of three such corners
        // draws nothing: the outline of a figure whose eyes, mouth and trim have none is drawn from fewer triangles.
        var outlined = Outlined(mesh);
        if (outlined.Length == _count)
            return;
        if ((_outlineCount = outlined.Length) == 0)
            return;
        _outlineArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_outlineArray);
        Rlgl.EnableVertexBuffer(_vertexBuffer);
        DescribeVertices();
        fixed (ushort* first = outlined)
            _outlineIndices = Rlgl.LoadVertexBufferElement(first, _outlineCount * sizeof(ushort), false);
        Bytes += 2L * _outlineCount;
        Rlgl.DisableVertexArray();
    }

    static void DescribeVertices()
    {
        Describe<Vertex>(0, nameof(Vertex.Position), floats: 3);
        Describe<Vertex>(1, nameof(Vertex.Normal), floats: 3);
        Describe<Vertex>(2, nameof(Vertex.Color));
        Describe<Vertex>(3, nameof(Vertex.Bone));
    }

    /// <summary>The indices of the triangles with a corner that has an outline.</summary>
    static ushort[] Outlined(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        int count = 0;
        for (int first = 0; first + 3 <= indices.Length; first += 3)
            if (HasOutline(vertices, indices.Slice(first, 3)))
                count += 3;
        var outlined = new ushort[count];
        count = 0;
        for (int first = 0; first + 3 <= indices.Length; first += 3)
            if (HasOutline(vertices, indices.Slice(first, 3)))
                foreach (int index in indices.Slice(first, 3))
                    outlined[count++] = (ushort)index;
        return outlined;
    }

    static bool HasOutline(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangle) =>
        vertices[triangle[0]].Outline != 0 || vertices[triangle[1]].Outline != 0 || vertices[triangle[2]].Outline != 0;

    public int Version { get; }

    /// <summary>What its buffers hold on the card.</summary>
    public long Bytes { get; }

    /// <summary>Feeds a shader's input from a field of the bound vertices: some floats, or else four bytes.</summary>
    public static void Describe<T>(uint location, string field, int floats = 0)
        where T : unmanaged
    {
        int offset = (int)Marshal.OffsetOf<T>(field);
        Rlgl.SetVertexAttribute(
            location,
            floats > 0 ? floats : 4,
            floats > 0 ? Rlgl.FLOAT : Rlgl.UNSIGNED_BYTE,
            floats == 0,
            sizeof(T),
            offset
        );
        Rlgl.EnableVertexAttribute(location);
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(_array);
        if (_indexBuffer is null)
            Rlgl.DrawVertexArray(0, _count);
        else
            Rlgl.DrawVertexArrayElements(0, _count, null);
    }

    /// <summary>Draws the triangles that can show an outline: where none of its corners has one, a triangle shows nothing.</summary>
    public void DrawOutline()
    {
        if (_outlineCount < 0)
            Draw();
        else if (_outlineCount > 0)
        {
            Rlgl.EnableVertexArray(_outlineArray);
            Rlgl.DrawVertexArrayElements(0, _outlineCount, null);
        }
    }

    public void Release()
    {
        if (_outlineArray != 0)
        {
            Rlgl.UnloadVertexArray(_outlineArray);
            Rlgl.UnloadVertexBuffer(_outlineIndices);
        }
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        if (_indexBuffer is { } indices)
            Rlgl.UnloadVertexBuffer(indices);
    }
}
