using System.Globalization;

namespace Vantorel.Client.Pvp.Rumble;

/// <summary>The rumble's conversation with the server and the course of a run, from the start to its result.</summary>
partial class RumbleManager
{
    const string SeasonEndKey = "RumbSsnEndTm";
    const int RoundsToWin = 2;

    public void openRumbleUI()
    {
        if (TableDataManager.Instance.check_DungeonEnter(DungeonType.Rumble, UserMain.instance.playerLv))
            NetManager.instance.Send_GetRumb(Recv_GetRumb);
    }

    public void Recv_GetRumb(JsonMap reply)
    {
        updateUserRumbleData(reply);
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.Rumble, 0);
        UIManager.instance.Replace(UI_InfoType.UI_GrandRumble);
    }

    /// <summary>Takes the opponent that a start reply brings.</summary>
    public void Recv_RumbStart(JsonMap reply)
    {
        var opponent = new RumbleBattleUser();
        opponent.Recv_WebData(reply.OptionalMap(JsonKey.PartnerInfos) ?? []);
        battleUser = opponent;
        updateUserRumbleData(reply);
    }

    /// <summary>The battle's three rounds are over: keeps who survived and shows the rounds one by one.</summary>
    public void setRumbleResult(
        IReadOnlyList<BattleResult> rounds,
        IReadOnlyList<int> heroes,
        IReadOnlyList<int> rivals
    )
    {
        battleLiveHeroLit.Refill(heroes);
        battleLiveMonLit.Refill(rivals);
        battleResult = [.. rounds];
        battleUserFinalUnitLst.Refill(
            (battleUser?.unitLst ?? []).OfType<UnitData>().Where(unit => battleLiveMonLit.Contains(unit.idx))
        );
        rumbleLivePoint = battleLiveHeroLit.Count * getDefineVal(RblInfoIdx.QualifyingScr);
        UIManager.instance.addUIMenu(UI_InfoType.RumbleResultUI);
    }

    /// <summary>Two rounds of three win the run.</summary>
    public bool RunWon => battleResult.Count(round => round == BattleResult.Win) >= RoundsToWin;

    /// <summary>Ends the run: a friendly match shows its result at once; any other is reported first.</summary>
    public void setRumbleFinalResult(BattleResult result, IReadOnlyList<int>? survivors)
    {
        rumbleFinalLivePoint = 0;
        if (result == BattleResult.Win)
        {
            // Skirmish points count only for a lost run.
            rumbleLivePoint = 0;
            var heroes = (survivors ?? []).Select(UserMain.instance.get_UnitData).OfType<UnitData>().ToList();
            rumbleFinalLivePoint =
                (survivors?.Count ?? 0) * getDefineVal(RblInfoIdx.FnlRndScr)
                + heroes.Sum(hero =>
                    player?.getRumBuffUnit(hero.unitTableID) switch
                    {
                        RumbleFeature.Today => getDefineVal(RblInfoIdx.TodayMonScr),
                        RumbleFeature.Season => getDefineVal(RblInfoIdx.SeasonScr),
                        _ => 0,
                    }
                );
        }
        rumbleRewardItemList.Clear();
        if (battleUser is not { bFriendBattle: false })
        {
            (rumbleGetPoint, RumbleWinPoint) = (0, 0);
            UIManager.instance.addUIMenu(UI_InfoType.Result_RumbleFinal);
            return;
        }
        NetManager.instance.Send_RumbEnd(
            rumbleLivePoint,
            // A survivor list reports a won run: a lost final's survivors stay unsent, or it would be scored as won.
            result == BattleResult.Win
                ? survivors ?? []
                : null,
            RumbleResultDel,
            Refused_RumbEnd
        );
    }

    public void RumbleResultDel(Reply reply)
    {
        foreach (var gain in reply.Changes)
            rumbleRewardDel(gain);
        var old = player?.RumbP ?? 0;
        updateUserRumbleData(reply);
        var now = player?.RumbP ?? 0;
        rumbleGetPoint = now - old;
        RumbleWinPoint = now - old - rumbleFinalLivePoint - rumbleLivePoint;
        UIManager.instance.addUIMenu(UI_InfoType.Result_RumbleFinal);
    }

    /// <summary>A refused report has no result to show: the battle is let go, and nothing was scored.</summary>
    static void Refused_RumbEnd(JsonMap _)
    {
        BattleManager.instance.set_BattleState(BattleState.ReleaseBattle);
        Main.Instance.set_State(MainState.EndGame);
    }

    /// <summary>One entry an item: tickets and nothing-gains are left out, a repeat adds to the first.</summary>
    public void rumbleRewardDel(ItemData item)
    {
        if (item.itemDBType == ItemDBType.EnterTk || item.itemCount <= 0)
            return;
        Gains.Merge(rumbleRewardItemList, item);
    }

    /// <summary>Newest first.</summary>
    public void Recv_GetRumbHis(JsonList? list)
    {
        BattleHisLst.Clear();
        BattleHisLst.AddRange((list ?? []).OfType<JsonMap>().Select(entry => new ArenaHistoryData(entry)));
        BattleHisLst.Sort((a, b) => b.mtime.CompareTo(a.mtime));
    }

    /// <summary>The last season's result, once a season end on this device, for a player who had points in it.</summary>
    public void checkRumbleSeasonChk()
    {
        if (player is not { OldRumbP: >= 1 } season)
            return;
        var key = makeSettingsKey(SeasonEndKey);
        var ends = season.RumbSsnEndTm.ToString(TimeManager.m_sTimeParser, CultureInfo.InvariantCulture);
        if (Settings.GetString(key, "0") == ends)
            return;
        Settings.SetString(key, ends);
        PopUpManager.instance.addPopDialog(
            PopUpUI.ArenaWeekResetPop,
            new ArenaWeekResetArgs(ArenaWeekResetArgs.Rumble)
        );
    }

    /// <summary>Asks before a run is given up; a run left this way is never reported.</summary>
    public void addRumbleAlerPopUp(bool home) =>
        PopUpManager.instance.Ask(
            $"{Texts.Rumble.LeaveRun}\n\n{Texts.Rumble.LeaveRunInfo}",
            () =>
            {
                if (Main.Instance.MainState == MainState.Game)
                {
                    BattleManager.instance.set_BattleState(BattleState.ReleaseBattle);
                    Main.Instance.set_State(MainState.EndGame);
                }
                else
                    Leave(home);
            }
        );

    public void addRumblePartyAlerPopUp(bool home) =>
        PopUpManager.instance.Ask(Texts.Rumble.LeaveUnsaved, () => Leave(home));

    static void Leave(bool home)
    {
        if (home)
            UIManager.instance.LobbyUIMenu();
        else
        {
            UIManager.instance.release_UI();
            UIManager.instance.BringIn_UI();
        }
    }

    public string makeSettingsKey(string name) =>
        string.Create(CultureInfo.InvariantCulture, $"{UserMain.instance.UserID}-{name}");
}
