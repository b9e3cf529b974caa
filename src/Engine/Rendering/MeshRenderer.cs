namespace Vantorel.Engine.Rendering;

/// <summary>Draws a mesh at its node. Sprites and texts derive from it and may fill their mesh as late as <see cref="Draw"/>.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies the vertex colours under a flat shader, so that a fade need not touch the mesh.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The box round the mesh in world space.</summary>
    public virtual Bounds WorldBounds
    {
        get
        {
            var local = Mesh?.Bounds ?? default;
            return new(Vector3.Transform(local.Center, Node.WorldMatrix), DrawList.Reach(Node.WorldMatrix, local.Size));
        }
    }

    /// <summary>A kind that draws more than its mesh must answer null.</summary>
    protected internal override Bounds? DrawnBounds =>
        SharedMaterial.Shader.IsFlat && WorldBounds is var bounds && Mesh is { TriangleCount: > 0 } ? bounds : null;

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is not { TriangleCount: > 0 })
            return;
        if (SharedMaterial.Shader.IsFlat)
            list.AddFlat(Mesh, Node.WorldMatrix, SharedMaterial, Image, Tint);
        else
            list.AddSolid(Mesh, Node.WorldMatrix, SharedMaterial);
    }
}
