/*
 * Plays a skill's voice, effects, sounds and movement on a model outside battle. After
 * set_Animation has started the clip, run_skill looks up the skill, places an aiming point and
 * lists the effects by their time. UpdateSkill then moves the model and shows what has come due on
 * each update, and EndMovement puts the model back. Starting an animation clears m_pSkillAtkData,
 * so run_skill must come after play_Animation or its skill would be dropped at once.
 */
namespace Vantorel.Client.Heroes.Model;

// A skill as a show: aimed at an empty point in front of the model, with nothing of the battle behind it.
partial class UIUnitAniControl
{
    const float TargetDistance = 3;
    const float TargetHalfDepth = 0.5f;
    const float EffectSeconds = 5;

    /// <summary>A skill's id is its unit's table id times this, plus its slot.</summary>
    const int SkillsPerUnit = 16;

    /// <summary>The effects that the running skill has yet to show, each with its second.</summary>
    readonly List<(float Due, Action Show)> cues = [];

    UnitAttackData? m_pAttakData;
    AttackData? m_pSkillAtkData;
    Node? target_unit;
    float SkillFrameTime;
    /// <summary>
    /// Index of the next sound to play in FxName, reset when a skill starts.
    /// </summary>
    int m_nFxPlayCnt;
    bool m_bNoSkillEffect;
    UIUnitSpaMove? m_pSpaMove;
    /// <summary>
    /// The pose to return to, meaningful only while m_pSpaMove is set.
    /// </summary>
    Vector3 m_spaStartPos;
    Quaternion m_spaStartRot;

    /// <summary>Holds back a skill's effects and sounds for as long as a story plays.</summary>
    public bool AddStoryEffOff
    {
        // True only while the flag is set and a story plays, so a flag set earlier takes hold when
        // the story starts and lets go when it ends.
        get => field && StoryManager.instance.isPlay;
        set;
    }

    /// <summary>Leaves a skill only its animation and its voice.</summary>
    public void set_NoSkillEffect(bool plain) => m_bNoSkillEffect = plain;

    public int getSkillID(int slot) => m_pAttakData != null ? m_pAttakData.getSkillID(slot) : 0;

    void run_skill(int slot)
    {
        int skillId = getSkillID(slot);
        // Without attack data getSkillID gives 0, so this also guards the use of m_pAttakData
        // below.
        if (skillId < 1)
            return;

        // The id in slot 0 leads back to the unit: for table id 12 it is 12 * 16 = 192, and 192 /
        // 16 gives 12 again.
        if (getSkillID(0) / SkillsPerUnit is > 0 and var unitId)
            SoundManager.instance.Temp_PlaySkVoice(
                TableDataManager.Instance.get_UnitTable(unitId).getSkillVoice(skillId)
            );

        // A skill that cuts another short starts from where that one did.
        EndMovement();
        if (target_unit == null)
            target_unit = new Node("Skill target");
        // Measured after EndMovement, so the point lies ahead of the model's resting place and not
        // of where a cut-off skill had carried it.
        target_unit.Position = Node.Position + Node.Forward.Flat() * TargetDistance;

        var attack = m_pSkillAtkData = m_pAttakData!.getSkillData(skillId)!;
        (SkillFrameTime, m_nFxPlayCnt) = (0, 0);
        PlanEffects(attack, target_unit);
        if (attack.m_pSpaData != null)
        {
            (m_spaStartPos, m_spaStartRot) = (Node.Position, Node.Rotation);
            m_pSpaMove = new UIUnitSpaMove(attack.m_pSpaData, Node, 1, target_unit);
        }
    }

