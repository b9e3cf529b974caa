/*
 * Answers targeting questions about the units of a group: nearest, farthest, strongest, weakest,
 * random, or in a given state. Rankings that pick one unit go through Highest, which keeps the
 * best score above a floor; Nearest feeds it negated distances, and Hunt tries a preferred kind
 * before falling back to the nearest unit. Skill conditions are mapped onto these searches by
 * get_SkillTypeCondiUnit for one unit and get_SkillTypeTeamCondiUnitList for several. Callers must
 * expect null when no candidate fits.
 */
using Unit = Vantorel.Client.Battle.Units.ComponentController;

namespace Vantorel.Client.Battle.Flow.Roster;

// Whom to aim at. Among equals the first of the list wins. Units ask every frame, so no lambda here captures anything.
public sealed partial class UnitManager
{
    const float SightRange = 999;
    const float HuntingRange = 9999;
    /// <summary>
    /// Negated, it is the floor for BPLow, so a unit with a power of 5,000,000 or more is not
    /// picked as the weakest.
    /// </summary>
    const int HighestPower = 5_000_000;
    const int RandomPickPercent = 30;

    public Unit? findHeroByUnitIdx(int group, bool onField, int index, UNIT_OWNER owner) =>
        (onField ? heroUnitList(group) : subHeroUnitList(group)).Find(unit =>
            unit.m_UnitOwner == owner && unit.get_UnitData().idx == index
        );

    /// <summary>
    /// A unit on the field wins over a substitute with the same idx.
    /// </summary>
    public Unit? findHeroByUnitIdx(int group, int index) =>
        findHeroByUnitIdx(group, true, index, UNIT_OWNER.Player)
        ?? findHeroByUnitIdx(group, false, index, UNIT_OWNER.Player);

    public bool isMainPtUnit(Unit? unit) => unit != null && SideOf(unit).Contains(unit);

    public bool check_SubUnitContains(TeamType team, Unit unit) =>
        get_SubUnitList(unit.BattleGroub, team).Contains(unit);

    /// <summary>The hero that wears this model; copies cannot be picked.</summary>
    public Unit? get_CompareHeroChar(Node? model) =>
        Wearer(model, TeamType.Hero) is { m_UnitOwner: not UNIT_OWNER.UnitCopy } hero ? hero : null;

    public Unit? get_CompareMonsterChar(Node? model) => Wearer(model, TeamType.Monster);

    public Unit? get_TombStoneUnit(int group, TeamType team) =>
        get_MainUnitList(group, team).Find(static unit => InParty(unit) && unit.get_AIState() == AIState.TombStone);

    /// <summary>
    /// Only the target's own group is searched; team names the side whose units may be aiming at
    /// it.
    /// </summary>
    public int get_TargetMeUnitNum(Unit target, TeamType team)
    {
        int count = 0;
        foreach (var unit in get_MainUnitList(target.BattleGroub, team))
            if (unit.get_TargetUnit() == target)
                count++;
        return count;
    }

    /// <summary>
    /// Leaving out ignored excludes nobody. A candidate must have landed, pass tagetCheckOn and be
    /// less than 999 away.
    /// </summary>
    public Unit? get_NearTargetUnit(int group, TeamType team, Vector3 point, Unit? ignored = null) =>
        Nearest(
            group,
            team,
            point,
            SightRange,
            ignored,
            static (unit, ignored) => unit != ignored && unit.tagetCheckOn()
        );

    public Unit? get_NearTargetbyAttackType(int group, TeamType team, AttackType type, Vector3 point) =>
        Hunt(group, team, point, type, static (unit, type) => unit.get_UnitTable().attackType == type);

    public Unit? get_NearTargetbyJob(int group, TeamType team, JobType job, Vector3 point) =>
        Hunt(group, team, point, job, static (unit, job) => unit.get_UnitTable().jobType == job);

    public Unit? get_NearTargetbyOwner(int group, TeamType team, UNIT_OWNER owner, Vector3 point) =>
        Hunt(group, team, point, owner, static (unit, owner) => unit.m_UnitOwner == owner);

    /// <summary>
    /// A stat of 0 or less does not beat the floor, so such units are passed over; if no unit of
    /// the job qualifies, the nearest target of any job is returned.
    /// </summary>
    public Unit? get_TargetbyJobHighAttack(int group, TeamType team, JobType job, StatType stat, Vector3 point) =>
        Highest(
            get_MainUnitList(group, team),
            above: 0,
            (job, stat),
            static (unit, wanted) =>
                unit.check_UnitLive() && unit.get_UnitTable().jobType == wanted.job && unit.tagetCheckOn()
                    ? unit.get_UnitData(wanted.stat)
                    : null
        ) ?? get_NearTargetUnit(group, team, point);

