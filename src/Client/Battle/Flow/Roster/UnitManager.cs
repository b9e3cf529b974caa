/*
 * Creates, steps, pauses and removes the units of a fight, kept in four lists per group. Makers go
 * through Enlist, which lists a unit only once it is built. Update_Hero and Update_Monster step
 * the field and bench lists, and StepField drops spent units that are not kept for revival.
 * Battle-wide actions run through ForEachOnField, which does not reach the bench. The lists are
 * handed out live and shared with the tag code, so loops that let units act go by index to bear
 * changes made meanwhile.
 */
namespace Vantorel.Client.Battle.Flow.Roster;

/// <summary>
/// The units of the running battle, by battle group and side. Every mode uses group 0; the rumble fights in three at once.
/// A main list holds those on the field, a sub list their waiting tag partners.
/// </summary>
public sealed partial class UnitManager : Singleton<UnitManager>
{
    /// <summary>In place of a group: the one that is on screen.</summary>
    public const int ShownGroup = -1;

    const float SubRegenSeconds = 1;

    /// <summary>
    /// Starts with group 0 and grows when GroupOf is asked for a higher one. Releasing the units
    /// empties the lists but keeps the groups.
    /// </summary>
    readonly List<Group> _groups = [new()];
    /// <summary>
    /// One countdown for all hero benches. It starts at 0, so the first step with a positive delta
    /// already regenerates.
    /// </summary>
    float m_nSubHpRegenTime;

    public int heroUnitListCount => _groups.Count;
    public Node heroParent => Main.Instance.m_IngameUnitTrans[0];
    public Node monsterParent => Main.Instance.m_IngameUnitTrans[1];

    public List<ComponentController> heroUnitList(int group) => GroupOf(group).Heroes;

    public List<ComponentController> subHeroUnitList(int group) => GroupOf(group).SubHeroes;

    public List<ComponentController> monUnitList(int group) => GroupOf(group).Monsters;

    public List<ComponentController> subMonUnitList(int group) => GroupOf(group).SubMonsters;

    /// <summary>
    /// Any team but Monster, TeamType.Max included, gets the heroes.
    /// </summary>
    public List<ComponentController> get_MainUnitList(int group, TeamType team) =>
        team == TeamType.Monster ? monUnitList(group) : heroUnitList(group);

    public List<ComponentController> get_SubUnitList(int group, TeamType team) =>
        team == TeamType.Monster ? subMonUnitList(group) : subHeroUnitList(group);

    /// <summary>Puts a party member or a wave monster on the field. Like every maker, null when its model is missing.</summary>
    public ComponentController? makeUnit(
        int group,
        TeamType team,
        UnitData data,
        Vector3 start,
        Vector3 target,
        int slot
    ) => Enlist(get_MainUnitList(group, team), unit => unit.makePlayUnit(group, team, data, start, target, slot));

    /// <summary>Puts a tag partner on the bench, out of sight.</summary>
    public ComponentController? makeSubUnit(
        int group,
        TeamType team,
        UnitData data,
        Vector3 start,
        Vector3 target,
        int slot
    )
    {
        var partner = Enlist(
            get_SubUnitList(group, team),
            unit => unit.makePlayUnit(group, team, data, start, target, slot)
        );
        partner?.set_HideHpGage(true);
        partner?.m_pObj.SetActive(false);
        return partner;
    }

    /// <summary>
    /// The side is the caller's choice here, while a summon joins its owner's side; the group is
    /// the owner's in both cases.
    /// </summary>
    public void make_CopyUnit(
        ComponentController owner,
        TeamType team,
        UnitData data,
        Vector3 start,
        Vector3 target,
        float seconds
    ) =>
        Enlist(
            get_MainUnitList(owner.BattleGroub, team),
            unit => unit.makeCopyUnit(owner, team == TeamType.Hero, data, start, target, seconds)
        );

    public ComponentController? make_SummonUnit(
        ComponentController owner,
        UnitData data,
        Vector3 start,
        Vector3 target
    ) => Enlist(SideOf(owner), unit => unit.makeSummonUnit(owner, data, start, target));

    public ComponentController? make_FriendUnit(UnitData data, Vector3 start, Vector3 target) =>
        Enlist(heroUnitList(0), unit => unit.makeFriendUnit(data, start, target));

    public void init_UnitManager() => release_Unit();

    public void release_Unit()
    {
        m_SkillReserveList.Clear();
        release_MonsterUnit();
        foreach (var group in _groups)
        {
            // Must come before Dismiss, which destroys the units and empties the lists this walks
            // through.
            foreach (var hero in group.Heroes.Concat(group.SubHeroes))
                hero.get_UnitData().reset_UnitData();
            Dismiss(group.Heroes);
            Dismiss(group.SubHeroes);
        }
    }

