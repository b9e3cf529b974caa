namespace Vantorel.Client.Core.Sound;

/// <summary>What a sound bundle holds: a clip that plays once and, for music, one that repeats after it.</summary>
public sealed record SoundTrack(AudioClip Intro, AudioClip? Loop = null);

/// <summary>Plays a track from its beginning whenever its node is switched on.</summary>
public sealed class Bgm_Control(AudioSource m_pIntro, AudioSource m_pLoop) : Behaviour
{
    /// <summary>The loop starts this many seconds before the intro ends.</summary>
    public const float Overlap = 0.1f;

    /// <summary>Makes the track's node, switched off.</summary>
    public static Bgm_Control Create(SoundTrack track, Node parent)
    {
        var node = new Node(track.Intro.Name, parent);
        node.SetActive(false);
        var intro = node.Add(new AudioSource { Clip = track.Intro, PlayOnEnable = true });
        var loop = node.Add(new AudioSource { Clip = track.Loop, Loop = true });
        return node.Add(new Bgm_Control(intro, loop));
    }

    public void setVolume(float volume) => m_pIntro.Volume = m_pLoop.Volume = volume;

    protected override void OnEnable()
    {
        if (m_pLoop.Clip != null)
            StartRoutine(LoopAfterIntro());
    }

    IEnumerator<Wait> LoopAfterIntro()
    {
        // Sound does not follow the game's speed, so neither does this wait.
        yield return Wait.UnscaledSeconds(m_pIntro.Clip!.Length - Overlap);
        m_pLoop.Play();
    }
}
