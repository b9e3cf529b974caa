/*
 * Builds the requests for guild membership, administration, donations, buildings, guild war and
 * boss raid, each as a NetRequest with JsonKey pairs handed to Send. Replies go to del; the calls
 * that end a war battle or a raid use SendAndHearRefusal, so their screens also learn of a
 * refusal. Optional values pass through When, which leaves a key out when its condition fails. A
 * method that shares its name with a key hides the statically imported one, which is why DonaGoba
 * writes JsonKey.DonaGoba in full.
 */
using static Vantorel.Protocol.Wire.JsonKey;

namespace Vantorel.Client.Net;

// Requests of the guild, its war and its boss raid.
public sealed partial class NetManager
{
    /// <summary>
    /// The DataFlg value for the player's own guild, sent by the GetGudInfos overload that names no
    /// guild.
    /// </summary>
    const int OwnGuildSections = 47;

    /// <summary>
    /// The DataFlg value that GetOtherGudInfos sends together with a guild index.
    /// </summary>
    const int OtherGuildSections = 49;

    public void SendSearchGuild(string name, netReceiveDataDel? del) => Send(NetRequest.GudSearch, del, (GudNm, name));

    public void GetGuildRecmList(netReceiveDataDel? del) => Send(NetRequest.GudRecm, del);

    /// <summary>
    /// The join and public types go under JoinFlg and PrivateFlg here, while SetGudJoinInfo sends
    /// the same two settings under ApprvlFlg and PrivateFlag. Keep the two sets of keys apart when
    /// changing either.
    /// </summary>
    public void SendCreateGuild(
        string name,
        string description,
        int emblem,
        int joinType,
        int publicType,
        netReceiveDataDel? del
    ) =>
        Send(
            NetRequest.GudCreate,
            del,
            (GudNm, name),
            (GudDec, description),
            (GudEmblem, emblem),
            (JoinFlg, joinType),
            (PrivateFlg, publicType)
        );

    public void SendJoinGuild(int guildIdx, netReceiveDataDel? del) =>
        Send(NetRequest.GudJoin, del, (GudIdx, guildIdx));

    /// <summary>
    /// Takes application numbers, not the guild index that SendJoinGuild takes, so the caller must
    /// have them from a list of its applications.
    /// </summary>
    public void SendJoinCancel(IReadOnlyList<int> applications, netReceiveDataDel? del) =>
        Send(NetRequest.GudCancelRsv, del, (RsvNumLst, applications));

    public void GetGudRsvUserLst(int guildIdx, netReceiveDataDel? del) =>
        Send(NetRequest.GetGudRsvUserLst, del, (GudIdx, guildIdx));

    /// <summary>
    /// One answer applies to all the applications in the list; mixed answers need a call for each.
    /// </summary>
    public void GudApprvlRsv(int guildIdx, int answer, IReadOnlyList<int> applications, netReceiveDataDel? del) =>
        Send(NetRequest.GudApprvlRsv, del, (GudIdx, guildIdx), (ApprvlFlg, answer), (RsvNumLst, applications));

    public void GudLeave(int guildIdx, netReceiveDataDel? del) => Send(NetRequest.GudLeave, del, (GudIdx, guildIdx));

    /// <summary>
    /// The member is named by index and by user id, so both must be taken from the same member. The
    /// user id has its own key here, DepoUserID, where SetGudMemPos uses GudMemUserID.
    /// </summary>
    public void GudDepo(int guildIdx, int memberIdx, long userID, netReceiveDataDel? del) =>
        Send(NetRequest.GudDepo, del, (GudIdx, guildIdx), (GudMemIdx, memberIdx), (DepoUserID, userID));

    /// <summary>
    /// The rank goes out as the number behind GuildClass, so renumbering that enum would assign
    /// other ranks.
    /// </summary>
    public void SetGudMemPos(int guildIdx, int memberIdx, long userID, GuildClass rank, netReceiveDataDel? del) =>
        Send(
            NetRequest.SetGudMemPos,
            del,
            (GudIdx, guildIdx),
            (GudMemIdx, memberIdx),
            (GudMemUserID, userID),
            (GudPosIdx, (int)rank)
        );

    /// <param name="memberIdx">The new master, or -1 to dismiss the present one.</param>
    public void ChgGudBoss(long memberIdx, netReceiveDataDel? del) =>
        Send(NetRequest.ChgGudBoss, del, (RecvGudMemIdx, When(memberIdx != -1, memberIdx)));

    public void GudSubBossAuth(int guildIdx, IReadOnlyList<int> rights, netReceiveDataDel? del) =>
        Send(NetRequest.GudSubBossAuth, del, (GudIdx, guildIdx), (SubBossAuthLst, rights));

