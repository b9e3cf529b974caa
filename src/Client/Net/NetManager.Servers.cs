namespace Vantorel.Client.Net;

// The server list, the choice of a server and the player's accounts on each.
public sealed partial class NetManager
{
    const float PollSeconds = 0.1f;

    readonly List<ServerData> m_serverList = [];
    readonly Dictionary<int, List<LgnUserData>> m_userInfoDic = [];
    Routine? listFetch;

    /// <summary>The server list is ready. Requests wait in the queue until it is.</summary>
    public bool init { get; private set; }

    /// <summary>Whether the last try of the title's fetch of the server list failed, so that it is being tried again.</summary>
    public bool IsServerListFailing { get; private set; }

    public IReadOnlyList<ServerData> Servers => m_serverList;

    /// <summary>The account with the newest login, on any server.</summary>
    public LgnUserData? RecentConnectUserInfoData { get; private set; }

    /// <summary>The account to log in to; empty leaves the choice to the server.</summary>
    public string SelectUserId { get; set; } = "";

    public bool haveServerList(int serverIdx) => m_serverList.Exists(server => server.Index == serverIdx);

    public IReadOnlyList<LgnUserData> AccountsOn(ServerData? server) =>
        server == null ? [] : m_userInfoDic.GetValueOrDefault(server.Index) ?? [];

    /// <summary>The account that stands for a server: the newest of all if it is there, else the one chosen last time, else the last.</summary>
    public LgnUserData? ShownAccountOn(ServerData server)
    {
        if (RecentConnectUserInfoData?.SerIdx == server.Index)
            return RecentConnectUserInfoData;
        var accounts = AccountsOn(server);
        var chosen = Settings.GetString(PlatformManager.instance.SelectUserIDKeyOf(server));
        return accounts.FirstOrDefault(account => account.userID == chosen) ?? accounts.LastOrDefault();
    }

    /// <summary>Fetches the server list and chooses a server. Only with a callback is a failed fetch tried again, without end.</summary>
    public void InitNet(int market, Action? done)
    {
        init = false;
        IsServerListFailing = false;
        RecentConnectUserInfoData = null;
        SelectUserId = "";
        m_userInfoDic.Clear();
        m_serverList.Clear();
        StopRoutine(listFetch);
        listFetch = StartRoutine(FetchServers(market, done));
    }

    public void SetLgnInfos(JsonMap data)
    {
        var accounts = data.Objects(JsonKey.UserInfos)
            .Where(entry => entry.ContainsKey(JsonKey.LgnID))
            .Select(entry => new LgnUserData(entry, JsonDecode.toString(JsonKey.LgnID, entry)))
            .ToList();
        m_userInfoDic.Clear();
        foreach (var group in accounts.GroupBy(account => account.SerIdx))
            m_userInfoDic[group.Key] = [.. group];

        RecentConnectUserInfoData = accounts.MaxBy(account => TimeManager.ParseExact(account.loginTime));
        if (m_serverList.Find(server => server.Index == RecentConnectUserInfoData?.SerIdx) is not { } recent)
            return;
        URLData.ServerData = recent;
        if (URLData.LastPlayServer > 0 && m_serverList.Remove(recent))
            m_serverList.Insert(0, recent);
    }

    IEnumerator<Wait> FetchServers(int market, Action? done)
    {
        yield return Wait.EndOfFrame;
        var form = new PacketForm().With(
            (JsonKey.Market, market),
            (JsonKey.Version, URLData.GAME_VERSION),
            (JsonKey.OS, URLData.SystemOS),
            (JsonKey.LggCd, Main.Instance.Language),
            (JsonKey.Country, NativeBinding.getCountry().ToLowerInvariant())
        );
        form.MakeJsonData(protect: false);

        List<ServerData> servers = [];
        List<int>? merged = null;
        while (merged == null)
        {
            var wantsServers = servers.Count == 0;
            var call = wantsServers ? form.Post(URLData.BaseURL) : HttpCall.Get(URLData.MergeURL, RequestTimeout);
            NetLog.Trace(
                wantsServers
                    ? $"URLData.BaseURL : {URLData.BaseURL}: {form.jsonData}"
                    : $"URLData.MergerURL : {URLData.MergeURL}"
            );
            while (call.IsPending)
                yield return Wait.UnscaledSeconds(PollSeconds);

            if (wantsServers)
                servers = ReadServers(call);
            else
                merged = ReadMerged(call);
            IsServerListFailing = !(wantsServers ? servers.Count > 0 : merged != null);
            if (!IsServerListFailing)
                continue;
            NetLog.Trace($"NetMain Init Fail: {call.Error}");
            if (done == null)
            {
                IsServerListFailing = false;
                yield break;
            }
        }

        m_serverList.AddRange(
            servers.Where(server => !merged.Contains(server.Index)).OrderByDescending(server => server.OrderIdx)
        );
        init = true;
        URLData.ServerData =
            m_serverList.Find(server => server.Index == URLData.LastPlayServer) ?? m_serverList.FirstOrDefault();
        GetLgnInfos(SetLgnInfos);
        done?.Invoke();
    }

    /// <summary>Also points the requests before the game start at the last open server.</summary>
    static List<ServerData> ReadServers(HttpCall call)
    {
        var servers = ObjectsOf(call)?.Select(entry => new ServerData(entry)).ToList() ?? [];
        foreach (var server in servers)
            if (URLData.WebServerURL == "" || !server.IsClosed)
                URLData.WebServerURL = server.WebUrl;
        return servers;
    }

    /// <summary>The servers whose merge has taken place; null when the list could not be had.</summary>
    static List<int>? ReadMerged(HttpCall call)
    {
        if (call.State == HttpState.Failed && call.Error.StartsWith("404", StringComparison.Ordinal))
            return [];
        try
        {
            return ObjectsOf(call)
                ?.Where(entry => entry.ContainsKey(JsonKey.MrgTm) && entry.ContainsKey(JsonKey.SerIdx))
                .Where(entry => TimeManager.ParseExact(entry.TextOr(JsonKey.MrgTm)) <= TimeManager.instance.Now)
                .Select(entry => entry.IntOr(JsonKey.SerIdx))
                .ToList();
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static IEnumerable<JsonMap>? ObjectsOf(HttpCall call)
    {
        if (call.State != HttpState.Done)
            return null;
        NetLog.Trace($"GetBase : {call.Text}");
        return (Json.Parse(call.Text) as JsonList)?.OfType<JsonMap>();
    }
}
