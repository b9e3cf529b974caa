namespace Vantorel.Art.Figures;

public readonly record struct Palette(
    Color Skin,
    Color Hair,
    Color Eyes,
    Color Main,
    Color Second,
    Color Trim,
    Color Element
);

/// <summary>A finished model: one mesh, the rig that bends it, and how it moves.</summary>
/// <param name="Head">Its centre at rest.</param>
public sealed record Figure(
    Mesh Mesh,
    Rig Rig,
    Gait Gait,
    FightingStyle Style,
    float Radius,
    Vector3 Head,
    float HeadRadius
)
{
    public float Height => Mesh.Bounds.Max.Y;

    /// <param name="parts">The body first.</param>
    public static Figure Build(Palette palette, IEnumerable<string> parts, int detail)
    {
        var kit = new FigureKit(palette) { Detail = detail };
        foreach (string part in parts)
            kit.Add(part);
        return new(kit.Mesh, kit.Rig, kit.Gait, kit.Style, kit.Radius, kit.HeadCentre, kit.HeadRadius);
    }

    /// <summary>The vertices in a pose and turned by a view, whose z points away from the viewer.</summary>
    public Vertex[] Posed(Pose pose, Matrix4x4 view)
    {
        var bones = Array.ConvertAll(Rig.Carry(pose), bone => bone * view);
        var vertices = Mesh.Vertices.ToArray();
        foreach (ref var vertex in vertices.AsSpan())
        {
            vertex.Position = Vector3.Transform(vertex.Position, bones[vertex.Bone]);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, bones[vertex.Bone]).Normalized();
        }
        return vertices;
    }
}
