using System.Runtime.InteropServices;

namespace Vantorel.Art.Figures.Motion;

/// <summary>How a figure stands, as offsets from rest. Angles are degrees, and left and right limbs mirror each other.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Pose
{
    /// <summary>Moves and turns the whole figure about its feet.</summary>
    public Triple Shift,
        Turn;

    /// <summary>Lean forward, twist right, tilt left.</summary>
    public Triple Body,
        Head;

    /// <summary>Raise forward, swing inward, spread.</summary>
    public Triple ArmR,
        ArmL;

    /// <summary>What a hand holds, from upright and whatever the arm does: tip forward, swing inward, lean outward.</summary>
    public Triple GripR,
        GripL;

    /// <summary>Lift backward, swing sideways.</summary>
    public Triple Tail,
        Hair;

    /// <summary>Swing forward.</summary>
    public float LegR,
        LegL;

    /// <summary>Taller and thinner above 0, squashed below.</summary>
    public float Stretch;

    /// <summary>Raises the body over the legs.</summary>
    public float Lift;
    public float Wings,
        Jaw,
        CharmTurn;

    /// <summary>1 closes the eyes.</summary>
    public float Blink;

    public static Pose Blend(Pose from, Pose to, float share)
    {
        Span<float> result = MemoryMarshal.Cast<Pose, float>(new Span<Pose>(ref from)),
            target = MemoryMarshal.Cast<Pose, float>(new Span<Pose>(ref to));
        for (int i = 0; i < result.Length; i++)
            result[i] += (target[i] - result[i]) * share;
        return from;
    }

    public readonly void Apply(Span<BonePose> bones)
    {
        float girth = 1 / MathF.Sqrt(1 + Stretch);
        bones[(int)Bone.Root] = new(
            bones[(int)Bone.Root].Position + Shift,
            Rotations.Euler(Turn),
            new(girth, 1 + Stretch, girth)
        );
        bones[(int)Bone.Body].Position += Vector3.UnitY * Lift;
        bones[(int)Bone.Body].Rotation = Rotations.Euler(Body);
        bones[(int)Bone.Head].Rotation = Rotations.Euler(Head);
        bones[(int)Bone.Eyes].Scale = new(1, 1 - 0.88f * Blink, 1 + 0.06f * Blink);
        bones[(int)Bone.Hair].Rotation = Rotations.Euler(Hair);
        bones[(int)Bone.Jaw].Rotation = Rotations.Euler(Jaw, 0, 0);
        bones[(int)Bone.Tail].Rotation = Rotations.Euler(Tail);
        bones[(int)Bone.Charm].Rotation = Rotations.Euler(0, CharmTurn, 0);
        ApplySide(bones, 0, ArmR, GripR, LegR);
        ApplySide(bones, 1, ArmL, GripL, LegL);
    }

    readonly void ApplySide(Span<BonePose> bones, int left, Vector3 arm, Vector3 grip, float leg)
    {
        float side = 1 - 2 * left;
        var shoulder = bones[(int)Bone.ArmR + left].Rotation = Rotations.Euler(-arm.X, -arm.Y * side, arm.Z * side);
        bones[(int)Bone.HandR + left].Rotation =
            Quaternion.Conjugate(shoulder) * Rotations.Euler(grip.X, -grip.Y * side, -grip.Z * side);
        bones[(int)Bone.LegR + left].Rotation = Rotations.Euler(-leg, 0, 0);
        bones[(int)Bone.WingR + left].Rotation = Rotations.Euler(0, Wings * side * 0.5f, Wings * side);
    }
}
