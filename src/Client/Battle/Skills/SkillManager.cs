namespace Vantorel.Client.Battle.Skills;

/// <summary>Makes the skill objects of the battlefield and keeps them, so that they can be paused and cleared together.</summary>
public sealed partial class SkillManager : Singleton<SkillManager>
{
    const float DistanceWithoutTarget = 2;

    static readonly List<ParticleControl> m_aReadyList = [];

    readonly List<BaseSkillControl> m_aSkillList = [];

    public IReadOnlyList<BaseSkillControl> LiveObjects => m_aSkillList;

    public static Template? makeSkillEffectPath(string? name) =>
        string.IsNullOrEmpty(name) ? null : EffectManager.instance.getEffect(TextData.SkillEffectPath(name));

    /// <summary>The tag of the units that a command with this target reaches.</summary>
    public static string get_TargetTagName(SkillTarget target, bool heroSkill) =>
        target is SkillTarget.MyTeam or SkillTarget.MyTeamCondiAll == heroSkill ? TextData.HERO : TextData.MONSTER;

    public static void addReadyParticle(ParticleControl particle) => m_aReadyList.Add(particle);

    public static void removeReadyParticle(ParticleControl particle) => m_aReadyList.Remove(particle);

    /// <summary>Makes the object of a unit's attack or skill, and returns it if cancelling the skill should release it.</summary>
    public BaseSkillControl? runUnitSkill(AttackData attack, UnitSkillCmdData use)
    {
        if (use.m_pCon is not { } caster || makeSkillEffectPath(attack.attackEffectName) is not { } template)
            return null;

        var made = template.Instantiate(
            SpawnPoint(attack, caster),
            caster.get_transform.Rotation,
            attack.atk_spawnPosType == PosType.WorldBoss ? null : Node
        );
        if (attack.atk_spawnPosType == PosType.BipadChildren)
        {
            made.SetParent(attack.PointOn(caster));
            (made.LocalPosition, made.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
        var skill = Start(made, use);
        return skill != null ? skill.getSkillControl() : null;
    }

    /// <summary>Makes a follow-up object that carries the same use; without one it is only shown.</summary>
    public void makeLinkSkill(string name, Vector3 position, UnitSkillCmdData? use, Quaternion rotation)
    {
        if (makeSkillEffectPath(name) is { } template)
            Start(template.Instantiate(position, rotation, Node), use);
    }

    /// <summary>Makes a picture of a skill object: never started, and not kept.</summary>
    public void makeLinkViewSkill(string name, Vector3 position, Quaternion rotation) =>
        makeSkillEffectPath(name)?.Instantiate(position, rotation, Node);

    /// <summary>Delivers a one-command use straight to the units its row chooses, with no object in between.</summary>
    public void runRoundStartBuffSkill(UnitSkillCmdData use)
    {
        if (use.unitSkillDataList is not [var command, ..])
            return;

        var side = use.SideFor(command.target);
        switch (command.targetCondi)
        {
            case SkillTargetCondi.CurrentTarget
                when (command.target == SkillTarget.MyTeam ? use.m_pCon : use.m_target) is { } unit:
                use.Deliver(0, unit);
                break;
            case SkillTargetCondi.CurrentTarget or SkillTargetCondi.Random:
                use.Deliver(
                    0,
                    UnitManager.instance.get_SkillTypeCondiUnit(use.BattleGroub, side, SkillTargetCondi.Random)
                );
                break;
            case SkillTargetCondi.All:
                use.DeliverToSide(0, command.target);
                break;
            case SkillTargetCondi.Die when use.m_pCon != null:
                BattleManager.instance.revival_Unit(use.m_pCon, side, command.get_SkillValue(1), null);
                break;
            case SkillTargetCondi.NowHpLow:
                use.Deliver(0, use.m_target);
                break;
            case SkillTargetCondi.SummonOwner when use.m_pCon?.m_SummonOwner is var summoner && summoner.IsLiving():
                use.Deliver(0, summoner);
                break;
            case SkillTargetCondi.RevivalTarget:
                use.Deliver(0, BattleManager.instance.m_pRevivalUnit);
                break;
        }
    }

    public void remove_SkillList(BaseSkillControl skill) => m_aSkillList.Remove(skill);

    /// <summary>Clears the battlefield of skill objects and wind-up effects.</summary>
    public void remove_SkillList()
    {
        while (m_aSkillList is [.., var skill])
        {
            m_aSkillList.RemoveAt(m_aSkillList.Count - 1);
            if (skill != null)
                skill.Discard();
        }
        remove_ReadyList();
    }

    public void remove_ReadyList()
    {
        foreach (var particle in m_aReadyList)
            Destroy(particle.Node);
        m_aReadyList.Clear();
    }

    /// <summary>What is paused also leaves the close-up's layer, and stays off it.</summary>
    public void pauseSkillControl(bool pause)
    {
        SoundManager.instance.pauseFxSound(pause);
        foreach (var skill in m_aSkillList)
        {
            if (skill == null)
                continue;
            if (pause)
                skill.Node.SetLayerRecursively(0);
            skill.Pause(pause);
        }
        foreach (var particle in m_aReadyList)
        {
            if (pause)
                particle.Node.SetLayerRecursively(0);
            particle.Pause(pause);
        }
    }

    static Vector3 SpawnPoint(AttackData attack, ComponentController caster)
    {
        if (!attack.AimsAtTarget)
            return attack.atk_spawnPosType == PosType.MyPos ? attack.PointOn(caster).Position : caster.get_Pos();
        if (caster.get_TargetUnit() is { } target)
            return attack.PointAt(target);
        float ahead = attack.atk_spawnPosType == PosType.TargetBack ? -DistanceWithoutTarget : DistanceWithoutTarget;
        return caster.get_Pos() + caster.get_transform.Forward * ahead;
    }

    // Listed before it starts, since an object may release itself at once.
    BaseSkillControl? Start(Node made, UnitSkillCmdData? use)
    {
        var skill = made.Get<BaseSkillControl>();
        if (skill == null)
            return null;
        m_aSkillList.Add(skill);
        skill.InitSkill(use);
        return skill;
    }
}
