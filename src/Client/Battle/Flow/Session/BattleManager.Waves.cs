/*
 * Fills the field for a round and then feeds in the rest as their delays fall due. makeMonster
 * loads the round's list, sets the daily boss apart and places the entries without a delay.
 * make_MonsterWave, stepped repeatedly afterwards, compares waveTime with the delays that remain.
 * Both paths build their units through Enter, which also counts them, and that count decides
 * whether waveTime may jump. makeMonster has to come first, since it resets the list, the boss
 * entry and the clock together.
 */
namespace Vantorel.Client.Battle.Flow.Session;

// The monsters of a round: those that wait on the field, those that follow, and the daily dungeon's boss.
public sealed partial class BattleManager
{
    const int AlwaysShownBoss = 2054;

    static readonly int[] HiddenStageBosses = [1629, 1634, 1635];

    /// <summary>
    /// Has to be in ascending order of delay, because make_MonsterWave tests only the head: an
    /// early entry behind a late one would wait for it.
    /// </summary>
    List<WaveMonData> m_WaveList = [];

    /// <summary>Seconds since the round's monsters were placed. It jumps ahead when the field is empty.</summary>
    public float waveTime { get; private set; }
    /// <summary>
    /// Leaves out a daily boss still to come, which makeMonster moves out of the list.
    /// </summary>
    public int get_WaveCount => m_WaveList.Count;

    /// <summary>The daily boss while it is still to come, and the seconds that each orb holds it back.</summary>
    public WaveMonData? pDailyBossWaveData { get; private set; }
    public float nDailyBonusSec { get; private set; }

    /// <summary>
    /// Crown writes this for a raid boss alone, and ForgetLastBattle does not clear it, so after
    /// another kind of boss it still holds the earlier figure.
    /// </summary>
    public int StartBossHP { get; private set; }

    public void setDailyBossTimeUpdate()
    {
        // Once the boss has entered, the entry is null and an orb no longer delays anything.
        if (pDailyBossWaveData == null)
            return;
        pDailyBossWaveData.add_DelayTime(nDailyBonusSec);
    }

    /// <summary>Whether the model stays out of sight until its entrance.</summary>
    public bool check_HideStartUnit(UnitTableData unit) =>
        !isReplayDungeonType
        && (unit.isRaidBoss ? unit.tableID != AlwaysShownBoss : HiddenStageBosses.Contains(unit.tableID));

