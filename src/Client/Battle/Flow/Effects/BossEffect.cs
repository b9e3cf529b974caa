/*
 * Plays a boss's entrance in three steps: Posing while the animation runs, Banner for two seconds,
 * and Returning until the camera has stopped focusing. OnCreate picks the camera's path and the
 * pose, OnUpdate moves through the steps, and release hands the battle back to BattleManager. A
 * skip goes to Returning from either earlier step. If the raid boss's model has RaidBossData, its
 * node carries the camera; otherwise the camera looks at the boss from a viewpoint node.
 */
namespace Vantorel.Client.Battle.Flow.Effects;

/// <summary>On a raid boss's model: an anchor that moves with it and carries the camera through its entrance.</summary>
public sealed class RaidBossData : Behaviour
{
    public Node CameraTrans;
}

/// <summary>The entrance of the battle's boss: a close-up of its pose, a banner, and the camera's way back.</summary>
public sealed partial class BossEffect : Behaviour
{
    public const string Path = "Effect/BossEffect";

    const float PoseShare = 0.9f;
    const float BannerSeconds = 2;

    ComponentController _boss;
    Step m_nState;
    /// <summary>
    /// Seconds since the entrance began, then seconds since the banner appeared; the cues and the
    /// banner's end are both timed by it.
    /// </summary>
    float m_nRunTime;
    string sAniName = "";
    Animator? m_ani;
    RaidBossData? m_pBossData;
    Node? CameraDummy;
    AddReadyEff? m_pSpwanReadyEff;
    int m_nEffectRunIndex;
    int m_nFxCnt;
    Node? m_effObj;

    enum Step
    {
        Posing,
        Banner,
        Returning,
    }

    static CameraManager Cameras => CameraManager.instance;

    /// <summary>
    /// False without an animator or while it is in another state, and the banner then follows on
    /// the next update.
    /// </summary>
    bool IsPosing => m_ani != null && m_ani.Current.IsName(sAniName) && m_ani.Current.NormalizedTime <= PoseShare;

    public void TouchSkipBtn()
    {
        if (m_nState == Step.Returning)
            return;
        if (m_ani != null)
            m_ani.Play(Animator.IdleState);
        Destroy(m_effObj);
        SoundManager.instance.EffectSoundRelease();
        TurnBack();
        // Puts the camera on its anchor now; release still waits until OnUpdate sees that the
        // focusing is over.
        Cameras.initBattleCameraPos();
    }

    protected override void OnCreate()
    {
        _boss = BattleManager.instance.m_pBossCon!;
        m_UnitName.Text = _boss.get_UnitTable().name;
        m_skipBtn.Click += TouchSkipBtn;

        var model = _boss.m_pObj;
        model.SetActive(true);
        // Hides the gauges for the entrance; release shows them again with the same arguments and
        // false.
        UnitManager.instance.hideTeamHpGauge(_boss.BattleGroub, TeamType.Max, true);
        m_pBossData = _boss.IsRaidBoss ? model.Get<RaidBossData>() : null;
        if (m_pBossData != null)
            Cameras.setRaidBossCam(true, m_pBossData.CameraTrans);
        else
        {
            Cameras.LookAtBoss(_boss.m_centerTrans, Viewpoint(model).Position);
            SoundManager.instance.PlayBgm(SoundIndex.BGM_StageBoss);
        }

        // A raid boss without RaidBossData plays SPAWN, yet is filmed from a viewpoint like an
        // ordinary boss.
        var pose =
            m_pBossData != null ? AniState.BossSpawn
            : _boss.IsRaidBoss ? AniState.SPAWN
            : AniState.WIN;
        sAniName = TextData.Unit_AniName[(int)pose];
        m_ani = model.GetInChildren<Animator>();
        if (m_ani != null)
            m_ani.Play(sAniName);
        m_pSpwanReadyEff = model.Get<AddReadyEff>();
    }

    protected override void OnUpdate()
    {
        m_nRunTime += Time.Delta;
        switch (m_nState)
        {
            // Tested before any step: once the boss is torn down the entrance goes away without
            // passing through release.
            case var _ when _boss.IsTornDown:
                Destroy(Node);
                return;
            case Step.Posing when IsPosing:
                updateReadyEffect();
                break;
            // Reached only when IsPosing is false, because the guarded case above is tried first.
            case Step.Posing:
                (m_nState, m_nRunTime) = (Step.Banner, 0);
                ShowBanner();
                Cameras.LookAtBossWaitBack();
                break;
            case Step.Banner when m_nRunTime > BannerSeconds:
                TurnBack();
                break;
            case Step.Returning when !Cameras.isCameraFocusing:
                release();
                break;
        }
        if (Input.KeyDown(Key.Escape) || Input.KeyDown(Key.Return))
            TouchSkipBtn();
    }

    Node Viewpoint(Node model)
    {
        var own = model.Find(TextData.BossEffectDummy);
        // Only a node made here goes into CameraDummy, so release does not destroy one that
        // belongs to the model. It stands at (0, 0.5, 7.5) for a raid boss and at (0, 0.14, 2.1)
        // for others, in the model's space.
        return own != null
            ? own
            : CameraDummy = new(TextData.BossEffectDummy, model)
            {
                LocalPosition = new Vector3(0, 0.2f, 3) * (_boss.IsRaidBoss ? 2.5f : 0.7f),
            };
    }

    void updateReadyEffect()
    {
        var cues = m_pSpwanReadyEff;
        if (cues == null)
            return;
        // The index moves on by one at most per update, so effects that fall due together start on
        // successive updates.
        if (
            m_nEffectRunIndex < cues.readyEffectFrame.Length
            && m_nRunTime >= cues.readyEffectFrame[m_nEffectRunIndex] * GameData.FRAME_TIME
        )
            m_effObj = cues.Show(m_nEffectRunIndex++, _boss.m_pObj);
        // The shorter array sets the count: three times and two names give two sounds.
        if (m_nFxCnt < Math.Min(cues.FxFrame.Length, cues.FxName.Length) && m_nRunTime >= cues.FxFrame[m_nFxCnt])
            SoundManager.instance.Temp_PlayUnitSound(cues.FxName[m_nFxCnt++]);
    }

    void TurnBack()
    {
        m_nState = Step.Returning;
        if (m_pBossData != null)
            Cameras.setRaidBossCam(false);
        Cameras.LookAtFinish();
        m_captions.SetActive(false);
    }

    void release()
    {
        UnitManager.instance.hideTeamHpGauge(_boss.BattleGroub, TeamType.Max, false);
        Destroy(CameraDummy);
        Destroy(Node);
        // If the battle has moved on to another state meanwhile, it is not told that the entrance
        // ended.
        if (BattleManager.instance.battleState == BattleState.BossEffect)
            BattleManager.instance.endBossEffect();
    }
}