    void PlanEffects(AttackData attack, Node target)
    {
        // Drops the effects that a skill cut short had not yet shown.
        cues.Clear();
        PlanWindUp(attack.readyEffectFrame, attack.readyEffectName, attack.readyEffectType, attack.readyEffectPos);
        // The four arrays run in parallel and the frames set the count, so the other three must be
        // at least as long.
        if (attack.m_pAddReadyEffect is var more && more != null)
            for (int i = 0; i < more.readyEffectFrame.Length; i++)
                PlanWindUp(
                    more.readyEffectFrame[i],
                    more.readyEffectName[i],
                    more.readyEffectType[i],
                    more.readyEffectPos[i]
                );
        // The strike's place is worked out when it shows, not when it is planned.
        Plan(attack.attackFrame, () => ShowStrike(attack, target));

        void Plan(float frame, Action show) => cues.Add((frame * GameData.FRAME_TIME, show));

        void PlanWindUp(float frame, string name, ReadyEffectType type, Node? point)
        {
            // A wind-up without a point or with type None is left out of the plan.
            if (point != null && type != ReadyEffectType.None)
                Plan(frame, () => ShowAt(name, point, follows: type == ReadyEffectType.BipadChildren));
        }
    }

    void UpdateSkill()
    {
        if (m_pSkillAtkData == null || !IsInSkill || m_bNoSkillEffect)
            return;

        m_pSpaMove?.Update();
        SkillFrameTime += Time.Delta;
        // Movement and clock have already advanced, so effects held back by a story stay listed
        // and all show on the first update after it ends, if the skill still runs.
        if (AddStoryEffOff)
            return;

        for (int i = 0; i < cues.Count; i++)
            if (SkillFrameTime >= cues[i].Due)
            {
                cues[i].Show();
                // Stepping back after the removal keeps the next entry from being skipped. The
                // list is not sorted, so every entry is checked.
                cues.RemoveAt(i--);
            }

        var (times, sounds) = (m_pSkillAtkData.FxFrame, m_pSkillAtkData.FxName);
        // The shorter array sets the limit: 3 times with 2 names play 2 sounds. At most one starts
        // per update, and each waits for the one before it.
        if (m_nFxPlayCnt < Math.Min(times.Length, sounds.Length) && SkillFrameTime >= times[m_nFxPlayCnt])
            SoundManager.instance.Temp_PlayUnitSound(sounds[m_nFxPlayCnt++]);
    }

    void EndMovement()
    {
        // Does nothing when no movement is under way, so callers need not check first.
        if (m_pSpaMove == null)
            return;

        m_pSpaMove = null;
        (Node.Position, Node.Rotation) = (m_spaStartPos, m_spaStartRot);
    }

    void ShowStrike(AttackData attack, Node target)
    {
        var (name, place) = (attack.attackEffectName, attack.atk_spawnPosType);
        // The null check covers both places, because "or" belongs to the pattern. Without a spawn
        // point the strike can still fall to the target branch.
        if (place is PosType.MyPos or PosType.BipadChildren && attack.atk_spwanPos != null)
            ShowAt(name, attack.atk_spwanPos, follows: place == PosType.BipadChildren);
        else if (attack.AimsAtTarget)
        {
            float ahead = place switch
            {
                PosType.TargetFront => TargetHalfDepth,
                PosType.TargetBack => -TargetHalfDepth,
                _ => 0,
            };
            addOneShotEffect(name, null, target.Position + target.Forward * ahead, Quaternion.Identity);
        }
    }

    void ShowAt(string name, Node point, bool follows)
    {
        // A following effect hangs on the point with no offset; otherwise it takes the point's
        // pose once and stays there.
        if (follows)
            addOneShotEffect(name, point, Vector3.Zero, Quaternion.Identity);
        else
            addOneShotEffect(name, null, point.Position, point.Rotation);
    }

    void addOneShotEffect(string name, Node? parent, Vector3 position, Quaternion rotation)
    {
        // An empty name or a template that does not load shows nothing.
        if (name == "" || Resources.Load<Template>(TextData.SkillEffectPath(name)) is not { } template)
            return;

        var effect = template.Instantiate(parent);
        (effect.LocalPosition, effect.LocalRotation) = (position, rotation);
        if (effect.Get<BaseSkillControl>() is var skill && skill != null)
            skill.UISkillView(m_pSkillAtkData != null ? m_pSkillAtkData.skillID : 0);
        // The effect goes by its own clock, so it can outlast the skill that showed it.
        Destroy(effect, EffectSeconds);
    }
}
