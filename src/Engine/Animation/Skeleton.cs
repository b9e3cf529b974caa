namespace Vantorel.Engine.Animation;

/// <summary>The nodes that clips move. Their local poses at construction are the rest pose.</summary>
public sealed class Skeleton
{
    readonly Node[] _bones;
    readonly BonePose[] _rest,
        _shown,
        _blendSource;

    public Skeleton(params Node[] bones)
    {
        _bones = bones;
        _rest = Array.ConvertAll(_bones, bone => new BonePose(bone.LocalPosition, bone.LocalRotation, bone.LocalScale));
        _shown = [.. _rest];
        _blendSource = [.. _rest];
    }

    public IReadOnlyList<Node> Bones => _bones;

    /// <summary>Makes the pose now shown the one that <see cref="Show"/> blends from.</summary>
    internal void BeginBlend() => _shown.CopyTo(_blendSource, 0);

    internal void Show(AnimationClip clip, float seconds, float weight = 1)
    {
        _rest.CopyTo(_shown, 0);
        clip.Pose?.Invoke(clip.Phase(seconds), _shown);
        for (int i = 0; i < _bones.Length; i++)
        {
            if (weight < 1)
                _shown[i] = BonePose.Blend(_blendSource[i], _shown[i], weight);
            if (_bones[i] != null)
                (_bones[i].LocalPosition, _bones[i].LocalRotation, _bones[i].LocalScale) = _shown[i];
        }
    }
}