    /// <summary>
    /// Distances must exceed 0 and have no upper limit, so a unit standing exactly on the point is
    /// not chosen.
    /// </summary>
    public Unit? get_FarTargetUnit(int group, TeamType team, Vector3 point, Unit? ignored) =>
        Highest(
            get_MainUnitList(group, team),
            above: 0,
            (point, ignored),
            static (unit, from) =>
                unit != from.ignored && HasLanded(unit) && unit.tagetCheckOn() && !IsTower(unit)
                    ? Vector3.Distance(unit.get_Pos(), from.point)
                    : null
        );

    /// <summary>Where a unit that joins this side at this point should head.</summary>
    public Vector3 get_summonWaveUnitPos(int group, TeamType team, Vector3 point)
    {
        bool hero = team == TeamType.Hero;
        var round = BattleManager.instance.battleRound;
        // Heads for the nearest opponent; with none in reach, heroes go to their middle slot of
        // the current round and monsters to the middle of their front row.
        return get_NearTargetUnit(group, hero ? TeamType.Monster : TeamType.Hero, point)?.get_Pos()
            ?? (
                hero ? CastleManager.instance.getHeroStartPos(round, 0) : CastleManager.instance.get_nextWorldPos(round)
            );
    }

    /// <summary>
    /// The type test binds tighter than ==, so this asks whether hero skill and own-team target
    /// agree. A monster skill aimed at its own team gives false == true and so Monster; aimed at
    /// the other side it gives false == false and so Hero.
    /// </summary>
    public TeamType get_SkillSendTeamType(bool heroSkill, SkillTarget target) =>
        heroSkill == target is SkillTarget.MyTeam or SkillTarget.MyTeamCondiAll ? TeamType.Hero : TeamType.Monster;

    public List<Unit> get_SkillSendTeamList(int group, bool heroSkill, SkillTarget target) =>
        get_MainUnitList(group, get_SkillSendTeamType(heroSkill, target));

    /// <summary>
    /// The stat, power and random conditions consider only units that pass IsFighting. The state
    /// conditions take the first match in the list without that test, and RevivalTarget ignores
    /// group and team and returns what BattleManager holds.
    /// </summary>
    public Unit? get_SkillTypeCondiUnit(int group, TeamType team, SkillTargetCondi condition)
    {
        var units = get_MainUnitList(group, team);
        return condition switch
        {
            SkillTargetCondi.HpLow => get_StatLowUnit(group, team, StatType.MaxHp),
            SkillTargetCondi.HpHigh => get_StatHighUnit(group, team, StatType.MaxHp),
            SkillTargetCondi.ADLow => get_StatLowUnit(group, team, StatType.AD),
            SkillTargetCondi.ADHigh => get_StatHighUnit(group, team, StatType.AD),
            SkillTargetCondi.APLow => get_StatLowUnit(group, team, StatType.AP),
            SkillTargetCondi.ApHigh => get_StatHighUnit(group, team, StatType.AP),
            SkillTargetCondi.NowHpLow => get_StatLowUnit(group, team, StatType.HpPer),
            SkillTargetCondi.BPHigh => Highest(units, -1, 1, SignedPower),
            SkillTargetCondi.BPLow => Highest(units, -HighestPower, -1, SignedPower),
            SkillTargetCondi.Random => get_RandomUnit(units),
            SkillTargetCondi.Summon => units.Find(static unit => unit.m_UnitOwner == UNIT_OWNER.SummonUnit),
            SkillTargetCondi.NoControl => units.Find(static unit => !IsTower(unit) && unit.check_NoControl()),
            SkillTargetCondi.Hax => units.Find(static unit => !IsTower(unit) && IsTransformed(unit)),
            SkillTargetCondi.Fear => units.Find(static unit => !IsTower(unit) && unit.IsFeared),
            SkillTargetCondi.Frozen => units.Find(static unit => !IsTower(unit) && unit.isFrozenState),
            SkillTargetCondi.RevivalTarget => BattleManager.instance.m_pRevivalUnit,
            _ => null,
        };
    }