    public void makeMonster(BattleRound round)
    {
        Units.release_MonsterUnit();
        Standing(0, TeamType.Monster) = 0;
        (m_WaveList, pDailyBossWaveData, waveTime) = (StageManager.instance.get_WaveList(round), null, 0);
        // The last entry is the daily boss. Taking it out before the loop below means that even a
        // boss with no delay enters through make_WaveMonster, with its camera and gauge.
        if (battleDungeonType == DungeonType.Daily && m_WaveList is [.., var boss])
        {
            m_WaveList.Remove(pDailyBossWaveData = boss);
            var info = TableDataManager.Instance.get_DailyStageInfo(Dungeon.stageNum);
            // The cast keeps the fraction: 30 over 4 gives 7.5, not 7.
            nDailyBonusSec = (float)info[2] / info[1];
        }

        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = m_WaveList.Count - 1; i >= 0; i--)
        {
            // An entry with tableID 0 stays in the list even without a delay; make_WaveMonster
            // later drops it without building a unit.
            if (m_WaveList[i] is not { tableID: not 0, delayTime: 0 } entry)
                continue;
            m_WaveList.RemoveAt(i);
            var record = entry.MakeRecord();
            var start = record.unitTableData.isRaidBoss
                ? Map.get_RaidBossSpwanPos
                : Map.getMonsterStartPos(round, entry.position);
            if (Enter(entry, record, start, Map.getHeroStartPos(round, 2)) is not { } monster)
                continue;
            monster.set_AIState(AIState.IDLE);
            if (IsBoss(record.unitTableData))
                Crown(monster);
        }
    }

    void make_MonsterWave()
    {
        // When the head is not due, this call can only move the clock. With waveTime 4, a delay of
        // 10 and an empty field, waveTime becomes 10 and the next call releases the monster.
        if (m_WaveList is [var next, ..] && waveTime < next.delayTime)
            HurryIfFieldIsEmpty(next);
        else
            while (m_WaveList is [var due, ..] && waveTime >= due.delayTime)
            {
                m_WaveList.RemoveAt(0);
                make_WaveMonster(due);
            }

        if (pDailyBossWaveData is not { } boss)
            return;
        // The boss may be hurried only after the last ordinary monster has been released. Unlike
        // those, it can then enter in this same call, as the time is tested afterwards.
        if (m_WaveList.Count == 0)
            HurryIfFieldIsEmpty(boss);
        if (waveTime < boss.delayTime)
            return;
        // Cleared before the boss is made, so it cannot enter twice.
        pDailyBossWaveData = null;
        make_WaveMonster(boss);
    }

    void HurryIfFieldIsEmpty(WaveMonData next)
    {
        if (enemyTeamCount(0) <= 0)
            waveTime = next.delayTime;
    }

    void make_WaveMonster(WaveMonData entry)
    {
        var start = Map.getMonsterStartPos(battleRound, entry.position);
        var target = Units.get_summonWaveUnitPos(NowBattleGroub, TeamType.Monster, start);
        if (entry.tableID == 0 || Enter(entry, entry.MakeRecord(), start, target) is not { } monster)
            return;

        if (IsDefence)
            monster.set_TagUnit(tagIn: true, start, monster.get_Pos());
        bool dailyBoss =
            battleDungeonType == DungeonType.Daily
            && monster.get_UnitTable().monGroupType == GameData.DayDungeonBossType;
        if (dailyBoss)
        {
            Cameras.setDailyBoss(true);
            ShowBossGauge(monster);
            monster.set_LookAtTarget(Cameras.mainCameraPos);
        }

        // run_SpawnSkill is reached only for the daily boss. If it returns true, no spawn state is
        // set over it; otherwise the state depends on whether the start lies inside the round's
        // box.
        if (!dailyBoss || !monster.run_SpawnSkill())
        {
            if (Map.isInRoundBox(battleRound, start))
                monster.set_AIState(AIState.SPAWN);
            else
                monster.set_AIState(AIState.SPAWNCheck, target);
        }

        if (IsDefence && entry.aiOpIdx != 0)
        {
            monster.set_SoulTowerDfAIState((SoulTowerDfAIType)entry.aiOpIdx);
            EffectManager.instance.make_SoulTowerDfUnitGroundEffect(monster);
        }
    }

    /// <summary>
    /// Returns null when no unit could be made, and then nothing is counted, so a failed entry
    /// cannot keep the field from being empty.
    /// </summary>
    ComponentController? Enter(WaveMonData entry, UnitData record, Vector3 start, Vector3 target)
    {
        if (Units.makeUnit(0, TeamType.Monster, record, start, target, entry.position) is not { } monster)
            return null;
        if (entry.skillOn)
            monster.add_SkillCoolTime(ReadySeconds, UnitSkillType.All);
        enemyTeamCount(0, 1);
        return monster;
    }

    /// <summary>
    /// A raid boss counts in every mode, a stage boss only in the daily dungeon or in a mode with
    /// rounds that is no replay. Only makeMonster asks, so monsters of later waves are not crowned.
    /// </summary>
    bool IsBoss(UnitTableData unit) =>
        unit.isRaidBoss
        || (
            unit.monGroupType == MonGroupType.StgBoss
            && battleDungeonType is DungeonType.Daily or { HasRounds: true, IsReplay: false }
        );

    void Crown(ComponentController boss)
    {
        m_pBossCon = boss;
        if (boss.IsRaidBoss)
        {
            StartBossHP = (int)boss.get_UnitData(StatType.Hp);
            ShowBossGauge(boss);
        }
        // Comes last, after the health has been read and the gauge set up from the boss.
        if (check_HideStartUnit(boss.get_UnitTable()))
            boss.m_pObj.SetActive(false);
    }

    static void ShowBossGauge(ComponentController boss)
    {
        if (Screen != null)
            Screen.setBossUI(boss);
    }
}
