namespace Vantorel.Engine.Animation;

/// <summary>The local pose of one bone.</summary>
public record struct BonePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static BonePose Blend(in BonePose from, in BonePose to, float weight) =>
        new(
            Vector3.Lerp(from.Position, to.Position, weight),
            Quaternion.Lerp(from.Rotation, to.Rotation, weight),
            Vector3.Lerp(from.Scale, to.Scale, weight)
        );
}

/// <summary>Changes <paramref name="pose"/>, which arrives holding the rest pose, to the pose at <paramref name="phase"/> (0 to 1).</summary>
public delegate void PoseFunction(float phase, Span<BonePose> pose);

/// <summary>What a clip does when its time is up.</summary>
public enum ClipEnd
{
    /// <summary>An <see cref="Animator"/> returns to "Idle"; a <see cref="ClipPlayer"/> stops.</summary>
    Leave,
    Loop,

    /// <summary>Stays in its last pose.</summary>
    Hold,
}

/// <summary>A named motion. It addresses bones by index, so all figures of one build share it.</summary>
/// <param name="Length">In seconds.</param>
public sealed record AnimationClip(string Name, float Length, ClipEnd End = ClipEnd.Leave, PoseFunction? Pose = null)
{
    /// <summary>For a loop: the animator's float parameter that ends it by falling to 0.</summary>
    public string? ExitParameter { get; init; }

    /// <summary>Grows past 1.</summary>
    public float NormalizedTime(float seconds) => seconds / MathF.Max(Length, 0.001f);

    internal float Phase(float seconds)
    {
        float time = NormalizedTime(seconds);
        return End == ClipEnd.Loop ? time - MathF.Floor(time) : Math.Clamp(time, 0, 1);
    }
}