    public void release_MonsterUnit()
    {
        foreach (var group in _groups)
        {
            Dismiss(group.Monsters);
            Dismiss(group.SubMonsters);
        }
    }

    public void Update_Hero()
    {
        foreach (var group in _groups)
            StepField(group.Heroes);

        // Decided once before the loop, so every group's bench heals on the same tick. From 0.01
        // with a delta of 0.02 the timer falls to -0.01, the benches heal and it restarts at 1;
        // the overshoot is dropped.
        bool regenerate = (m_nSubHpRegenTime -= Time.Delta) < 0;
        foreach (var group in _groups)
            StepBench(group.SubHeroes, regenerate);
        if (regenerate)
            m_nSubHpRegenTime = SubRegenSeconds;
    }

    public void Update_Monster()
    {
        foreach (var group in _groups)
            StepField(group.Monsters);
        foreach (var group in _groups)
            StepBench(group.SubMonsters, regenerate: false);
    }

    public void updateAni() => ForEachOnField(static unit => unit.Update_Ani());

    public void Set_HpPerSec() =>
        ForEachOnField(static unit =>
        {
            if (unit.check_UnitLive())
                unit.set_AddHpPerSec();
        });

    public void updateEnableUnitHpGauge() => ForEachOnField(static unit => unit.set_HideHpGage(!unit.IsOnScreen));

    public void pause_AllUnit(bool pause) => ForEachOnField(unit => unit.pauseUnit(pause));

    /// <param name="team"><see cref="TeamType.Max"/> for both sides.</param>
    public void hideTeamHpGauge(int group, TeamType team, bool hide)
    {
        if (team is TeamType.Monster or TeamType.Max)
            ForEach(monUnitList(group), unit => unit.set_HideHpGage(hide));
        if (team is TeamType.Hero or TeamType.Max)
            ForEach(heroUnitList(group), unit => unit.set_HideHpGage(hide));
    }

    public void init_BattleRound(BattleRound round)
    {
        foreach (var group in _groups)
            ForEach(group.Heroes, hero => hero.init_Round(round));
    }

    /// <summary>Runs every unit's round-start skills; true when any of them has to be waited for.</summary>
    public bool checkFirstSkill()
    {
        // The |= below evaluates its right side even when this is already true, so one unit's
        // skill does not keep the others from running. Going backwards leaves a unit appended by a
        // skill out of this pass.
        bool started = false;
        foreach (var group in _groups)
        foreach (var side in (ReadOnlySpan<List<ComponentController>>)[group.Heroes, group.Monsters])
            for (int i = side.Count - 1; i >= 0; i--)
                started |= side[i].m_bUpdateOn && side[i].run_RoundFirstSkill();
        return started;
    }

    public void end_Battle() =>
        ForEachOnField(static unit =>
        {
            if (unit.check_UnitLive())
                unit.initRound_Component();
        });

    /// <summary>Fells the losers and every summoned unit; winning heroes stay standing, rid of their statuses.</summary>
    public void set_AllUnitDie(TeamType winner) =>
        ForEachOnField(unit =>
        {
            // Units still spawning count as standing, so a summon caught in its entrance is felled
            // too. The else branch also takes heroes that had already fallen, on either side.
            bool standing = unit.check_UnitLive() || unit.get_AIState() is AIState.SPAWN or AIState.SpawnSkill;
            if (standing && (unit.m_TeamType != winner || IsConjured(unit)))
                unit.set_UnitDie();
            else if (unit.IsHero)
            {
                unit.release_IngameComponent();
                unit.set_HideHpGage(true);
            }
        });

    public void kill_MySummonUnit(ComponentController? owner)
    {
        if (owner == null)
            return;
        ForEach(
            SideOf(owner),
            unit =>
            {
                // Unlike setDieSummonUnit, this checks neither life nor kind: whatever on the
                // field names this owner is felled. The units stay listed until StepField finds
                // them at TombStone.
                if (unit.m_SummonOwner != owner)
                    return;
                unit.set_DirectHp(0);
                unit.set_UnitDie();
            }
        );
    }

    /// <summary>Stops everybody but the caster, who is lit together with the enemies that the skill aims at.</summary>
    public void skillPauseUnit(ComponentController caster, SkillTarget target) =>
        ForEachOnField(
            GroupOf(caster.BattleGroub),
            unit =>
            {
                bool lit = unit == caster || (!unit.IsHero && target is SkillTarget.EnemyTeam or SkillTarget.All);
                unit.set_HideHpGage(true);
                // The caster alone keeps running, yet isSkillPause is set on it as well, so
                // skillResumeUnit has to follow for the same group to clear the flag and the
                // layer.
                unit.pauseUnit(unit != caster);
                unit.isSkillPause = true;
                unit.m_pObj.SetLayerRecursively(lit ? GameLayers.Focus : GameLayers.Default);
            }
        );

