/*
 * Copies a posed figure's vertices and triangles straight into a sculptor's mesh, placed by the
 * given matrix alone and not by the sculptor's current frame.
 */
namespace Vantorel.Art.Pictures;

static class Casting
{
    /// <summary>Adds a figure in its fighting stance to a picture's set.</summary>
    public static void Cast(this Sculptor set, Figure figure, Matrix4x4 placing)
    {
        // The figure's indices count from zero, so each moves up by the vertices already there.
        int first = set.Mesh.VertexCount;
        foreach (var vertex in figure.Posed(figure.Style.Stance, placing))
            set.Mesh.AddVertex(vertex with { Normal = vertex.Normal.Normalized() });
        var corners = figure.Mesh.Indices;
        for (int i = 0; i < corners.Length; i += 3)
            set.Mesh.AddTriangle(first + corners[i], first + corners[i + 1], first + corners[i + 2]);
    }
}
