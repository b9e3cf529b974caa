/*
 * Adds members to other classes of this namespace through extension blocks, so callers use them as
 * if those classes declared them. Three small records beside them give the shapes of a rival, a
 * helper and a progress map. The added members hold no state: what they return is null, zero or an
 * empty list, and the void methods return without effect. Callers must therefore check the
 * nullable results before using them.
 */
namespace Vantorel.Client.Pending;

public static class BattleNeighbours
{
    /// <summary>
    /// Single entries of both lists may be null, so a reader checks each slot and not just the
    /// list.
    /// </summary>
    public sealed record Rival(List<UnitData?> unitLst, List<UnitData?> defUnitList);

    public sealed record Helper(int primaryKey, long userID, FriendInfoData? userInfoData);

    public sealed record Progress(JsonMap data);

    extension(GuildManager guild)
    {
        public int partiposs => 0;
        public Rival? selectAtkEnemyUser => null;

        public void setGuildBattleResult(BattleResult result, int stars) { }

        public void setUserMainGudLv(int level) { }
    }

    extension(MazeManager maze)
    {
        public void setMazeStageResult(BattleResult result, List<int> fallen) { }
    }

    extension(MazeStageTableData row)
    {
        public int bossMonIndex => 0;
    }

    extension(SoulTowerDfData defence)
    {
        public void init() { }

        public void set_SoulPointValue(DfPointType kind) { }

        public WaveMonData? get_TowerData(int difficulty) => null;
    }

    /// <summary>
    /// The three ways to ask for a helper agree on null, which a caller must take as no helper.
    /// </summary>
    extension(FriendManager friends)
    {
        public Helper? summonSelectFriend => null;
        public Helper? battleFriendData => null;

        public Helper? getBattleUseFriendInfo() => null;

        public void setBattleFriendCall() { }

        public void setAutoSummonFriend() { }

        public void updateFriendData(JsonMap data) { }
    }

    extension(ArenaManager arena)
    {
        public Rival? SelectArnUser => null;
    }

    extension(RumbleBattleUser rival)
    {
        // Each read makes a new empty list, so adding to one does not show in the next read.
        public List<UnitData?> unitLst => [];
    }

    extension(RumbleManager rumble)
    {
        public List<UnitData?> battleUserFinalUnitLst => [];
    }

    /// <summary>
    /// Extension blocks cannot declare instance fields, so a value that must be remembered needs a
    /// home in the extended class or elsewhere.
    /// </summary>
    extension(AbyssTowerManager tower)
    {
        public Progress? userData
        {
            get => null;
            set { }
        }
    }

    extension(ScoutManager scouts)
    {
        public void updateScoutList(JsonList rows) { }

        public void clearScoutList(int stage) { }

        public int get_LocalScoutResult(int stage) => 0;

        public object? getSocialScoutData(int slot) => null;
    }

    /// <summary>
    /// Completes the row's own MonStep, MonIdx and MaxHP. A property of the same name declared in
    /// the class itself would win over one here.
    /// </summary>
    extension(GuildBossRaidStateTableData row)
    {
        public int MonLv => 0;
        public int EvIdx => 0;
        public int SkLv => 0;
        public int AdSk1Idx => 0;
        public int AdSk2Idx => 0;
        public int AdSkLv => 0;
        public float Sk1OnST => 0;
        public int MonOpNum => 0;
        public int AdOpR1 => 0;
        public int flag => 0;
    }
}
