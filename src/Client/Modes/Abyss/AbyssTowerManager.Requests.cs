namespace Vantorel.Client.Modes.Abyss;

// The way into the tower, the floors kept on the device, and the end of a tower battle.
partial class AbyssTowerManager
{
    /// <summary>The version of the floors as the server last told it.</summary>
    string? m_abyStgInfoRsTm;

    /// <summary>1 when the last tower battle was not lost.</summary>
    public int battleResult { get; private set; }

    static string StampKey(int season) => TextData.FormatText(TextData.SaveAbyssTowerStgDataCheckKey, season);

    /// <summary>
    /// The season's state is worked out again here, so a season that opened or ended since the login is entered as it
    /// now stands: an announced one shows its countdown, an open one fetches the climb and the floors first.
    /// </summary>
    public void OpenAbyssTowerUI()
    {
        if (seasonData is not { } season)
            return;
        // The state of now, not of the login: a season that opened meanwhile would show a tower without its climb.
        season.refreshState(TimeManager.instance.Now);
        switch (season.state)
        {
            case AbyssTowerSeasonState.Ready:
                UIManager.instance.Replace(UI_InfoType.UI_AbyssTower);
                break;
            case AbyssTowerSeasonState.Open:
                NetManager.instance.Send_GetAbyUserInfos(receive_AbyssTowerUserInfoData);
                break;
        }
    }

    /// <summary>The climb, then the floors: from the device when its stamp is the server's, else from the server.</summary>
    public void receive_AbyssTowerUserInfoData(JsonMap reply)
    {
        TakeProgress(reply);
        if (KeptFloors() is { } kept)
            receive_AbyssTowerTableData(kept);
        else
            set_AbyssTowerTableData();
    }

    /// <summary>
    /// Once the lobby stands, while the season is open to the player: the climb is asked for as the tower's opening asks
    /// for it, and the floors too where the device keeps none under the server's stamp, and they are kept as the opening
    /// keeps them. The first opening then finds them on the device, as every later one does, and stands in the frame of
    /// its one reply instead of a second's; it still asks for the climb, and opens only once the floors are in place.
    /// </summary>
    public void AskAhead()
    {
        if (
            !isOpen(TimeManager.instance.Now)
            || TableDataManager.Instance.DungeonLock(DungeonType.AbyssTower, UserMain.instance.playerLv) != null
        )
            return;
        NetManager.instance.Send_GetAbyUserInfos(reply =>
        {
            TakeProgress(reply);
            if (KeptFloors() is null)
                NetManager.instance.Send_GetAbyStgInfos(floors => TakeFloors(floors));
        });
    }

    void TakeProgress(JsonMap reply)
    {
        if (reply.OptionalMap(JsonKey.AbyUserInfos) is { } progress)
            userData = new(progress);
        if (reply.GetValueOrDefault(JsonKey.AbyStgInfoRsTm) is string stamp)
            m_abyStgInfoRsTm = stamp;
    }

    /// <summary>The floors that the device keeps under the server's stamp, if any.</summary>
    JsonMap? KeptFloors() =>
        m_abyStgInfoRsTm != null
        && m_abyStgInfoRsTm == Settings.GetString(StampKey(curSeansonIdx))
        && Json.Parse(Settings.GetString(TextData.SaveAbyssTowerStgDataKey)) is JsonMap kept
        && kept.ContainsKey(JsonKey.AbyStageInfos)
            ? kept
            : null;

    public void set_AbyssTowerTableData() =>
        NetManager.instance.Send_GetAbyStgInfos(reply => receive_AbyssTowerTableData(reply));

    /// <summary>Rebuilds the floors, keeps them on the device under the stamp they came with, and opens the tower.</summary>
    public void receive_AbyssTowerTableData(JsonMap? reply)
    {
        if (TakeFloors(reply))
            UIManager.instance.Replace(UI_InfoType.UI_AbyssTower);
    }

    /// <summary>Rebuilds the floors and keeps them on the device under the stamp they came with; false without any.</summary>
    public bool TakeFloors(JsonMap? reply)
    {
        if (reply is null || !reply.ContainsKey(JsonKey.AbyStageInfos))
            return false;
        m_pAbyssTowerTableDataDic.Clear();
        var key = StampKey(curSeansonIdx);
        if (m_abyStgInfoRsTm != null && Settings.GetString(key) != m_abyStgInfoRsTm)
        {
            Settings.SetString(key, m_abyStgInfoRsTm);
            Settings.SetString(TextData.SaveAbyssTowerStgDataKey, Json.Write(reply));
        }
        HellMinFlowIdx = NoHellFloor;
        if (reply[JsonKey.AbyStageInfos] is not JsonMap floors)
            return false;
        SetFloors(new JsonList([.. floors.Values]));
        return true;
    }

    /// <summary>
    /// Reports a real battle; a practice one goes straight to its result. On a hell floor those who fell are reported,
    /// all of the party when time ran out (a null list); on a normal floor nobody falls.
    /// </summary>
    public void set_AbyssTowerResult(BattleResult result, List<int>? dieLst)
    {
        battleResult = result != BattleResult.Lose ? 1 : 0;
        if (bPractice)
        {
            bPractice = false;
            StageManager.instance.receive_AbyssTowerEnd(battleResult == 1, null);
            return;
        }
        var dungeon = GameData.SelectedDungeonData;
        List<int> fallen;
        if (!IsHellFloor(dungeon.stageIndex))
        {
            nMaxDamage = 0;
            fallen = [];
        }
        else
            fallen = dieLst ?? [.. GameData.battlePartyList.Where(hero => hero > 0)];
        NetManager.instance.Send_EndAbyssTower(
            dungeon.stageIndex,
            GameData.battlePartyList,
            fallen,
            battleResult,
            curSeansonIdx,
            nMaxDamage,
            UnitManager.instance.get_MonPtList(),
            receive_AbyssTowerStageEnd,
            refused_AbyssTowerStageEnd
        );
    }

    public void receive_AbyssTowerStageEnd(Reply reply)
    {
        TakeProgress(reply);
        StageManager.instance.receive_AbyssTowerEnd(battleResult == 1, reply);
    }

    /// <summary>
    /// A refused report (a season that ended during the fight, say) has no result to show: the message is shown and the
    /// battle let go, back to the screens it was started from, or to the lobby when the player gave it up for the lobby.
    /// </summary>
    static void refused_AbyssTowerStageEnd(JsonMap _) => BattleManager.instance.LeaveBattle();

    /// <summary>The parties that cleared a floor in the running season, shown over the tower.</summary>
    public void OpenAbyssTowerClearPartyPop(int stageIdx) =>
        NetManager.instance.Send_GetAbyssTowerClearParty(stageIdx, receive_AbyssTowerClearParty);

    public void receive_AbyssTowerClearParty(JsonMap reply)
    {
        if (reply.OptionalList(JsonKey.AbsClrRankLst) is { } rows)
        {
            m_pAbyssTowerClearPartyList.Clear();
            foreach (var (index, entry) in rows.Rows().Index())
            {
                var row = new PvpRankingUserData();
                row.Set_WebRecvData_Abyss(index + 1, entry);
                if (isOpen(row.clearTime))
                    m_pAbyssTowerClearPartyList.Add(row);
            }
            m_pAbyssTowerClearPartyList.Sort((a, b) => b.clearTime.CompareTo(a.clearTime));
        }
        UIManager.instance.addLinkUIMenu(UI_InfoType.UI_AbyssTowerClearParty);
    }
}
