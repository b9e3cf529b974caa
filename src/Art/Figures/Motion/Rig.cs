namespace Vantorel.Art.Figures.Motion;

/// <summary>The one skeleton of all figures. A beast's forelegs are its arms, and a cape is a tail. Each left bone follows its right.</summary>
public enum Bone
{
    Root,
    Body,
    Head,
    Eyes,
    Hair,
    Jaw,
    ArmR,
    ArmL,
    HandR,
    HandL,
    LegR,
    LegL,
    WingR,
    WingL,
    Tail,
    Charm,
}

/// <summary>Where one figure's joints are. At rest no bone is turned.</summary>
public sealed class Rig
{
    public const int BoneCount = (int)Bone.Charm + 1;

    readonly Vector3[] _joints = new Vector3[BoneCount];

    /// <summary>In the mesh's space.</summary>
    public Vector3 this[Bone bone] => _joints[(int)bone];

    public static Bone? ParentOf(Bone bone) =>
        bone switch
        {
            Bone.Root => null,
            Bone.Body or Bone.LegR or Bone.LegL or Bone.Charm => Bone.Root,
            Bone.Eyes or Bone.Hair or Bone.Jaw => Bone.Head,
            Bone.HandR => Bone.ArmR,
            Bone.HandL => Bone.ArmL,
            _ => Bone.Body,
        };

    /// <summary>Placing a right joint places its left twin too.</summary>
    public void Place(Bone bone, Triple joint)
    {
        _joints[(int)bone] = joint;
        if (bone is Bone.ArmR or Bone.HandR or Bone.LegR or Bone.WingR)
            _joints[(int)bone + 1] = joint.Value * new Vector3(-1, 1, 1);
    }

    public Vector3 OffsetOf(Bone bone) => this[bone] - (ParentOf(bone) is { } parent ? this[parent] : default);

    /// <summary>Where each bone carries its vertices in a pose, for painting a figure without building its nodes.</summary>
    public Matrix4x4[] Carry(Pose pose)
    {
        var bones = Enum.GetValues<Bone>();
        var locals = Array.ConvertAll(bones, bone => new BonePose(OffsetOf(bone), Quaternion.Identity, Vector3.One));
        pose.Apply(locals);
        return Array.ConvertAll(bones, bone => Matrix4x4.CreateTranslation(-this[bone]) * ToMesh(bone));

        Matrix4x4 ToMesh(Bone? bone) =>
            bone is { } known && locals[(int)known] is var (position, rotation, scale)
                ? Matrix4x4.CreateScale(scale)
                    * Matrix4x4.CreateFromQuaternion(rotation)
                    * Matrix4x4.CreateTranslation(position)
                    * ToMesh(ParentOf(known))
                : Matrix4x4.Identity;
    }
}