    /// <summary>A new list, or null for a condition that picks no team.</summary>
    public List<Unit>? get_SkillTypeTeamCondiUnitList(int group, TeamType team, SkillTargetCondi condition)
    {
        // BPHighTwo needs only health above zero, without the other tests of IsFighting, and gives
        // a shorter or empty list when fewer than two qualify. Equal power keeps list order, as
        // the sort is stable.
        var units = get_MainUnitList(group, team);
        return condition switch
        {
            SkillTargetCondi.Hax => units.FindAll(IsTransformed),
            SkillTargetCondi.Fear => units.FindAll(static unit => unit.IsFeared),
            SkillTargetCondi.Frozen => units.FindAll(static unit => unit.isFrozenState),
            SkillTargetCondi.BPHighTwo =>
            [
                .. units
                    .Where(static unit => unit.get_UnitData(StatType.Hp) > 0)
                    .OrderByDescending(static unit => unit.get_UnitData().power)
                    .Take(2),
            ],
            _ => null,
        };
    }

    /// <summary>
    /// The floor of -1 lets a stat of 0 still count.
    /// </summary>
    public Unit? get_StatHighUnit(int group, TeamType team, StatType stat) =>
        Highest(get_MainUnitList(group, team), -1, (stat, 1), SignedStat);

    /// <summary>
    /// Negating turns lowest into highest: stats of 300 and 500 score -300 and -500, so 300 wins.
    /// </summary>
    public Unit? get_StatLowUnit(int group, TeamType team, StatType stat) =>
        Highest(get_MainUnitList(group, team), int.MinValue, (stat, -1), SignedStat);

    static bool IsTower(Unit unit) => unit.m_UnitOwner == UNIT_OWNER.SoulTowerDfTowerUnit;

    static bool IsTransformed(Unit unit) => unit.check_Component(ComponentType.ChangeComponent);

    /// <summary>
    /// A unit in TagIn can be alive, yet the distance searches must leave it out.
    /// </summary>
    static bool HasLanded(Unit unit) => unit.check_UnitLive() && unit.get_AIState() != AIState.TagIn;

    /// <summary>
    /// Keeps units in SPAWNCheck and tower units out of stat, power and random picks, but admits
    /// those in TagIn.
    /// </summary>
    static bool IsFighting(Unit unit) =>
        unit.check_UnitLive() && unit.get_AIState() != AIState.SPAWNCheck && !IsTower(unit);

    static float? SignedStat(Unit unit, (StatType Stat, int Sign) by) =>
        IsFighting(unit) ? by.Sign * unit.get_UnitData(by.Stat) : null;

    static float? SignedPower(Unit unit, int sign) => IsFighting(unit) ? sign * unit.get_UnitData().power : null;

    /// <summary>Each candidate in turn has its chance; the last one takes what is left.</summary>
    static Unit? get_RandomUnit(List<Unit> units)
    {
        Unit? pick = null;
        foreach (var unit in units)
        {
            if (!IsFighting(unit))
                continue;
            pick = unit;
            // Three candidates get 30%, 21% and 49%, because the last one keeps the pick when the
            // loop runs out. A lone candidate is certain.
            if (Rng.Range(0, 100) < RandomPickPercent)
                break;
        }
        return pick;
    }

    /// <param name="score">Null for a unit that is no candidate.</param>
    static Unit? Highest<T>(List<Unit> units, float above, T argument, Func<Unit, T, float?> score)
    {
        // The floor doubles as the best score so far. A score has to exceed it, so one equal to
        // the starting floor loses and the result can be null.
        Unit? best = null;
        foreach (var unit in units)
            if (score(unit, argument) is { } value && value > above)
                (best, above) = (unit, value);
        return best;
    }

    /// <summary>
    /// Negated distances make the greatest score the nearest unit: 5 and 8 become -5 and -8, and -5
    /// wins. The floor of -range shuts out units at that distance or beyond.
    /// </summary>
    Unit? Nearest<T>(int group, TeamType team, Vector3 point, float range, T argument, Func<Unit, T, bool> fits) =>
        Highest(
            get_MainUnitList(group, team),
            above: -range,
            (point, argument, fits),
            static (unit, search) =>
                HasLanded(unit) && search.fits(unit, search.argument)
                    ? -Vector3.Distance(unit.get_Pos(), search.point)
                    : null
        );

    /// <summary>The nearest unit of a preferred kind, seen or not; failing that, the nearest of all.</summary>
    Unit? Hunt<T>(int group, TeamType team, Vector3 point, T kind, Func<Unit, T, bool> fits) =>
        Nearest(group, team, point, HuntingRange, kind, fits) ?? get_NearTargetUnit(group, team, point);

    /// <summary>
    /// The model does not tell its unit's group, so the groups are searched in turn. A null model
    /// matches nobody, not even a unit without a model.
    /// </summary>
    Unit? Wearer(Node? model, TeamType team)
    {
        for (int group = 0; group < _groups.Count; group++)
            foreach (var unit in get_MainUnitList(group, team))
                if (model != null && unit.m_pObj == model)
                    return unit;
        return null;
    }
}
