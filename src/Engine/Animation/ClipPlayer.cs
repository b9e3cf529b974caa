namespace Vantorel.Engine.Animation;

/// <summary>Plays one clip at a time on a camera or prop, and leaves it in the pose where the clip ended.</summary>
public sealed class ClipPlayer : ClipDriver
{
    readonly Queue<AnimationClip> _queue = [];
    AnimationClip? _clip;

    /// <summary>The clip that starts by itself whenever the player is enabled.</summary>
    public string? AutoPlay
    {
        get;
        set
        {
            field = value;
            Play(value);
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>0 freezes the clip.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The position in the current clip. Setting it shows on the next frame, or at once after <see cref="Sample"/>.</summary>
    public float Seconds { get; set; }

    /// <summary>Drops the queue. False for an unknown name, which changes nothing.</summary>
    public bool Play(string? name)
    {
        if (FindClip(name) is not { } found)
            return false;
        _queue.Clear();
        (_clip, Seconds, IsPlaying) = (found, 0, true);
        Sample();
        return true;
    }

    /// <summary>Plays the clip when those before it have ended.</summary>
    public void PlayQueued(string name)
    {
        if (!IsPlaying)
            Play(name);
        else if (FindClip(name) is { } found)
            _queue.Enqueue(found);
    }

    public void Stop()
    {
        _queue.Clear();
        IsPlaying = false;
    }

    public void Sample()
    {
        if (_clip != null)
            Skeleton.Show(_clip, Seconds);
    }

    protected override void Advance(float seconds)
    {
        if (!IsPlaying || _clip == null)
            return;
        Seconds += seconds * Speed;
        Sample();
        if (_clip.End == ClipEnd.Loop || Seconds < _clip.Length)
            return;
        if (_queue.TryDequeue(out var next))
            (_clip, Seconds) = (next, 0);
        else
            IsPlaying = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Play(AutoPlay);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }
}
