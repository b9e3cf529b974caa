using System.Globalization;
using Vantorel.Client.Guild.Home;

namespace Vantorel.Client.Guild;

/// <summary>The player's guild and its members. Replies hold only some sections, and those are merged in.</summary>
public sealed partial class GuildManager
{
    const int ActiveDays = 6;
    static readonly TimeSpan AdvertInterval = TimeSpan.FromMinutes(10);

    readonly Dictionary<GuildClass, GuildClassTableData> DicGuildClassTableData = [];
    readonly Dictionary<int, GuildLvTable> DicGuildLvTableData = [];
    readonly Dictionary<GuildBuildingType, GuildBuildngTable> DicGuildBuildingTableData = [];
    readonly OrderedDictionary<int, GuildMemData> dic_guildMember = [];
    DateTime m_AdMemTime;

    public static GuildManager instance { get; private set; } = new();

    /// <summary>Below 1 without a guild.</summary>
    public int guildIDX { get; private set; }
    public int guildLv { get; private set; }

    /// <summary>Null until a reply has described the guild.</summary>
    public GuildData? myGuildData { get; private set; }
    public string GudNoti { get; set; } = "";

    /// <summary>Gifts left today.</summary>
    public int WspCnt { get; private set; }

    /// <summary>The members who have had a gift today.</summary>
    public List<long> WspLst { get; } = [];

    /// <summary>Gold bars that can still be donated today for free.</summary>
    public int FreeDonaGoba { get; private set; }

    /// <summary>Gold bars that can still be donated today for gold.</summary>
    public int DonaGoba { get; private set; }

    /// <summary>All the rights of a sub master.</summary>
    public int SubmasterAuth { get; set; }

    /// <summary>When the guild quests start afresh.</summary>
    public DateTime nextResetTime { get; private set; }

    /// <summary>The server has said that the guild the player knew is gone; the next guild screen tells them.</summary>
    public bool isGuildLost { get; set; }

    public List<GuildMemData> myGuildMemberData => [.. dic_guildMember.Values];

    public List<GuildMemData> myGuildMemberSevenDaysInLoginData =>
        myGuildMemberData.FindAll(member => (Clock.Now.Date - member.logInTime).Days <= ActiveDays);

    public bool checkGudAdBtnOn =>
        myGuildData is { memberCnt: < DefineClass.GUD_MEM_MAX }
        && getGuildMyInfo() is { gudClass: GuildClass.Marster }
        && m_AdMemTime < Now;

    static DateTime Now => TimeManager.instance.Now;
    static NetManager Net => NetManager.instance;

    /// <summary>Forgets everything about the player, and the tables, which are loaded again before the next login.</summary>
    public static void Reset() => instance = new();

    /// <summary>Forgets the guild that the player has left.</summary>
    public void releseGuildData()
    {
        (myGuildData, guildIDX, guildLv) = (null, 0, 0);
        dic_guildMember.Clear();
        ForgetRaid();
        ForgetWar();
    }

    /// <summary>The player has left the guild; what they had placed in its war is free again.</summary>
    public void Left()
    {
        ForgetWarParties();
        releseGuildData();
    }

    /// <summary>The server drops the war parties of a player who leaves a guild, however they leave it.</summary>
    static void ForgetWarParties()
    {
        UserMain.instance.celar_monParties(PartyType.GuildAtk);
        UserMain.instance.celar_monParties(PartyType.GuildDef);
    }

    public void load_GuildClassTableData(TableRows rows) =>
        rows.Refill(DicGuildClassTableData, row => new(row), rank => rank.guildClass);

    public void load_GuildLvTableData(TableRows rows) =>
        rows.Refill(DicGuildLvTableData, row => new(row), step => step.level);

    public void load_GuildBuildingTableData(TableRows rows)
    {
        DicGuildBuildingTableData.Clear();
        foreach (var row in rows)
        {
            var type = (GuildBuildingType)row.Int(0);
            (DicGuildBuildingTableData[type] = getGuildBuildingTable(type)).AddLevel(row);
        }
    }

