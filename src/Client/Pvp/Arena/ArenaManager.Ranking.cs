namespace Vantorel.Client.Pvp.Arena;

// The arena ranking, fetched at most once a minute.
partial class ArenaManager
{
    static readonly TimeSpan RankingFreshFor = TimeSpan.FromMinutes(1);

    public List<PvpRankingUserData> arnRankingList { get; } = [];

    /// <summary>Runs the action once the ranking is fresh, asking the server only when the kept one is older than a minute.</summary>
    public void updateArenaRanking(Action? action)
    {
        if (m_arnRkGetTime >= TimeManager.instance.Now)
        {
            action?.Invoke();
            return;
        }
        NetManager.instance.Send_GetArnRk(reply =>
        {
            Receive_ArnRk(reply);
            action?.Invoke();
        });
    }

    public void Receive_ArnRk(JsonMap reply)
    {
        m_arnRkGetTime = TimeManager.instance.Now + RankingFreshFor;
        arnRankingList.Clear();
        foreach (var (index, entry) in reply.Rows(JsonKey.ArnRankLst).Index())
        {
            var row = new PvpRankingUserData();
            row.Set_WebRecvData_Arn(index + 1, entry);
            arnRankingList.Add(row);
        }
    }
}
