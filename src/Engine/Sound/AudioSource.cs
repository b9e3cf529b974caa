namespace Vantorel.Engine.Sound;

/// <summary>Plays one clip at a time. It keeps unscaled time by itself; a host with a speaker follows <see cref="Sounding"/>.</summary>
public sealed class AudioSource : Behaviour
{
    static readonly List<AudioSource> s_sounding = [];

    /// <summary>The sources that play or are paused.</summary>
    public static IReadOnlyList<AudioSource> Sounding => s_sounding;

    /// <summary>Setting another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set => field = MathX.Clamp01(value);
    } = 1;

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>Grows with every <see cref="Play"/>, so that a speaker can tell a restart.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        Stop();
        if (Clip == null || !IsRunning)
            return;
        PlayCount++;
        IsPlaying = true;
        s_sounding.Add(this);
    }

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = s_sounding.Contains(this);

    public void Stop()
    {
        IsPlaying = false;
        Position = 0;
        s_sounding.Remove(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    internal static void StepAll()
    {
        for (int i = s_sounding.Count - 1; i >= 0; i--)
            s_sounding[i].Step();
    }

    void Step()
    {
        if (!IsPlaying)
            return;
        Position += Time.UnscaledDelta;
        if (Position < Clip!.Length)
            return;
        if (Loop && Clip.Length > 0)
            Position %= Clip.Length;
        else
            Stop();
    }
}