    public GuildClassTableData? getClassTable(GuildClass rank) => DicGuildClassTableData.GetValueOrDefault(rank);

    public GuildLvTable getGuildLvTable(int level) => DicGuildLvTableData.GetValueOrDefault(level) ?? new();

    public GuildBuildngTable getGuildBuildingTable(GuildBuildingType type) =>
        DicGuildBuildingTableData.GetValueOrDefault(type) ?? new(type);

    public void setUserMainGudIdx(int index) => guildIDX = index;

    public void setUserMainGudLv(int level) => guildLv = level;

    public string makeSettingsKey(string name) =>
        string.Create(CultureInfo.InvariantCulture, $"{guildIDX}_{name}_{UserMain.instance.UserID}");

    /// <summary>Asks for what the guild screens show, if the player's level allows; tells them when not.</summary>
    public bool checkGuildEnter()
    {
        if (!LevelAllows())
            return false;
        initGuildData();
        return true;
    }

    /// <summary>Guilds open at a level; below it the player is told which.</summary>
    public static bool LevelAllows() => EntryLock.Passes(LevelLock());

    /// <summary>The guild screens' entry rule.</summary>
    public static EntryLock? LevelLock() => EntryLock.BelowLevel(DefineClass.GUD_ENTER_LEVEL);

    public void initGuildData()
    {
        if (guildIDX < 1)
            Net.GetGuildRecmList(reciveGuildRecmList);
        else
            Net.GetGudInfos(updateUserGuildData);
    }

    public void updateUserGuildData(JsonMap data)
    {
        if (data.ContainsKey(JsonKey.GudRsvLst))
        {
            reciveGuildRecmList(data);
            return;
        }
        if (data.OptionalMap(JsonKey.GudUserData) is { } membership)
            ApplyMembership(membership);
        if (data.OptionalList(JsonKey.UserGudBosRaidInfos) is { } entries)
            (partiposs, addraidparti) = (entries.Int(0), entries.Int(1));
        if (data.OptionalList(JsonKey.GudInfo) is { } guild)
            ApplyGuild(guild);
        if (data.OptionalList(JsonKey.GudWarRkInfos) is { } standing)
        {
            (WarRk, HighWarRk, WarRkP, ScvWinCnt) = (
                standing.Int(0),
                standing.Int(1),
                standing.Int(2),
                standing.Int(3)
            );
            // The information screen reads the standing off the record, as it does for other guilds.
            myGuildData?.setWarRankData(standing);
        }
        if (data.OptionalList(JsonKey.GudMemLst) is { } members)
            updateGuildMemberData(members);
        GudNoti = data.TextOr(JsonKey.GudNoti, GudNoti);
        if (data.OptionalList(JsonKey.GudBidLst) is { } buildings)
            myGuildData?.setBuildingData(buildings);
        if (data.OptionalList(JsonKey.GuildReserverLst) is { } applicants)
            updateRsvUserData(applicants);
        QuestManager.instance.updateGuildQuest(data);
        nextResetTime = data.OptionalTime(JsonKey.EQstTm) ?? nextResetTime;
    }

    public void updateGuildMemberData(JsonList rows)
    {
        foreach (var member in rows.Rows().Select(row => new GuildMemData(row)))
        {
            if (member.userID == 0)
                dic_guildMember.Remove(member.primaryKey);
            else
                dic_guildMember[member.primaryKey] = member;
            if (member.gudClass == GuildClass.Marster)
                myGuildData?.setGuildMasterName(member.userID, member.playerNickName);
        }
    }

    public int getGuildPoint(GuildItemType type) => myGuildData?.getGuildPoint(type) ?? 0;

    public GuildMemData? getGuildMyInfo() => getGuildMemInfoByUserID(UserMain.instance.UserID);

    public GuildMemData? getGuildMemInfo(int memberIdx) => dic_guildMember.GetValueOrDefault(memberIdx);

