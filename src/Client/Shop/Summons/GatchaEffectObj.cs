/*
 * Runs a timeline from one clock, aniRunTime, which set_Play starts at zero and OnUpdate advances.
 * The template gives times in frames; init converts the thresholds in place, and RebuildDueTimes
 * copies the effect and sound frames into lists where -1 marks an entry as done. The caller runs
 * init once, then set_Play for an opening, and may move the clock with set_Skip or set_EndAnd.
 * Effects listed in EffectBack outlive skips and replays until Release; the others are destroyed
 * at each.
 */
namespace Vantorel.Client.Shop.Summons;

/// <summary>
/// The opening of a summon: the stone (or box) plays its clip while effects and sounds come at their frames. The result
/// screen skips into it and makes its cards from its card point.
/// </summary>
public sealed class GatchaEffectObj : Behaviour
{
    public enum AniState
    {
        None,
        Play,
        End,
    }

    const string ActionClip = "Action1";

    // Set by the template, in frames until init.
    public Node[] EffectMakePos { get; init; } = [];
    /// <summary>
    /// Each entry needs a name at the same index in EffectLinkNames; a missing place in
    /// EffectMakePos falls back to this object's own node.
    /// </summary>
    public float[] EffectFrame { get; init; } = [];
    public string[] EffectLinkNames { get; init; } = [];
    public int[] EffectBack { get; init; } = [];
    public float m_EffectEndFrame { get; set; }
    public float m_SkipFrame { get; set; }
    public float m_MakeCardFrame { get; set; }
    public Node SoulStoneObj { get; init; } = null!;
    public Node CameraPos { get; init; } = null!;
    public Node CameraObj { get; init; } = null!;
    public SoundIndex[] FXSoundIndex { get; init; } = [];
    public float[] SoundFrame { get; init; } = [];
    public Node? m_OneBackEffect { get; set; }

    float[] effectFrameList = [];
    float[] soundPlayList = [];
    readonly List<Node> effectObjList = [];
    readonly Dictionary<int, Node> backEffectObjList = [];
    ClipPlayer? m_ani;
    bool m_bBox,
        m_bOne,
        m_bOneAni;

    public float aniRunTime { get; private set; }
    public int runEffectCount { get; private set; }
    public AniState m_AniState { get; private set; }

    public bool isAvailableSkip => m_AniState == AniState.Play && m_SkipFrame >= aniRunTime;
    /// <summary>
    /// Tests the clock alone, which keeps running after the end, so it stays true until the clock
    /// is set back.
    /// </summary>
    public bool isMakeCardTime => m_MakeCardFrame <= aniRunTime;

    public void init(bool box, bool single)
    {
        (m_bBox, m_bOne) = (box, single);
        CameraObj.SetParent(CameraPos, keepWorldPose: false);
        CameraObj.LocalPosition = Vector3.Zero;
        CameraObj.LocalScale = Vector3.One;
        CameraObj.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // These overwrite the frame values, so a second init on the same object would scale them
        // again.
        m_EffectEndFrame *= GameData.FRAME_TIME;
        m_SkipFrame *= GameData.FRAME_TIME;
        m_MakeCardFrame *= GameData.FRAME_TIME;
        m_ani = SoulStoneObj.GetInChildren<ClipPlayer>();
        Release();
    }

    public void set_Play()
    {
        m_bOneAni = false;
        if (m_OneBackEffect != null)
            Destroy(m_OneBackEffect);
        CameraObj.LocalPosition = Vector3.Zero;
        SoulStoneObj.LocalScale = Vector3.One;
        if (m_ani != null)
            m_ani.Stop();
        ReleaseEffObj();
        // The last run left its entries at -1; without fresh lists a replay would make no effects,
        // and runEffectCount would not reach the length that ends it.
        RebuildDueTimes();
        aniRunTime = 0;
        runEffectCount = 0;
        m_AniState = AniState.Play;
        SoulStoneObj.SetActive(true);
        if (m_ani != null)
            m_ani.Play(ActionClip);
    }

    void RebuildDueTimes()
    {
        effectFrameList = Array.ConvertAll(EffectFrame, frame => frame * GameData.FRAME_TIME);
        soundPlayList = Array.ConvertAll(SoundFrame, frame => frame * GameData.FRAME_TIME);
    }