    /// <summary>A null name or an emblem of -1 stays as it is.</summary>
    public void SetGudNmIsnaIdx(int guildIdx, string? name, int emblem, netReceiveDataDel? del) =>
        Send(
            NetRequest.SetGudNmIsnaIdx,
            del,
            (GudIdx, guildIdx),
            (GudNm, name),
            (GudEmblem, When(emblem != -1, emblem))
        );

    /// <param name="which">1 the notice, 2 the description.</param>
    public void SetGudNotiDec(int guildIdx, int which, string text, netReceiveDataDel? del) =>
        Send(NetRequest.SetGudNotiDec, del, (GudIdx, guildIdx), (ChgFlg, which), (ChgTxt, text));

    /// <summary>
    /// ApprvlFlg carries the join type here, but the answer to applicants in GudApprvlRsv; its
    /// meaning depends on the request.
    /// </summary>
    public void SetGudJoinInfo(int guildIdx, int joinType, int publicType, netReceiveDataDel? del) =>
        Send(NetRequest.SetGudJoinInfo, del, (GudIdx, guildIdx), (ApprvlFlg, joinType), (PrivateFlag, publicType));

    /// <summary>
    /// Sends no guild index, so the request itself stands for the player's own guild.
    /// </summary>
    public void GetGudInfos(netReceiveDataDel? del) => Send(NetRequest.GetGudInfos, del, (DataFlg, OwnGuildSections));

    /// <summary>
    /// For callers that choose the sections themselves; sections goes out unchanged as DataFlg.
    /// </summary>
    public void GetGudInfos(int guildIdx, int sections, netReceiveDataDel? del) =>
        Send(NetRequest.GetGudInfos, del, (GudIdx, guildIdx), (DataFlg, sections));

    public void GetOtherGudInfos(int guildIdx, netReceiveDataDel? del) =>
        GetGudInfos(guildIdx, OtherGuildSections, del);

    /// <summary>
    /// Passes no delegate, so a caller cannot wait for the outcome or show it.
    /// </summary>
    public void Send_GudAdv(int guildIdx) => Send(NetRequest.GudAdv, null, (GudIdx, guildIdx));

    public void SendGiftGuildMem(int memberIdx, netReceiveDataDel? del) =>
        Send(NetRequest.EncgGift, del, (GudMemIdx, memberIdx));

    /// <param name="goldBars">0 for the free donation.</param>
    public void DonaGoba(int goldBars, netReceiveDataDel? del) =>
        Send(NetRequest.DonaGoba, del, (JsonKey.DonaGoba, goldBars));

    public void GudDonaGobaHis(netReceiveDataDel? del) => Send(NetRequest.GudDonaGobaHis, del);

    public void UpBidLv(GuildBuildingType building, netReceiveDataDel? del) =>
        Send(NetRequest.UpBidLv, del, (BidIdx, (int)building));

    public void GudUpBidHis(netReceiveDataDel? del) => Send(NetRequest.GudUpBidHis, del);

    /// <summary>
    /// goldBars and divisionKind apply to the whole request; members is only a list of members,
    /// with no amount for each.
    /// </summary>
    public void DivGova(int divisionKind, int goldBars, IReadOnlyList<int> members, netReceiveDataDel? del) =>
        Send(NetRequest.DivGoba, del, (GobaDivTp, divisionKind), (DivGoba, goldBars), (GudMemLst, members));

    public void GudDivGobaHis(netReceiveDataDel? del) => Send(NetRequest.GudDivGobaHis, del);

    public void SendRewardGuildQuest(int questIdx, netReceiveDataDel? del) =>
        Send(NetRequest.RwdGudQst, del, (GudQstIdx, questIdx));

    public void GetGudQuestData(netReceiveDataDel? del) => Send(NetRequest.GudQstLst, del);

    /// <summary>
    /// Join and withdrawal share this request, told apart by the flag alone.
    /// </summary>
    public void Send_GudWarJoin(int guildIdx, bool join, netReceiveDataDel? del) =>
        Send(NetRequest.SetGudWarJoin, del, (GudIdx, guildIdx), (GudWarJoin, Flag(join)));

    public void GetGudWarInfos(netReceiveDataDel? del) => Send(NetRequest.GetGudWarInfos, del);

    /// <summary>
    /// EnmyFlg is sent as 1 only for the enemy's town. For the player's own town the key is left
    /// out, not sent as 0.
    /// </summary>
    public void GetGudWarBidInfos(GudWarBuildType building, bool isUserTown, netReceiveDataDel? del) =>
        Send(NetRequest.GetGudWarBidInfos, del, (WarBidIdx, (int)building), (EnmyFlg, When(!isUserTown, 1)));

