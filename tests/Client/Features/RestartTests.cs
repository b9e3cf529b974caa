/*
 * Checks that a restart leaves nothing of one account behind for the next in the feature managers.
 * Apply hands one reply to the managers, Remembered asks each feature whether it holds something,
 * and the main test compares the answers across two restarts. The managers are shared instances,
 * so the order of applying, asking and restarting is what is being tested.
 */
namespace Vantorel.Client.Tests.Features;

public sealed class RestartTests : FeatureTest
{
    /// <summary>A reply with something of the player's for every feature.</summary>
    static JsonMap Everything =>
        Map(
            $$"""
            {'QstLst':[[{{QuestTableData.get_QuestIndex(QuestType.Epic, 0, 0)}}, 1, 9999]],
             'BufEv':{'1':{'event_data':[{'CttBufIdx':3, 'CttBufVal':150}]} }, 'EvLgnLst':[[1,3,2]],
             'FrnLst':[[1,11,'Ada',9,{{In(0)}},1]], 'TodayFrnHelpSendSPLst':[11],
             'MyItem':[[{{In(0)}},5,99,4225,0,30,2]],
             'GudUserData':{'GudIdx':15, 'WspCnt':3}, 'GudWarSeason':{'GudWarSta':2}, 'GudBosRaidInfos':{'RaidSta':1},
             'RumbleData':{'RumbP':250},
             'RegnEpdtLst':[[1,9,{{In(1)}},0,[4]]],
             'MazeData':{'MazeIdx':1024, 'MazeStep':2, 'DedMonInIdxLst':[4], 'MazeRebItem':[33,0,5]},
             'AbyInfos':{'EvAbyIdx':3} }
            """
        );

    /// <summary>
    /// Built anew at each read, so it shows the managers as they are at that moment. True means
    /// that something is held: questions that answer true while empty, such as isGetMyItem, are
    /// negated. The guild entry adds two figures, 15 + 3 after the full reply.
    /// </summary>
    static Dictionary<string, bool> Remembered =>
        new()
        {
            ["quests"] = QuestManager.instance.getNowEpicQuestChainNum(0) > 1,
            ["events"] = EventManager.instance.isBuffEvent(),
            ["attendance"] = EventManager.instance.get_UserEventData(paid: false, 1) != null,
            ["friends"] = FriendManager.instance.checkFriendType(11) == FriendType.My,
            ["gifts"] = !FriendManager.instance.checkGiftRecall(FriendHelpType.Gift, 11),
            ["market"] = !AuctionManager.instance.isGetMyItem,
            ["guild"] = GuildManager.instance.guildIDX + GuildManager.instance.WspCnt > 0,
            ["war"] = !GuildManager.instance.bRestNotAttending,
            ["raid"] = GuildManager.instance.m_RaidState != GuildRaidState.Rest,
            ["rumble"] = RumbleManager.player != null,
            ["scouting"] = ScoutManager.instance.getScoutStage(1) > 0,
            ["maze"] = MazeManager.instance.MazeStep > 0 || MazeManager.instance.MazeReviveItemData != null,
            ["abyss"] = AbyssTowerManager.instance.curSeansonIdx > 0,
        };

    [Fact]
    public void Every_feature_answers_while_empty_and_keeps_nothing_for_the_next_account()
    {
        Main.Instance.RestartGame(false);
        // An empty reply right after a restart has to be taken without an exception and must not
        // fill in anything.
        Apply([]);
        Assert.DoesNotContain(Remembered, feature => feature.Value);

        WorldTables.Load();
        Apply(Everything);
        // The empty reply on top of the full one must wipe nothing, so each entry has to stay
        // true.
        Apply([]);
        Assert.DoesNotContain(Remembered, feature => !feature.Value);

        Main.Instance.RestartGame(false);
        WorldTables.Load();
        Assert.DoesNotContain(Remembered, feature => feature.Value);
    }

    [Fact]
    public void Play_time_is_not_saved_from_the_title()
    {
        // Sets a login time first, so that Forget has something to drop; otherwise the missing key
        // would prove little.
        LoginTimeManager.instance.set_LoginTime();

        FeatureState.Forget();
        Host.Run(11);

        Assert.False(Settings.Has(LoginTimeManager.instance.LoginTimeMinSaveKey));
    }

    static void Apply(JsonMap reply)
    {
        // Only a reply with content is passed as an initial load; the empty one goes in as an
        // update.
        QuestManager.instance.Receive_AllQuestData(reply, bInit: reply.Count > 0);
        EventManager.instance.updateEventTableData(reply);
        EventManager.instance.set_AttendanceEvent(reply);
        FriendManager.instance.updateFriendData(new Reply(reply));
        AuctionManager.instance.update_userData(reply);
        GuildManager.instance.updateUserGuildData(reply);
        GuildManager.instance.updateGuildWarData(reply);
        GuildManager.instance.update_RaidData(reply);
        ScoutManager.instance.update_scoutData(reply);
        MazeManager.instance.updateServerData(reply);
        AbyssTowerManager.instance.set_SeasonData(reply);
        // Without rumble data the manager is not called, so its player stays null after a restart
        // and stays kept after the full reply.
        if (reply.ContainsKey(JsonKey.RumbleData))
            RumbleManager.instance.updateUserRumbleData(reply);
    }
}