    public void skillResumeUnit(int group) =>
        ForEachOnField(
            GroupOf(group),
            static unit =>
            {
                unit.set_HideHpGage(false);
                Resume(unit);
            }
        );

    static bool IsConjured(ComponentController unit) =>
        unit.m_UnitOwner is UNIT_OWNER.UnitCopy or UNIT_OWNER.SummonUnit;

    /// <summary>
    /// Leaves the HP gauge alone, because the callers differ: skillResumeUnit shows it, runUnitTag
    /// hides it.
    /// </summary>
    static void Resume(ComponentController unit)
    {
        unit.pauseUnit(false);
        unit.isSkillPause = false;
        unit.m_pObj.SetLayerRecursively(GameLayers.Default);
    }

    static ComponentController? Enlist(List<ComponentController> list, Predicate<ComponentController> build)
    {
        var unit = new ComponentController();
        // A failed build leaves no trace in the list. A built unit goes to the end, so a backward
        // loop that is under way does not reach it until its next run.
        if (!build(unit))
            return null;
        list.Add(unit);
        return unit;
    }

    static void Dismiss(List<ComponentController> units)
    {
        // Destroys before clearing. ForEach reads the count anew each time, so a unit added by a
        // destruction is destroyed too.
        ForEach(units, static unit => unit.destroy_Unit());
        units.Clear();
    }

    // From the end, so that a unit may leave or bring in others during its own frame.
    static void StepField(List<ComponentController> units)
    {
        // With three units, removing index 1 still leaves index 0 to come, and one added at index
        // 3 waits for the next call.
        for (int i = units.Count - 1; i >= 0; i--)
        {
            var unit = units[i];
            if (!unit.m_bUpdateOn)
                continue;
            unit.Update();

            // Fallen party members stay listed, where a revival finds them.
            bool stays =
                unit.m_UnitOwner == UNIT_OWNER.Player
                || (unit.IsHero && unit.m_UnitOwner == UNIT_OWNER.SoulTowerDfSubUnit);
            // A unit that does not stay keeps being updated after its death until it reaches
            // TombStone, and only then is destroyed.
            if (stays || unit.get_AIState() != AIState.TombStone)
                continue;
            unit.destroy_Unit();
            // Removed by reference, since Update may have changed what stands at this index.
            units.Remove(unit);
        }
    }

    static void StepBench(List<ComponentController> units, bool regenerate)
    {
        for (int i = units.Count - 1; i >= 0; i--)
        {
            var unit = units[i];
            if (!unit.m_bUpdateOn)
                continue;
            // A unit traded off the field lands on the bench at once, so its exit or death has to
            // be played out here with full updates; a waiting partner only runs its skill step.
            // Nothing is removed, so the fallen keep their bench slot.
            if (unit.get_AIState() is AIState.TagOut or AIState.TagIn or AIState.DIE)
                unit.Update();
            else
                unit.UpdateSubPartySkill();
            // Checked after the step, so a unit that dies in it is not healed.
            if (regenerate && unit.check_UnitLive())
                unit.set_AddSubRegenHp();
        }
    }

    // By index, because a death or a skill may add units meanwhile.
    static void ForEach(List<ComponentController> units, Action<ComponentController> action)
    {
        // Count is read on every pass, so units added by the action get it too. An action that
        // removed the current unit would make the loop skip the next one.
        for (int i = 0; i < units.Count; i++)
            action(units[i]);
    }

    static void ForEachOnField(Group group, Action<ComponentController> action)
    {
        ForEach(group.Heroes, action);
        ForEach(group.Monsters, action);
    }

    void ForEachOnField(Action<ComponentController> action)
    {
        // A foreach over a List throws if the list grows, so an action must not ask GroupOf for a
        // group that does not exist yet.
        foreach (var group in _groups)
            ForEachOnField(group, action);
    }

    List<ComponentController> SideOf(ComponentController unit) => get_MainUnitList(unit.BattleGroub, unit.m_TeamType);

    Group GroupOf(int group)
    {
        // Any negative number means the group on screen, not just ShownGroup.
        if (group < 0)
            group = BattleManager.instance.NowBattleGroub;
        // Asking creates: with one group present, GroupOf(2) adds groups 1 and 2, and
        // heroUnitListCount becomes 3.
        while (_groups.Count <= group)
            _groups.Add(new());
        return _groups[group];
    }

    sealed class Group
    {
        public readonly List<ComponentController> Heroes = [],
            SubHeroes = [],
            Monsters = [],
            SubMonsters = [];
    }
}
