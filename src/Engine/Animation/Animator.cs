namespace Vantorel.Engine.Animation;

/// <summary>A clip and how far it has played; the default value stands for no state.</summary>
public readonly record struct AnimatorState(AnimationClip? Clip, float Seconds)
{
    public string? Name => Clip?.Name;

    /// <summary>1 at the end of the first pass; it goes on growing.</summary>
    public float NormalizedTime => Clip?.NormalizedTime(Seconds) ?? 0;

    public bool IsName(string? name) => Clip != null && Clip.Name == name;
}

/// <summary>
/// The state machine of a figure. It rests in "Idle", and every one-shot returns there through a transition. Callers poll for
/// that transition, so however long the frames are, one update sees the clip at its end and a later one sees it leaving.
/// </summary>
public sealed class Animator : ClipDriver
{
    public const string IdleState = "Idle";

    const float ExitSeconds = 0.15f;

    // Play switches the state at once, but the bones still ease over for a moment so that they do not pop.
    const float CutSeconds = 0.06f;

    readonly Dictionary<string, float> _parameters = [];
    float _blendTime,
        _blendLength;

    /// <summary>0 freezes clips and transitions alike.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>During a transition, the state being left.</summary>
    public AnimatorState Current { get; private set; }

    public AnimatorState Next { get; private set; }

    public bool InTransition => Next.Clip != null;

    public override void Load(Skeleton skeleton, params IEnumerable<AnimationClip> clips)
    {
        base.Load(skeleton, clips);
        ReturnToRest();
    }

    /// <summary>Starts the clip from its beginning, also when it is playing. An unknown name is ignored.</summary>
    public void Play(string? name)
    {
        if (FindClip(name) is not { } clip)
            return;
        (Current, Next) = (new(clip, 0), default);
        BeginBlend(CutSeconds);
    }

    public void CrossFade(string? name, float seconds)
    {
        if (FindClip(name) is not { } clip)
            return;
        if (InTransition)
            (Current, Next) = (Next, default);

        // A transition from a state to itself would read as that state ending.
        if (!Current.IsName(name))
            Next = new(clip, 0);
        else if (clip.End != ClipEnd.Loop)
            Current = new(clip, 0);
        BeginBlend(seconds);
    }

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetInt(string name, int value) => _parameters[name] = value;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        _parameters[name] = value;

        // Acted on here: the caller winds the parameter up again for the next loop before the frame ends.
        if (value <= 0 && (InTransition ? Next : Current).Clip?.ExitParameter == name)
            CrossFade(IdleState, ExitSeconds);
    }

    protected override void Advance(float seconds)
    {
        seconds *= Speed;
        if (seconds <= 0 || Current.Clip == null)
            return;

        bool leaves = !InTransition && IsOver(Current.Clip);
        if (leaves)
            CrossFade(IdleState, ExitSeconds);

        _blendTime += seconds;
        Current = Current with { Seconds = Current.Seconds + seconds };
        if (InTransition)
            Next = Next with { Seconds = Next.Seconds + seconds };
        if (InTransition && !leaves && _blendTime >= _blendLength)
            (Current, Next) = (Next, default);

        var shown = InTransition ? Next : Current;
        Skeleton.Show(shown.Clip!, shown.Seconds, _blendTime < _blendLength ? _blendTime / _blendLength : 1);
    }

    // A pooled figure must not come back lying in its last state.
    protected override void OnDisable()
    {
        base.OnDisable();
        ReturnToRest();
    }

    bool IsOver(AnimationClip clip) =>
        Current.Seconds >= clip.Length
        && (clip.End == ClipEnd.Leave || clip.ExitParameter != null && GetFloat(clip.ExitParameter) <= 0);

    void BeginBlend(float seconds)
    {
        Skeleton.BeginBlend();
        (_blendTime, _blendLength) = (0, seconds);
    }

    void ReturnToRest()
    {
        (Current, Next) = (new(FindClip(IdleState), 0), default);
        _blendLength = 0;
        if (Current.Clip != null)
            Skeleton.Show(Current.Clip, 0);
    }
}
