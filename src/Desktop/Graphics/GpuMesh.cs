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

    public GpuMesh(Mesh mesh)
    {
        (Version, _count) = (mesh.Version, mesh.Indices.Length);
        Rlgl.EnableVertexArray(_array);

        // Indices have 16 bits here, so a larger mesh is written out triangle by triangle.
        bool indexed = mesh.VertexCount <= ushort.MaxValue;
        var vertices = indexed
            ? mesh.Vertices
            : Array.ConvertAll(mesh.Indices.ToArray(), index => mesh.Vertices[index]);
        fixed (Vertex* first = vertices)
            _vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(Vertex), false);
        Describe<Vertex>(0, nameof(Vertex.Position), floats: 3);
        Describe<Vertex>(1, nameof(Vertex.Normal), floats: 3);
        Describe<Vertex>(2, nameof(Vertex.Color));
        Describe<Vertex>(3, nameof(Vertex.Bone));
        if (indexed)
            fixed (ushort* first = Array.ConvertAll(mesh.Indices.ToArray(), index => (ushort)index))
                _indexBuffer = Rlgl.LoadVertexBufferElement(first, _count * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public int Version { get; }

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

    public void Release()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        if (_indexBuffer is { } indices)
            Rlgl.UnloadVertexBuffer(indices);
    }
}