    public GuildMemData? getGuildMemInfoByUserID(long userID) =>
        dic_guildMember.Values.FirstOrDefault(member => member.userID == userID);

    public int CheckClassMemCount(GuildClass rank) => dic_guildMember.Values.Count(member => member.gudClass == rank);

    public bool ChackAuth(GuildClass rank, GuildAuth right) =>
        rank == GuildClass.SubMaster ? SubmasterAuth.HasBit((int)right) : getClassTable(rank)?.checkAuth(right) == true;

    public int getMaxWspCount() => getClassTable(getGuildMyInfo()?.gudClass ?? GuildClass.None)?.maxGift ?? 0;

    public bool checkGiftEnable(long userID) => userID != UserMain.instance.UserID && !WspLst.Contains(userID);

    /// <summary>
    /// A gift is left today and some other member has not had one from the player yet: the members tab's mark. Any rank
    /// with gifts may give, so it shows for plain members as well.
    /// </summary>
    public bool HasGiftToGive => WspCnt > 0 && dic_guildMember.Values.Any(member => checkGiftEnable(member.userID));

    /// <summary>Whether the guild has something for the player to do.</summary>
    public bool ActiveNewImg() =>
        FreeDonaGoba > 0
        || getMaxWspCount() > 0
        || QuestManager
            .instance.Chains(QuestType.GuildTotal)
            .Any(chain => QuestManager.instance.get_NowQuestData(chain)?.questState == QuestState.Clear);

    /// <summary>Calls for members, among the recommended guilds and in the chat.</summary>
    public void setAdvGudMember()
    {
        Net.Send_GudAdv(guildIDX);
        PopUpManager.instance.addTimePopDialog(Texts.PopUp.RecruitmentPosted);
        NetSocketManager.instance.Send_ChatSend(
            VKLMessageType.ToChannel,
            Texts.ChattingTxt.GuildRecruits(myGuildData?.name ?? "")
        );
        m_AdMemTime = Now + AdvertInterval;
    }

    /// <summary>
    /// The server turned a request down as from outside the guild. A player the client still holds in a guild asks
    /// afresh, and a guild that is gone takes the player from the guild screens with its message; otherwise the refusal
    /// is shown as it came. False, for the message alone, when the client knows the player is in no guild.
    /// </summary>
    public bool HearNotInGuild(string refusal)
    {
        if (guildIDX <= 0)
            return false;
        Net.GetGudInfos(reply =>
        {
            updateUserGuildData(reply);
            if (guildIDX == 0)
                UI_GuildMain.LeftForEntry();
            else
                PopUpManager.instance.addNetResultCodePopUp(refusal);
        });
        return true;
    }

    void ApplyMembership(JsonMap membership)
    {
        removeRecmRscList();
        if (membership.OptionalInt(JsonKey.GudIdx) == 0)
        {
            // Disbanded, or let go while the player was away: the guild screens say so once.
            if (guildIDX > 0)
            {
                isGuildLost = true;
                ForgetWarParties();
            }
            releseGuildData();
        }
        guildIDX = membership.IntOr(JsonKey.GudIdx, guildIDX);
        WspCnt = membership.IntOr(JsonKey.WspCnt, WspCnt);
        FreeDonaGoba = membership.IntOr(JsonKey.FreeDonaGoba, FreeDonaGoba);
        DonaGoba = membership.IntOr(JsonKey.DonaGoba, DonaGoba);
        if (membership.OptionalList(JsonKey.WspLst) is { } gifted)
            WspLst.Refill(gifted.Select(JsonValues.ToLong));
    }

    void ApplyGuild(JsonList row)
    {
        myGuildData ??= new();
        myGuildData.setBaseData(row);
        guildLv = myGuildData.level;
        SubmasterAuth = myGuildData.submasterAuth | (getClassTable(GuildClass.SubMaster)?.guildAutht ?? 0);
    }
}
