namespace Vantorel.Client.Modes.Abyss;

// The abyss tower's rankings, kept by season, and the seasons that have one.
partial class AbyssTowerManager
{
    readonly Dictionary<int, List<PvpRankingUserData>> m_pSeasonRankLists = [];
    readonly List<int> m_pSeasonIdxList = [];
    readonly List<PvpRankingUserData> m_pAbyssTowerClearPartyList = [];
    int nSeasonRankIdx;
    Delegate_Void? m_rankDel;

    /// <summary>The seasons that have a ranking, newest first.</summary>
    public IReadOnlyList<int> seasonList => m_pSeasonIdxList;

    /// <summary>The parties that cleared the floor asked for last, the latest first.</summary>
    public IReadOnlyList<PvpRankingUserData> clearPartyList => m_pAbyssTowerClearPartyList;

    /// <summary>Fetches the running season's ranking, then shows it with its season buttons.</summary>
    public void OpenAbyssTowerRankPop() => NetManager.instance.Send_GetAbyssTowerRank(0, ShowRunningSeasonRank);

    /// <summary>Keeps the reply as the running season's ranking and shows it with its season buttons.</summary>
    public void ShowRunningSeasonRank(JsonMap reply)
    {
        (nSeasonRankIdx, m_rankDel) = (curSeansonIdx, null);
        receive_AbyssTowerSeasonRank(reply);
        PopUpManager.instance.addPopDialog(PopUpUI.AbyssTowerRankPop);
    }

    /// <summary>The ranking kept for a season, or null before it has been fetched.</summary>
    public List<PvpRankingUserData>? get_AbyssTowerRankList(int season) => m_pSeasonRankLists.GetValueOrDefault(season);

    /// <summary>
    /// Calls back with the season's ranking in place: the running season's is asked for every time, a past season's only
    /// until it is kept.
    /// </summary>
    public void set_AbyssTowerSeasonRank(int season, Delegate_Void? del)
    {
        (nSeasonRankIdx, m_rankDel) = (season, del);
        if (season == curSeansonIdx || !m_pSeasonRankLists.ContainsKey(season))
            NetManager.instance.Send_GetAbyssTowerRank(
                season == curSeansonIdx ? 0 : season,
                receive_AbyssTowerSeasonRank
            );
        else
            del?.Invoke();
    }

    /// <summary>The running season keeps only the clears made while it runs; the server's order is the rank.</summary>
    public void receive_AbyssTowerSeasonRank(JsonMap reply)
    {
        if (reply.OptionalList(JsonKey.AbsHorRankLst) is { } rows)
        {
            var list = m_pSeasonRankLists.TryGetValue(nSeasonRankIdx, out var kept)
                ? kept
                : m_pSeasonRankLists[nSeasonRankIdx] = [];
            // Rebuilt from every reply, kept in the server's order: a ranking of as many rows may still have moved,
            // and an order by clear time alone would list a points ranking out of its ranks.
            list.Clear();
            foreach (var (index, entry) in rows.Rows().Index())
            {
                var row = new PvpRankingUserData();
                row.Set_WebRecvData_Abyss(index + 1, entry);
                if (nSeasonRankIdx != curSeansonIdx || seasonData is null || isOpen(row.clearTime))
                    list.Add(row);
            }
        }
        if (reply.OptionalList(JsonKey.AbsSsnLst) is { } seasons)
        {
            m_pSeasonIdxList.Clear();
            m_pSeasonIdxList.AddRange(seasons.Ints());
        }
        m_rankDel?.Invoke();
    }
}
