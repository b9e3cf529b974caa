namespace Vantorel.Client.Startup.Title;

/// <summary>What this device remembers of the player's character on one server.</summary>
public sealed record AccountData(int m_nServerID, string m_sNickName, int m_nLv);

/// <summary>The stored characters of the signed-in player, at most one a server.</summary>
public sealed class AccountManager : Singleton<AccountManager>
{
    readonly List<AccountData> m_accountList = [];

    public IReadOnlyList<AccountData> accountList => m_accountList;

    /// <summary>Whether a list from the server was ever merged.</summary>
    public bool haveServerData => Settings.Has(ServerAccKey);

    static string AccKey => $"AccInfo{Owner}";
    static string ServerAccKey => $"SAcc{Owner}";
    static string Owner => $"{PlatformManager.instance.userID}_{PlatformManager.instance.m_nMarketID}";

    /// <summary>Loads the records of the servers that still exist.</summary>
    public void init()
    {
        m_accountList.Clear();
        m_accountList.AddRange(
            (Json.Parse(Settings.GetString(AccKey)) as JsonList ?? [])
                .Select(element => Json.Parse(element as string))
                .OfType<JsonMap>()
                .Select(entry => Read(entry, JsonKey.Name))
                .Where(account => NetManager.instance.haveServerList(account.m_nServerID))
        );
    }

    public void Release() => m_accountList.Clear();

    public AccountData? getAccountData(int serverIdx) =>
        m_accountList.Find(account => account.m_nServerID == serverIdx);

    public void reciveAccInfo(JsonMap data)
    {
        var known = m_accountList.Count;
        foreach (var account in data.Objects(JsonKey.UserDataLst).Select(entry => Read(entry, JsonKey.NkNm)))
            if (getAccountData(account.m_nServerID) == null)
                m_accountList.Add(account);
        if (m_accountList.Count > known)
            saveAccountInfo();
        Settings.SetInt(ServerAccKey, 1);
    }

    /// <summary>Records the player on the chosen server. A login only adds a missing record.</summary>
    public void updateLocalAccInfo(bool atLogin)
    {
        if (URLData.ServerData is not { } server)
            return;
        var current = new AccountData(server.Index, UserMain.instance.playerNickName, UserMain.instance.playerLv);
        var place = m_accountList.FindIndex(account => account.m_nServerID == server.Index);
        if (place < 0)
            m_accountList.Add(current);
        else if (atLogin)
            return;
        else
            m_accountList[place] = current;
        saveAccountInfo();
    }

    /// <summary>Stored as a JSON list of texts, each of them the JSON of one record.</summary>
    void saveAccountInfo() =>
        Settings.SetString(
            AccKey,
            Json.Write(
                m_accountList.Select(account =>
                    Json.Write(
                        new JsonMap
                        {
                            [JsonKey.ServerID] = account.m_nServerID,
                            [JsonKey.Name] = account.m_sNickName,
                            [JsonKey.UserLv] = account.m_nLv,
                        }
                    )
                )
            )
        );

    static AccountData Read(JsonMap entry, string nicknameKey) =>
        new(entry.IntOr(JsonKey.ServerID), entry.TextOr(nicknameKey), entry.IntOr(JsonKey.UserLv));
}
