/*
 * Keeps the state of a battle, such as its phase, round, result and dungeon type, and counts the
 * player-owned units each team has standing. The count starts from UnitManager's list and is
 * corrected by standingChange, which setUnitDie lowers and the two-argument revival_Unit raises.
 * Since instance can be assigned, putting a new manager there starts over with zero corrections
 * and default state.
 */
namespace Vantorel.Client.Pending;

public class BattleManager
{
    public static BattleManager instance { get; set; } = new();
    public bool m_bSpeedUp;

    public int m_nKillArchive { get; set; }

    public BattleState battleState { get; set; }

    /// <summary>
    /// Wider than isUIBattle: in UIBattle both are true, in Battle and BattleWinEndWait only this
    /// one.
    /// </summary>
    public bool isBattleState =>
        battleState is BattleState.Battle or BattleState.BattleWinEndWait or BattleState.UIBattle;

    public void set_BattleState(BattleState state, bool noAction = false) { }

    public void Update_BattleManager() { }

    public void pauseGamePop() { }

    public void TouchUp() { }

    public void TouchDownSelectUnit() { }

    public BattleRound battleRound { get; set; }
    public BattleResult battleResult { get; set; }
    public DungeonType battleDungeonType { get; set; }
    public bool battePvPBuffDungeon =>
        battleDungeonType is DungeonType.Rank or DungeonType.Rumble or DungeonType.RumbleFinal;
    public bool userBattleDungeonType => battePvPBuffDungeon;
    public int userBattleTimeBuffPer { get; set; }
    public bool isUIBattle => battleState == BattleState.UIBattle;
    public bool isFirstSkillWait => false;
    public int NowBattleGroub => 0;
    public bool bAuto { get; set; }
    public bool WorldBossBattle => false;
    public bool touchMoveOn { get; set; }
    public ComponentController? m_pBossCon { get; set; }
    public ComponentController? m_pRevivalUnit { get; set; }
    /// <summary>
    /// Deaths and revivals since this manager was made, one slot per team whatever the group; a
    /// team's value must lie below TeamType.Max.
    /// </summary>
    readonly int[] standingChange = new int[(int)TeamType.Max];

    /// <summary>
    /// With 5 player-owned units in the list, two deaths and one revival recorded for the team give
    /// 5 - 2 + 1 = 4.
    /// </summary>
    public int get_TeamUnitNum(int group, TeamType team) =>
        UnitManager.instance.get_MainUnitList(group, team).FindAll(unit => unit.m_UnitOwner == UNIT_OWNER.Player).Count
        + standingChange[(int)team];

    /// <summary>
    /// The unit is not looked at, so null is accepted. Each call takes one off the count, so a
    /// death must be reported once.
    /// </summary>
    public void setUnitDie(int group, TeamType team, ComponentController? unit) => standingChange[(int)team]--;

    /// <summary>
    /// The team comes from the unit itself, and the count rises only after the unit's own revival
    /// has returned without throwing.
    /// </summary>
    public void revival_Unit(ComponentController unit, float hpPercent)
    {
        unit.revival_Unit(hpPercent);
        standingChange[(int)unit.m_TeamType]++;
    }

    public void revival_Unit(ComponentController? owner, TeamType team, float hpPercent, UnitSkillData? command) { }

    public void makeSummonUnit(
        Vector3 point,
        ComponentController owner,
        int tableId,
        int level,
        SkillCommandType command
    ) { }

    public void makeSummonDieUnit(ComponentController owner, int tableId, int level) { }

    public void set_RaidBossDie() { }

    public void HeroUnitMainSkillRun(ComponentController unit, int skillId, bool lookAtHero) { }

    public void EndHeroUnitMainSkillRun(int group, ComponentController? unit) { }

    public void EndHeroUnitMainSkillTime(ComponentController unit) { }

    public void EndHeroUnitMainSkillBack(ComponentController unit) { }

    public bool m_bPauseGame;

    public void setDailyBossTimeUpdate() { }
}