    /// <summary>
    /// The building is sent only for a GuildDef party, since only a defence is tied to one. For any
    /// other kind the building argument has no effect.
    /// </summary>
    public void SendSetGudWarParties(
        IReadOnlyList<int> party,
        PartyType kind,
        GudWarBuildType building,
        netReceiveDataDel? del
    ) =>
        Send(
            NetRequest.SetGudWarParties,
            del,
            (MonInIdxLst, party),
            (MonPt, (int)kind),
            (WarBidIdx, When(kind == PartyType.GuildDef, (int)building))
        );

    /// <summary>
    /// An empty text is turned into null, the same request that SendGetLeaderMsg makes to read the
    /// order. Passing an empty string therefore asks for the present order and does not send a
    /// blank one.
    /// </summary>
    public void SendLeaderMsg(string? order, netReceiveDataDel? del) =>
        Send(NetRequest.GudWarMsg, del, (Msg, string.IsNullOrEmpty(order) ? null : order));

    /// <summary>
    /// Reads the order by sending the leader's request without a message.
    /// </summary>
    public void SendGetLeaderMsg(netReceiveDataDel? del) => SendLeaderMsg(null, del);

    /// <summary>
    /// The defender's member index and user id must belong to the same member, the one who holds
    /// the given building.
    /// </summary>
    public void Send_StartGudWar(
        GudWarBuildType building,
        int defenderIdx,
        long defenderUserID,
        netReceiveDataDel? del
    ) =>
        Send(
            NetRequest.StartGudWar,
            del,
            (WarBidIdx, (int)building),
            (EnmyGudMemIdx, defenderIdx),
            (EnmyUserID, defenderUserID)
        );

    /// <summary>
    /// Must name the same building as Send_StartGudWar, since no battle id is sent. An accepted
    /// result goes to del and a refused one to resultDel.
    /// </summary>
    public void Send_EndGudWar(
        GudWarBuildType building,
        int brokenShields,
        netReceiveDataDel? del,
        netReceiveDataDel? resultDel
    ) =>
        SendAndHearRefusal(
            NetRequest.EndGudWar,
            del,
            resultDel,
            (WarBidIdx, (int)building),
            (BreakDfsShidCnt, brokenShields)
        );

    public void Send_GudWarRank(netReceiveDataDel? del) => Send(NetRequest.GudWarRank, del);

    public void Send_GetGudWarHisLst(netReceiveDataDel? del) => Send(NetRequest.GetGudWarHisLst, del);

    public void Send_GudWarResultInfos(netReceiveDataDel? del) => Send(NetRequest.GudWarResultInfos, del);

    /// <param name="raidToGiveUp">0 only reads the state.</param>
    public void Send_GetGudBosRaid(int raidToGiveUp, netReceiveDataDel? del) =>
        Send(NetRequest.GetGudBosRaid, del, (RsBossRaidIdx, When(raidToGiveUp != 0, raidToGiveUp)));

    /// <param name="enterType">1 for an extra entry bought with diamonds.</param>
    public void Send_GudBosRaidStart(int raidIdx, int enterType, IReadOnlyList<int> party, netReceiveDataDel? del) =>
        Send(
            NetRequest.GudBosRaidStart,
            del,
            (BossRaidIdx, raidIdx),
            (EnterType, When(enterType == 1, 1)),
            (MonInLst, party)
        );

    /// <summary>
    /// Passes del for both outcomes, so the delegate has to check the reply before it shows a
    /// result. As at the start of the raid, EnterType is sent only when it is 1; use the same
    /// enterType for both calls.
    /// </summary>
    public void Send_GudBosRaidEnd(int raidIdx, int damage, int enterType, netReceiveDataDel? del) =>
        SendAndHearRefusal(
            NetRequest.GudBosRaidEnd,
            del,
            del,
            (BossRaidIdx, raidIdx),
            (UserDmg, damage),
            (EnterType, When(enterType == 1, 1))
        );

    public void Send_GudBosRaidGudRank(netReceiveDataDel? del) => Send(NetRequest.GudBosRaidGudRank, del);

    public void Send_GudBosRaidGudMemRank(netReceiveDataDel? del) => Send(NetRequest.GudBosRaidGudMemRank, del);

    /// <summary>
    /// Unlike the two rank requests above, this one concerns a single raid and needs its index.
    /// </summary>
    public void Send_GudBosRaidGudPush(int raidIdx, netReceiveDataDel? del) =>
        Send(NetRequest.GudBosRaidGudPush, del, (BossRaidIdx, raidIdx));
}
