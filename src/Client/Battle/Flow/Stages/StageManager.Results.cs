/*
 * Reports how a battle ended and stores what the reply brings until a result screen reads it.
 * setStageClear and setRaidResult send; the receive methods record the player's earlier level, the
 * gains and the heroes' experience, and only then open a screen. TakeGains and RecordHeroes
 * replace the last battle's lists, whereas AutoRetryGetItemList keeps adding up until
 * initAutoGetItem empties it. A refused stage or raid report leaves the battle instead.
 */
namespace Vantorel.Client.Battle.Flow.Stages;

// The end reports, and what their replies leave for the result screens to read.
public sealed partial class StageManager
{
    const int TrackedFirstStages = 3;

    /// <summary>
    /// Set before the report is sent, because receive_StageEnd stores this number with the player
    /// and does not take it from the reply.
    /// </summary>
    public int stageStarNum { get; private set; }

    /// <summary>The player's experience before the last reply, or before the first sweep.</summary>
    public int BeforUserExp { get; private set; }
    /// <summary>
    /// Replaced with each battle's gains, and without money spent, which GetItemDataDel filters
    /// out.
    /// </summary>
    public List<ItemData> GetItemListInfo { get; } = [];

    /// <summary>The heroes of the last reply in order, and the experience that each gained.</summary>
    public List<int> GetUnitId { get; } = [];
    public Dictionary<int, int> GetUnitExpInfo { get; } = [];

    /// <summary>The gains of a whole auto-repeat series or sweep.</summary>
    public List<ItemData> AutoRetryGetItemList { get; } = [];

    static SelectDungeonData Dungeon => GameData.SelectedDungeonData;

    public void initAutoGetItem() => AutoRetryGetItemList.Clear();

    /// <summary>
    /// Adds a gain to the running total, joining it to an entry of the same kind: 3 and then 5 of
    /// one item become a single entry of 8. An item with an inIdx of 1 or more is never joined and
    /// gets an entry of its own.
    /// </summary>
    public void addAutoGetItem(ItemData item)
    {
        if (item.itemCount <= 0)
            return;
        int index = AutoRetryGetItemList.FindIndex(sum =>
            item.inIdx < 1
            && (sum.itemDBType, sum.itemType, sum.itemID) == (item.itemDBType, item.itemType, item.itemID)
        );
        if (index < 0)
            AutoRetryGetItemList.Add(item);
        else
            // A new record, for the old one is also listed as the gain of its own battle.
            AutoRetryGetItemList[index] = new(
                item.itemDBType == ItemDBType.Item ? ItemCode.Of(item.itemType) : item.get_ItemDBIndex(),
                item.itemID,
                AutoRetryGetItemList[index].itemCount + item.itemCount
            );
    }

    /// <summary>
    /// Puts a change on the battle's list and, while an auto-repeat series is set, on the series
    /// total too. A change that is not money but has a count of zero or less is still listed for
    /// the battle, though addAutoGetItem ignores it.
    /// </summary>
    public void GetItemDataDel(ItemData item)
    {
        if (IsSpending(item))
            return;
        GetItemListInfo.Add(item);
        if (GameData.AutoBattleMaxCount > 0)
            addAutoGetItem(item);
    }

    public void setStageClear(int stars)
    {
        stageStarNum = stars;
        // This mode has a request of its own, which carries the party and no stars; both requests
        // share the same reply handlers.
        if (Dungeon.dungeonType == DungeonType.CombieDungeon)
        {
            NetManager.instance.Send_RlsStgClr(
                Dungeon.IDX,
                true,
                GameData.battlePartyList,
                receive_StageEnd,
                LeaveRefusedBattle
            );
            return;
        }
        // Only a scenario stage can name a helping friend. Otherwise, or when none was used, both
        // numbers go out as 0.
        var friend = Dungeon.isScenario ? FriendManager.instance.getBattleUseFriendInfo() : null;
        NetManager.instance.Send_StageEnd(
            Dungeon.stageIndex,
            stars,
            friend?.primaryKey ?? 0,
            friend?.userID ?? 0,
            receive_StageEnd,
            LeaveRefusedBattle
        );
    }

