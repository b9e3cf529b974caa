/*
 * Keeps the lists behind joining a guild: the guilds a player may apply to, their pending
 * applications, and the applicants to their own guild. reciveGuildRecmList rebuilds the first two
 * from a server reply and keeps guilds already applied to out of the search list. Withdrawing
 * takes two steps: addRsvGuildList marks application numbers, then reciveRsvGuildList drops the
 * guilds that carry them.
 */
namespace Vantorel.Client.Guild;

// The guilds that a player without one is shown and has applied to, and the applicants to the player's own.
public sealed partial class GuildManager
{
    /// <summary>Recommended, advertised or found; never one that the player has applied to.</summary>
    public List<GuildData> m_RecmSearchGuildList { get; } = [];
    public List<GuildData> m_RsvGuildList { get; } = [];

    /// <summary>The applications that are being withdrawn.</summary>
    public List<int> rsvCancleList { get; } = [];

    /// <summary>The applicants, by application number.</summary>
    public OrderedDictionary<int, UserData> dic_RsvUser { get; } = [];

    public void reciveGuildRecmList(JsonMap data)
    {
        // Applications are read first because IsOpenToApply looks them up for the lists below.
        // Guilds already listed are filtered again, since the new applications may include them.
        if (data.ContainsKey(JsonKey.GudRsvLst))
        {
            m_RsvGuildList.Refill(Guilds(JsonKey.GudRsvLst, (guild, row) => guild.setRsvBaseData(row)));
            m_RecmSearchGuildList.RemoveAll(guild => !IsOpenToApply(guild));
        }

        if (Guilds(JsonKey.GudRecmLst, (guild, row) => guild.setBaseData(row)) is [_, ..] recommended)
            m_RecmSearchGuildList.Refill(recommended.Where(IsOpenToApply));

        var advertised = Guilds(JsonKey.GudAdvLst, (guild, row) => guild.setAdvBaseData(row));
        // Advertised guilds go in front of recommendations from the same reply; without that key
        // they replace the old list.
        if (advertised.Count > 0 && !data.ContainsKey(JsonKey.GudRecmLst))
            m_RecmSearchGuildList.Clear();
        // The order is turned round: rows A, B, C stand as C, B, A at the head.
        m_RecmSearchGuildList.InsertRange(0, advertised.Where(IsOpenToApply).Reverse());

        // Search results replace whatever the steps above put in the list. A search without
        // results leaves the list alone and tells the player.
        if (Guilds(JsonKey.GuildInfoLst, (guild, row) => guild.setBaseData(row)) is [_, ..] found)
            m_RecmSearchGuildList.Refill(found.Where(IsOpenToApply));
        else if (data.ContainsKey(JsonKey.GuildInfoLst))
            PopUpManager.instance.addTimePopDialog(Texts.GuildPop.NoGuildFound);

        // A reply without the player's guild number keeps the known one.
        guildIDX = data.OptionalMap(JsonKey.UserInfo)?.OptionalInt(JsonKey.GudIdx) ?? guildIDX;

        List<GuildData> Guilds(string key, Action<GuildData, JsonList> read) =>
            [
                .. data.Rows(key)
                    .Select(row =>
                    {
                        var guild = new GuildData();
                        read(guild, row);
                        return guild;
                    }),
            ];
    }

    public void removeRecmRscList()
    {
        m_RecmSearchGuildList.Clear();
        m_RsvGuildList.Clear();
        rsvCancleList.Clear();
    }

    public void removeRecmSearchList(int guildIdx) => m_RecmSearchGuildList.RemoveAll(guild => guild.idx == guildIdx);

    public bool containRsvGuildList(int guildIdx) => m_RsvGuildList.Exists(guild => guild.idx == guildIdx);

    /// <summary>Marks an application to be withdrawn.</summary>
    public void addRsvGuildList(bool clearFirst, int application)
    {
        // Marks outlast reciveRsvGuildList, so a new batch passes true to drop the old numbers,
        // and false adds to the current batch.
        if (clearFirst)
            rsvCancleList.Clear();
        rsvCancleList.Add(application);
    }

    /// <summary>The marked applications have been withdrawn.</summary>
    public void reciveRsvGuildList(JsonMap data) =>
        m_RsvGuildList.RemoveAll(guild => rsvCancleList.Contains(guild.rsvIdx));

    public void updateRsvUserData(JsonList rows)
    {
        dic_RsvUser.Clear();
        // A repeated application number replaces the earlier applicant but keeps its place in the
        // order.
        foreach (var row in rows.Rows())
            (dic_RsvUser[row.Int(0)] = new()).setUserData(row);
    }

    bool IsOpenToApply(GuildData guild) => !containRsvGuildList(guild.idx);
}
