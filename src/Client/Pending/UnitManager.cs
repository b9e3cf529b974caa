/*
 * Keeps the main and secondary units of both sides in four lists and answers questions about them.
 * The lists are handed out themselves, not as copies, so a caller that adds or removes a unit
 * changes what later queries see. Side selection goes through get_MainUnitList and
 * get_SubUnitList, on which the membership, nearest-unit, counting and damage-sharing methods
 * build. The group argument doesn't narrow these lists.
 */
namespace Vantorel.Client.Pending;

public class UnitManager
{
    /// <summary>
    /// Assigning a new manager starts over with empty lists; lists taken from the old one no longer
    /// follow the current state.
    /// </summary>
    public static UnitManager instance { get; set; } = new();
    readonly List<ComponentController> heroes = [],
        monsters = [],
        subHeroes = [],
        subMonsters = [];
    public Node? heroParent => null;
    public Node? monsterParent => null;

    public List<ComponentController> heroUnitList(int group) => heroes;

    public List<ComponentController> monUnitList(int group) => monsters;

    public List<ComponentController> subHeroUnitList(int group) => subHeroes;

    /// <summary>
    /// A team other than Monster gets the hero list, so an unexpected value doesn't fail but reads
    /// as heroes.
    /// </summary>
    public List<ComponentController> get_MainUnitList(int group, TeamType team) =>
        team == TeamType.Monster ? monsters : heroes;

    public List<ComponentController> get_SubUnitList(int group, TeamType team) =>
        team == TeamType.Monster ? subMonsters : subHeroes;

    /// <summary>
    /// The unit's own team picks the list, so a unit whose team changes without being moved between
    /// lists stops being found.
    /// </summary>
    public bool isMainPtUnit(ComponentController unit) => get_MainUnitList(0, unit.m_TeamType).Contains(unit);

    public bool check_SubUnitContains(TeamType team, ComponentController unit) =>
        get_SubUnitList(0, team).Contains(unit);

    public ComponentController? get_NearTargetUnit(
        int group,
        TeamType team,
        Vector3 point,
        ComponentController? ignored = null
    )
    {
        // Stays null when no unit is alive, targetable and different from the ignored one, so
        // callers must handle null.
        ComponentController? nearest = null;
        // The strict comparison keeps the earlier unit on a tie: with distances 5, 3 and 3 the
        // second unit wins.
        foreach (var unit in get_MainUnitList(group, team))
            if (
                unit != ignored
                && unit.check_UnitLive()
                && unit.tagetCheckOn()
                && (
                    nearest == null
                    || Vector3.Distance(unit.get_Pos(), point) < Vector3.Distance(nearest.get_Pos(), point)
                )
            )
                nearest = unit;
        return nearest;
    }

    public ComponentController? get_NearTargetbyAttackType(int group, TeamType team, AttackType type, Vector3 point) =>
        null;

    public ComponentController? get_NearTargetbyJob(int group, TeamType team, JobType job, Vector3 point) => null;

    public ComponentController? get_NearTargetbyOwner(int group, TeamType team, UNIT_OWNER owner, Vector3 point) =>
        null;

    public ComponentController? get_TargetbyJobHighAttack(
        int group,
        TeamType team,
        JobType job,
        StatType stat,
        Vector3 point
    ) => null;

    public ComponentController? get_FarTargetUnit(
        int group,
        TeamType team,
        Vector3 point,
        ComponentController? ignored
    ) => null;

    /// <summary>
    /// The type test binds tighter than ==, so this compares heroSkill with "aims at its own team".
    /// A hero skill on MyTeam gives true == true, Hero; a monster skill on MyTeam gives false ==
    /// true, Monster; a monster skill on another target gives false == false, Hero.
    /// </summary>
    public TeamType get_SkillSendTeamType(bool heroSkill, SkillTarget target) =>
        heroSkill == target is SkillTarget.MyTeam or SkillTarget.MyTeamCondiAll ? TeamType.Hero : TeamType.Monster;

    public List<ComponentController> get_SkillSendTeamList(int group, bool heroSkill, SkillTarget target) =>
        get_MainUnitList(group, get_SkillSendTeamType(heroSkill, target));

    public ComponentController? get_SkillTypeCondiUnit(int group, TeamType team, SkillTargetCondi condition) => null;

    public List<ComponentController>? get_SkillTypeTeamCondiUnitList(
        int group,
        TeamType team,
        SkillTargetCondi condition
    ) => null;

    public int get_TargetMeUnitNum(ComponentController unit, TeamType team) => 0;

    /// <summary>
    /// Passing false for live counts the fallen instead. Units with an owner other than Player are
    /// left out either way.
    /// </summary>
    public int get_TeamMainLiveUnitNum(int group, TeamType team, bool live) =>
        get_MainUnitList(group, team)
            .Count(unit => unit.m_UnitOwner == UNIT_OWNER.Player && unit.check_UnitLive() == live);

    public ComponentController? get_TombStoneUnit(int group, TeamType team) => null;

    public bool check_LowHpUnit(float percent, int group, TeamType team) => false;

    public bool checkSkillReserve(ComponentController unit, int skillId) => false;

    public void deleteSkillReserver(ComponentController unit, int skillId) { }

    public void deleteAllSkillReserver(ComponentController unit) { }

    public void set_GlobalCoolTime(ComponentController unit) { }

    /// <summary>
    /// Builds a fresh hit for the partner that keeps the attacker and effect of the first but
    /// carries the given ad and ap, marked as ReflectDamage. The owner has no influence on the
    /// result.
    /// </summary>
    public void set_ShareDamage(
        ComponentController owner,
        ComponentController partner,
        DamageData hit,
        int ad,
        int ap
    ) =>
        partner.set_Damage(
            new DamageData(
                hit.attaker,
                ad,
                ap,
                false,
                false,
                hit.subDamageData,
                hit.effectType,
                hit.maxAtkCnt,
                DamageData.DamageType.ReflectDamage,
                0
            )
        );

    public void set_ShareDamage(ComponentController owner, DamageData hit, int ad, int ap)
    {
        // FindAll returns a new list, so the loop survives a partner leaving the main list while
        // it takes damage. Each partner gets the full amounts, not a split: an ad of 30 with three
        // partners hands out 90. Fallen partners are not filtered out here.
        foreach (var partner in get_MainUnitList(0, owner.m_TeamType).FindAll(unit => unit != owner))
            set_ShareDamage(owner, partner, hit, ad, ap);
    }

    public void resetAggro(ComponentController unit, bool ownSideToo) { }

    public void kill_MySummonUnit(ComponentController owner) { }

    public void setDieSummonUnit(ComponentController owner, int tableId) { }

    public void make_CopyUnit(
        ComponentController owner,
        TeamType team,
        UnitData data,
        Vector3 start,
        Vector3 target,
        float seconds
    ) { }

    public void setDieTag(TeamType team, ComponentController dead, ComponentController partner) { }

    public const int ShownGroup = -1;
}