    /// <summary>
    /// Applies a won stage to the player and then shows it. Everything a result screen reads has to
    /// be stored before ShowStageResult; the friend and scout updates follow it.
    /// </summary>
    public void receive_StageEnd(Reply reply)
    {
        var player = UserMain.instance;
        player.set_StageStarNum(Dungeon.stageIndex, stageStarNum);
        player.set_StageClear(Dungeon.dungeonType, Dungeon.stageIndex);
        // Takes the level from before the battle out of the reply, so that a later comparison with
        // the player's present level can reveal a rise.
        RememberLevel(reply.Before);
        if (reply.OptionalMap(JsonKey.UserInfo) is { } info)
            player.updatePlayerLvExp(info, false, reply.Before.Level);
        TakeGains(reply);
        // Or-ed in, so a reply without the key does not cancel an offer raised by an earlier one.
        GameData.OpenStagePackage |= reply.ContainsKey(JsonKey.StgShop);

        RecordHeroes(GrowHeroes(reply));
        // Without a list of hero gains GrowHeroes updates nobody, so a LevelUp mark from an
        // earlier battle would remain and show again. Empty party slots yield null and are passed
        // over.
        if (!reply.ContainsKey(JsonKey.MonExpUpLst))
            foreach (var hero in GameData.battlePartyList.Select(player.get_UnitData))
                hero?.LevelUp = false;

        var battle = BattleManager.instance;
        if ((battle.battleDungeonType, battle.battleResult) is (DungeonType.CombieDungeon, BattleResult.Win))
            player.set_PartyCombieLevelClear(Dungeon.partyCombieIndex);
        if (reply.OptionalInt(JsonKey.GudCasLv) is { } castleLevel)
            GuildManager.instance.setUserMainGudLv(castleLevel);

        ShowStageResult();

        if (reply.ContainsKey(JsonKey.TodayFrnHelpRecallLst))
        {
            // Its gains are the battle's, listed on the result screen already.
            FriendManager.instance.updateFriendData(new Reply(reply));
            FriendManager.instance.setAutoSummonFriend();
        }
        if (reply.OptionalList(JsonKey.RegnEpdtLst) is { } scouts)
            ScoutManager.instance.updateScoutList(scouts);
        updateSocialScout(reply);
    }

    /// <summary>
    /// Stars above zero mean a win. A loss stores nothing, so the lists still hold the previous
    /// battle's values when the losing screen opens.
    /// </summary>
    public void receive_MazeStageEnd(int stars, Reply reply)
    {
        if (stars > 0)
        {
            stageStarNum = stars;
            RememberLevel(reply.Before);
            TakeGains(reply);
            // The reply leaves the heroes' new totals to this list, as a stage's does.
            RecordHeroes(GrowHeroes(reply));
        }
        BattleManager.instance.ShowResult(stars > 0 ? UI_InfoType.BattleWin : UI_InfoType.BattleLose);
    }

    /// <param name="reply">Null after a practice run.</param>
    public void receive_AbyssTowerEnd(bool cleared, Reply? reply)
    {
        if (cleared)
        {
            // A practice run has no reply: the player's present standing serves as the earlier
            // one, and TakeGains empties the list, so no old gains are shown.
            RememberLevel(reply?.Before ?? PlayerBefore.Now());
            TakeGains(reply);
        }
        BattleManager.instance.ShowResult(cleared ? UI_InfoType.Result_SoulTowerDf : UI_InfoType.BattleLose);
    }

    public void setRaidResult(int startHp, int endHp) =>
        NetManager.instance.Send_GudBosRaidEnd(
            GuildManager.instance.m_nRaidIdx,
            // A boss that ends healthier than it began (healed by its own skills) has taken no damage, never less.
            Math.Max(0, startHp - endHp),
            GuildManager.instance.partiposs == 0 ? 1 : 0,
            recive_RaidEndDel
        );

    /// <summary>
    /// Unlike the stage replies, this one arrives with its result code unchecked, so a refusal has
    /// to be sorted out here before anything is recorded.
    /// </summary>
    public void recive_RaidEndDel(JsonMap reply)
    {
        if (NetManager.ResultCodeOf(reply) != ResultCode.Success)
        {
            LeaveRefusedBattle(reply);
            return;
        }

        // The key may be missing, so its presence is tested before its value is decoded.
        if (reply.ContainsKey(JsonKey.BossMonKill) && JsonDecode.toBool(JsonKey.BossMonKill, reply))
            NetSocketManager.instance.Send_GuildBossRaidKill();
        // The list is filled with one fixed entry and not from the reply. It is added directly,
        // past GetItemDataDel, and so never enters an auto-repeat total.
        GetItemListInfo.Clear();
        GetItemListInfo.Add(new(PointType.ActionPoint, DefineClass.GUILDBOSSRAID_PARTI_REWORD_CNT));
        Dungeon.set_Dungeon(DungeonType.GuildRaid, GuildManager.instance.m_nRaidIdx);
        RecordParty();
        BattleManager.instance.ShowResult(UI_InfoType.RaidResult);
    }

    /// <summary>
    /// Leaves what the end reply of a won battle leaves for its result screen, without the battle: the stars, the
    /// player as they stood before it, the gains, and each hero that took part with the experience it gained.
    /// </summary>
    public void RememberWin(
        int stars,
        PlayerBefore before,
        IEnumerable<ItemData> gains,
        IEnumerable<(int Index, int Exp)> heroes
    )
    {
        stageStarNum = stars;
        RememberLevel(before);
        // The list is emptied before gains is read, so a caller must not pass GetItemListInfo
        // itself or a query over it.
        GetItemListInfo.Clear();
        foreach (var gain in gains)
            GetItemDataDel(gain);
        RecordHeroes(heroes);
    }

