namespace Vantorel.Engine.Rendering;

/// <summary>Draws a solid mesh whose vertices follow bones.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 24;

    Matrix4x4[] _meshToBone = [];

    public IReadOnlyList<Node> Bones { get; private set; } = [];

    /// <summary>Ties the mesh to bones that now stand in the pose in which it was modelled.</summary>
    public void Bind(IReadOnlyList<Node> bones)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bones.Count, MaxBones);
        Bones = bones;
        _meshToBone = new Matrix4x4[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            Matrix4x4.Invert(bones[i].WorldMatrix, out var worldToBone);
            _meshToBone[i] = Node.WorldMatrix * worldToBone;
        }
    }

    /// <summary>Where a bone now carries the vertices tied to it, from mesh space to world space.</summary>
    public Matrix4x4 Pose(int bone) => _meshToBone[bone] * Bones[bone].WorldMatrix;

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is null)
            return;
        Span<Matrix4x4> poses = stackalloc Matrix4x4[Bones.Count];
        for (var i = 0; i < poses.Length; i++)
            poses[i] = Pose(i);
        list.AddSolid(Mesh, Node.WorldMatrix, SharedMaterial, poses);
    }
}