    protected override void OnUpdate()
    {
        aniRunTime += Time.Delta;
        if (m_AniState != AniState.Play)
            return;

        // A box with a single card gets its camera move at the skip time, so set_Skip sets it off
        // too, on the next update. m_bOneAni keeps it to once per play.
        if (m_bBox && m_bOne && !m_bOneAni && aniRunTime >= m_SkipFrame)
        {
            m_bOneAni = true;
            set_OneBoxEffect();
        }
        for (var i = 0; i < effectFrameList.Length; i++)
            if (effectFrameList[i] >= 0 && effectFrameList[i] < aniRunTime)
            {
                MakeEffect(i);
                effectFrameList[i] = -1;
                runEffectCount++;
            }
        for (var i = 0; i < soundPlayList.Length; i++)
            if (soundPlayList[i] >= 0 && soundPlayList[i] < aniRunTime)
            {
                if (i < FXSoundIndex.Length)
                    SoundManager.instance.playFxSound(FXSoundIndex[i]);
                soundPlayList[i] = -1;
            }
        // Both are needed: a back effect left over by set_EndAnd is still made in the loop above
        // before the state turns to End.
        if (runEffectCount >= effectFrameList.Length && aniRunTime >= m_EffectEndFrame)
        {
            m_AniState = AniState.End;
            if (m_bBox && !m_bOne)
                set_SmallBoxEffect();
        }
    }

    public void set_Skip() => JumpTo(m_SkipFrame);

    public void set_EndAnd() => JumpTo(m_EffectEndFrame);

    void JumpTo(float time)
    {
        ReleaseEffObj();
        SoundManager.instance.EffectSoundRelease();
        aniRunTime = time;
        if (m_ani != null)
        {
            m_ani.Play(ActionClip);
            m_ani.Seconds = time;
            m_ani.Sample();
        }
        // Effects before the new time are dropped unplayed, save back ones, which the next update
        // makes late. With effects at frames 2, 38, 42 and 44 and index 3 a back effect, a skip to
        // 40 drops the first two and the rest come in turn; a jump to 60 drops three and leaves
        // index 3 to the next update.
        for (var i = 0; i < effectFrameList.Length; i++)
            if (!check_BackEffectIndex(i) && effectFrameList[i] >= 0 && effectFrameList[i] < time)
            {
                effectFrameList[i] = -1;
                runEffectCount++;
            }
        for (var i = 0; i < soundPlayList.Length; i++)
            if (soundPlayList[i] >= 0 && soundPlayList[i] < time)
                soundPlayList[i] = -1;
    }

    /// <summary>
    /// Unlike set_Play, this destroys the back effects too, and it leaves m_AniState as it was.
    /// </summary>
    public void Release()
    {
        ReleaseEffObj();
        foreach (var back in backEffectObjList.Values)
            Destroy(back);
        backEffectObjList.Clear();
        RebuildDueTimes();
        aniRunTime = 0;
        runEffectCount = 0;
    }

    public void ReleaseEffObj()
    {
        foreach (var effect in effectObjList)
            Destroy(effect);
        effectObjList.Clear();
    }

    public void MakeEffect(int index)
    {
        var back = check_BackEffectIndex(index);
        // A back effect kept from an earlier play is not made twice.
        if (back && backEffectObjList.TryGetValue(index, out var made) && made != null)
            return;
        var parent = index < EffectMakePos.Length ? EffectMakePos[index] : Node;
        var effect = EffectManager.instance.addOneShotEffect(
            TextData.UIGatchaEffect(EffectLinkNames[index]),
            parent,
            Vector3.Zero,
            resetScale: true
        );
        if (effect == null)
            return;
        foreach (var particles in effect.GetAllInChildren<ParticleSystem>())
        {
            particles.PlayOnEnable = false;
            particles.Play();
        }
        if (back)
            backEffectObjList[index] = effect;
        else
            effectObjList.Add(effect);
    }

    public bool check_BackEffectIndex(int index) => EffectBack.Contains(index);

    public void set_OneBoxEffect() => Tween.MoveLocal(CameraObj, Axis.Y, 9, 1);

    /// <summary>
    /// Shrinks the box away in X and Y; set_Play puts the scale back to one.
    /// </summary>
    public void set_SmallBoxEffect() => Tween.Scale(SoulStoneObj, new(0, 0, 1), 2);
}