    /// <summary>
    /// Money alone can count as spending, and a money change of exactly 0 is left out as well.
    /// </summary>
    static bool IsSpending(ItemData item) => item is { itemDBType: ItemDBType.Money, itemCount: <= 0 };

    /// <summary>The link shows the refusal's message. A scout's report is made outside any battle.</summary>
    static void LeaveRefusedBattle(JsonMap _)
    {
        // Outside a battle there is nothing to leave, and LeaveBattle would needlessly change the
        // main state.
        if (Main.Instance.MainState == MainState.Game)
            BattleManager.instance.LeaveBattle();
    }

    /// <summary>
    /// Updates the heroes named in the reply and returns what updateBattleEndUnit gives for each.
    /// Entries whose hero the player does not have are skipped. The update matters even where the
    /// returned list is ignored, as in a sweep.
    /// </summary>
    static List<(int Index, int Exp)> GrowHeroes(JsonMap reply)
    {
        List<(int, int)> gains = [];
        foreach (var entry in reply.Objects(JsonKey.MonExpUpLst))
            if (UserMain.instance.get_UnitData(entry.IntOr(JsonKey.MonInIdx)) is { } hero)
                gains.Add(
                    (
                        hero.idx,
                        hero.updateBattleEndUnit(
                            entry.IntOr(JsonKey.MonLv),
                            entry.IntOr(JsonKey.MonExp),
                            entry.IntOr(JsonKey.MonFP)
                        )
                    )
                );
        return gains;
    }

    /// <summary>
    /// Chooses how a finished stage is shown. The prologue has no result screen and goes straight
    /// to the lobby, an expedition opens a popup, and other stages open a menu.
    /// </summary>
    static void ShowStageResult()
    {
        if (Dungeon.stageIndex == StageIndex.Prologue)
        {
            // The battle is released before the screens restart, the same order as in
            // LeaveToLobby.
            BattleManager.instance.set_BattleState(BattleState.ReleaseBattle);
            UIManager.instance.restartGame();
            Main.Instance.set_State(MainState.Menu);
            StoryManager.instance.Delete_TempStoryUnit();
            ThirdPartyManager.instance.send_FirstEvent(FB_FirstEvent.TF_IntroEnd);
        }
        else if (Dungeon.dungeonType == DungeonType.LocalScout)
        {
            // The result is fetched before clearScoutList runs for the same stage.
            PopUpManager.instance.addPopDialog(
                PopUpUI.Result_ScoutPop,
                new ScoutResultArgs(Dungeon.stageIndex, ScoutManager.instance.get_LocalScoutResult(Dungeon.stageIndex))
            );
            ScoutManager.instance.clearScoutList(Dungeon.stageIndex);
        }
        else
        {
            // Both tower modes share one result screen. The defence mode is recognised by its
            // flag, not by the dungeon type.
            bool tower = EventDgnManager.instance.bSoulTowerDfMode || Dungeon.dungeonType == DungeonType.AbyssTower;
            UIManager.instance.addUIMenu(tower ? UI_InfoType.Result_SoulTowerDf : UI_InfoType.BattleWin);
            if (Dungeon.isScenario)
                ReportStoryProgress();
        }
    }

    static void ReportStoryProgress()
    {
        var analytics = ThirdPartyManager.instance;
        // The event is found by counting on from TF_Stg1, so stage 3 sends TF_Stg1 + 2. The events
        // of the tracked stages must therefore stay consecutive in the enum.
        if (Dungeon is { dungeonType: DungeonType.DungeonEasy, worldNum: 1, stageNum: >= 1 and <= TrackedFirstStages })
            analytics.send_FirstEvent(FB_FirstEvent.TF_Stg1 + Dungeon.stageNum - 1);
        analytics.send_FirstEvent(FB_FirstEvent.TF_STGClear, $"{Dungeon.worldNum}", Dungeon.stageNum);
    }

    void RememberLevel(PlayerBefore before) => (GameData.PreTeamLevel, BeforUserExp) = (before.Level, before.Exp);

    /// <summary>
    /// Empties the list even when the reply is null, so the last battle's gains never remain.
    /// </summary>
    void TakeGains(Reply? reply)
    {
        GetItemListInfo.Clear();
        if (reply != null)
            foreach (var change in reply.Changes)
                GetItemDataDel(change);
    }

    /// <summary>
    /// For a raid, whose heroes gain no experience: each is listed with 0, and empty slots, stored
    /// as index 0, are left out.
    /// </summary>
    void RecordParty() => RecordHeroes(GameData.battlePartyList.Where(index => index != 0).Select(index => (index, 0)));

    /// <summary>
    /// Clears both collections before reading gains, which may be a lazy query and so must not draw
    /// on them. If an index came twice, the list would hold it twice and the dictionary only its
    /// last value.
    /// </summary>
    void RecordHeroes(IEnumerable<(int Index, int Exp)> gains)
    {
        GetUnitId.Clear();
        GetUnitExpInfo.Clear();
        foreach (var (index, exp) in gains)
        {
            GetUnitId.Add(index);
            GetUnitExpInfo[index] = exp;
        }
    }
}
