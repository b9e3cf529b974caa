namespace Vantorel.Engine.Animation;

/// <summary>
/// A motion given as keys, for use as a clip's pose: <c>new KeyedPose().Turn(Arm, (0, default), (1, new(-90, 0, 0))).Apply</c>.
/// Keys are offsets from the rest pose at a phase from 0 to 1, in rising order.
/// </summary>
/// <param name="eased">Whether the motion slows into and out of every key.</param>
public sealed class KeyedPose(bool eased = true)
{
    enum Channel
    {
        Position,
        Rotation,
        Scale,
    }

    readonly List<(int Bone, Channel Channel, (float Phase, Vector3 Value)[] Keys)> _tracks = [];

    public KeyedPose Move(int bone, params (float Phase, Vector3 Offset)[] keys) => Add(bone, Channel.Position, keys);

    /// <summary>The angles are blended as they stand, so a turn may pass 360 degrees.</summary>
    public KeyedPose Turn(int bone, params (float Phase, Vector3 Degrees)[] keys) => Add(bone, Channel.Rotation, keys);

    public KeyedPose Scale(int bone, params (float Phase, Vector3 Factor)[] keys) => Add(bone, Channel.Scale, keys);

    public void Apply(float phase, Span<BonePose> pose)
    {
        foreach (var (bone, channel, keys) in _tracks)
        {
            var value = ValueAt(keys, phase);
            if (channel == Channel.Position)
                pose[bone].Position += value;
            else if (channel == Channel.Rotation)
                pose[bone].Rotation *= Rotations.Euler(value);
            else
                pose[bone].Scale *= value;
        }
    }

    KeyedPose Add(int bone, Channel channel, (float, Vector3)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _tracks.Add((bone, channel, keys));
        return this;
    }

    Vector3 ValueAt((float Phase, Vector3 Value)[] keys, float phase)
    {
        if (phase <= keys[0].Phase)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (phase >= keys[i].Phase)
                continue;
            float t = (phase - keys[i - 1].Phase) / (keys[i].Phase - keys[i - 1].Phase);
            return Vector3.Lerp(keys[i - 1].Value, keys[i].Value, eased ? t * t * (3 - 2 * t) : t);
        }
        return keys[^1].Value;
    }
}
