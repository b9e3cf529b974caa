/*
 * Turns each action of the battle modes into one request with its keyed fields. Most modes pair a
 * start request with an end request, and the caller must repeat the stage or opponent in the
 * second, as nothing is remembered here between them. The end requests go through
 * SendAndHearRefusal, so a caller can react when a result is turned down; plain Send takes no
 * callback for that. When leaves a field out unless its condition holds, which matters where the
 * server looks at a field's presence. A few values come from BattleManager, RumbleManager and
 * GameData at the moment of the call.
 */
using static Vantorel.Protocol.Wire.JsonKey;

namespace Vantorel.Client.Net;

// Requests of the battle modes: stages, arena, combination dungeons, joint scouting, maze, rumble and abyss tower.
public sealed partial class NetManager
{
    /// <summary>The server sends the waves whenever "WavFlg" is present.</summary>
    public void Send_StageStart(int stageIdx, IReadOnlyList<int>? party, bool haveWave, netReceiveDataDel? del) =>
        Send(
            NetRequest.StgStart,
            del,
            (StgIdx, stageIdx),
            (MonInLst, stageIdx == StageIndex.Prologue ? [] : party),
            (WavFlg, When(!haveWave, 0))
        );

    /// <summary>
    /// Friend fields go along only for a friendIdx above 0; with 0, friendUserID is ignored. The
    /// kill archive is read from BattleManager at the call, so it must still be that of the battle
    /// being reported.
    /// </summary>
    public void Send_StageEnd(
        int stageIdx,
        int stars,
        int friendIdx,
        long friendUserID,
        netReceiveDataDel? del,
        netReceiveDataDel? refused = null
    ) =>
        SendAndHearRefusal(
            NetRequest.StgEnd,
            del,
            refused,
            (StgIdx, stageIdx),
            (StgClr, stars),
            (FrnIdx, When(friendIdx > 0, friendIdx)),
            (FrnUserID, When(friendIdx > 0, friendUserID)),
            (KillArchive, BattleManager.instance.m_nKillArchive)
        );

    public void Send_StgStarReward(int worldIdx, int step, netReceiveDataDel? del) =>
        Send(NetRequest.RwdWrd, del, (WrdIdx, worldIdx), (RwdStep, step));

    /// <summary>
    /// The kind is sent as its item code, not as the number of the enum member.
    /// </summary>
    public void Send_BuyTicket(EnterTkType kind, int count, netReceiveDataDel? del) =>
        Send(NetRequest.BuyTicket, del, (JsonKey.TicketType, ItemCode.Of(kind)), (TkNum, count));

    public void Send_StgWvLst(int stageIdx, netReceiveDataDel? del) =>
        Send(NetRequest.StgWvLst, del, (StgIdx, stageIdx));

    /// <param name="take">0 reads the day's state, 1 takes the reward.</param>
    public void Send_DayRwdEvtStg(int worldIdx, int take, netReceiveDataDel? del) =>
        Send(NetRequest.DayRwdEvtStg, del, (StgIdx, worldIdx), (GetFlg, take));

    /// <summary>
    /// Needs no start request: stage and party go out together in this one call.
    /// </summary>
    public void Send_SweepingStage(
        int stageIdx,
        IReadOnlyList<int> party,
        netReceiveDataDel? del,
        netReceiveDataDel? refused = null
    ) => SendAndHearRefusal(NetRequest.StgClear, del, refused, (StgIdx, stageIdx), (MonInLst, party));

    /// <summary>
    /// The same callback is passed twice, so it hears a refusal as well as a success and has to
    /// tell them apart.
    /// </summary>
    public void Send_GetArn(netReceiveDataDel? del) => SendAndHearRefusal(NetRequest.GetArn, del, del);

    /// <summary>
    /// Uses the same request as Send_GetArn; RsPtnFlg set to 1 makes it a refresh of the opponents.
    /// Unlike there, the callback is not registered for a refusal.
    /// </summary>
    public void Send_RsArnPtn(int refreshType, netReceiveDataDel? del) =>
        Send(NetRequest.GetArn, del, (RsPtnFlg, 1), (RsType, refreshType));

    /// <summary>
    /// A refresh like Send_RsArnPtn, except that the caller names the opponents.
    /// </summary>
    public void Send_RsArnPtnTest(int refreshType, IReadOnlyList<int> opponents, netReceiveDataDel? del) =>
        Send(NetRequest.GetArn, del, (RsPtnFlg, 1), (RsType, refreshType), (testPtnIDLst, opponents));

    public void Send_ArnStar(int opponentIdx, IReadOnlyList<int>? party, netReceiveDataDel? del) =>
        Send(NetRequest.ArnStart, del, (PtnIdx, opponentIdx), (MonInIdxLst, party));

    /// <summary>
    /// Takes the party from GameData.battlePartyList, which must be filled before the call.
    /// </summary>
    public void Send_ArnStar(int opponentIdx, netReceiveDataDel? del) =>
        Send_ArnStar(opponentIdx, GameData.battlePartyList, del);

    /// <summary>
    /// Losses are reported too, through WinFlg, with the battle records sent either way.
    /// </summary>
    public void Send_ArnEnd(
        int opponentIdx,
        bool won,
        IReadOnlyList<IReadOnlyList<int>> battleRecords,
        netReceiveDataDel? del,
        netReceiveDataDel? refused
    ) =>
        SendAndHearRefusal(
            NetRequest.ArnEnd,
            del,
            refused,
            (PtnIdx, opponentIdx),
            (WinFlg, Flag(won)),
            (Hkb, battleRecords)
        );

    /// <summary>
    /// The arena and rumble requests carry a party as MonInIdxLst, while the stage, maze and abyss
    /// ones use MonInLst. The two keys are not interchangeable.
    /// </summary>
    public void Send_SetDfsPt(IReadOnlyList<int> party, netReceiveDataDel? del) =>
        Send(NetRequest.SetDfsPt, del, (MonInIdxLst, party));

    public void Send_GetArnHis(netReceiveDataDel? del) => Send(NetRequest.GetArnHis, del);

    public void Send_GetArnRk(netReceiveDataDel? del) => Send(NetRequest.ArnRank, del);

    /// <summary>
    /// Sent for a failed attempt as well, with ClrFlg telling the two apart.
    /// </summary>
    public void Send_RlsStgClr(
        int combieIdx,
        bool cleared,
        IReadOnlyList<int> party,
        netReceiveDataDel? del,
        netReceiveDataDel? refused = null
    ) =>
        SendAndHearRefusal(
            NetRequest.RlsStgClr,
            del,
            refused,
            (RlsIdx, combieIdx),
            (ClrFlg, Flag(cleared)),
            (MonInLst, party)
        );

    public void Send_GetRlsStg(int combieIdx, netReceiveDataDel? del) =>
        Send(NetRequest.GetRlsStg, del, (RlsIdx, combieIdx));

    public void Send_SetAlinEpdtLeader(int heroInIdx, netReceiveDataDel? del) =>
        Send(NetRequest.SetAlinEpdtLeader, del, (MonInIdx, heroInIdx));

    public void Send_AlinEpdtLst(netReceiveDataDel? del) => Send(NetRequest.AlinEpdtLst, del);

    /// <summary>
    /// A friendIdx above 0 decides for the friend and the slot is then ignored: slot 2 with friend
    /// 5 sends only FrnIdx 5, slot 2 with friend 0 sends EpdtIdx 2. Send_SetAlinEpdtMon decides by
    /// the sign of the slot instead, so there slot 2 with friend 5 sends EpdtIdx 2.
    /// </summary>
    public void Send_AlinEpdtMonLst(int slot, int friendIdx, netReceiveDataDel? del) =>
        Send(NetRequest.AlinEpdtMonLst, del, friendIdx > 0 ? (FrnIdx, friendIdx) : (EpdtIdx, slot), (JsonKey.Type, 1));

    /// <param name="slot">Negative for a friend's expedition.</param>
    public void Send_SetAlinEpdtMon(int stageIdx, int slot, int heroInIdx, int friendIdx, netReceiveDataDel? del) =>
        Send(
            NetRequest.SetAlinEpdtMon,
            del,
            slot < 0 ? (FrnIdx, friendIdx) : (EpdtIdx, slot),
            (StgIdx, stageIdx),
            (MonInIdx, heroInIdx)
        );

    public void Send_CancelAlinEpdt(netReceiveDataDel? del) => Send(NetRequest.CancelAlinEpdt, del);

    public void Send_RewardAlinEpdt(int slot, netReceiveDataDel? del) =>
        Send(NetRequest.RewardAlinEpdt, del, (EpdtIdx, slot));

    /// <param name="action">0 reads the state, 1 resets the maze, 2 revives the fallen heroes.</param>
    public void GetMazes(netReceiveDataDel? del, int action = 0) =>
        Send(NetRequest.GetMazes, del, (RsType, When(action > 0, action)));

    /// <summary>
    /// A null party leaves MonInLst out, so pass one only when it has changed.
    /// </summary>
    public void Send_EnterMazes(IReadOnlyList<int>? changedParty, netReceiveDataDel? del) =>
        Send(NetRequest.EnterMazes, del, (MonInLst, changedParty));

    /// <summary>
    /// WavFlg works as in Send_StageStart: its presence asks for the waves and its value 0 means
    /// nothing by itself. A caller that already has them passes true, and the field is left out.
    /// </summary>
    public void Send_StartMazes(int stageIdx, IReadOnlyList<int> party, bool haveWave, netReceiveDataDel? del) =>
        Send(NetRequest.StartMazes, del, (MazeIdx, stageIdx), (MonInLst, party), (WavFlg, When(!haveWave, 0)));

    /// <summary>
    /// Reports the fallen heroes along with the stars. As in Send_StageEnd, the kill archive must
    /// still belong to this battle when the call is made.
    /// </summary>
    public void Send_EndMazes(
        int stageIdx,
        int stars,
        IReadOnlyList<int> fallen,
        netReceiveDataDel? del,
        netReceiveDataDel? resultDel
    ) =>
        SendAndHearRefusal(
            NetRequest.EndMazes,
            del,
            resultDel,
            (MazeIdx, stageIdx),
            (StgClr, stars),
            (DedMonInIdxLst, fallen),
            (KillArchive, BattleManager.instance.m_nKillArchive)
        );

    public void Send_LvUpAltars(int element, int levels, netReceiveDataDel? del) =>
        Send(NetRequest.LvUpAltars, del, (AttTp, element), (UpAltLvCnt, levels));

    public void Send_ResetAltars(netReceiveDataDel? del) => Send(NetRequest.ResetAltars, del);

    public void Send_GetRumb(netReceiveDataDel? del) => Send(NetRequest.GetRumb, del);

    /// <summary>
    /// Sends no opponent; Send_RumbEnd names one later from RumbleManager, so battleUser has to
    /// stay in place until the battle is reported.
    /// </summary>
    public void Send_RumbStart(netReceiveDataDel? del) => Send(NetRequest.RumbStart, del);

    /// <param name="survivors">Null for a loss.</param>
    public void Send_RumbEnd(
        int points,
        IReadOnlyList<int>? survivors,
        netReceiveDataDel? del,
        netReceiveDataDel? refused
    ) =>
        SendAndHearRefusal(
            NetRequest.RumbEnd,
            del,
            refused,
            (PtnUserID, RumbleManager.instance.battleUser?.PtnUserID),
            (SkirmP, points),
            (SurvMonInIdxLst, survivors)
        );

    public void Send_SetRumbPt(IReadOnlyList<int> party, netReceiveDataDel? del) =>
        Send(NetRequest.SetRumbPt, del, (MonInIdxLst, party));

    public void Send_DayRwdRumb(netReceiveDataDel? del) => Send(NetRequest.DayRwdRumb, del);

    public void Send_GetRumbHis(netReceiveDataDel? del) => Send(NetRequest.GetRumbHis, del);

    public void Send_RumbRank(netReceiveDataDel? del) => Send(NetRequest.RumbRank, del);

    public void Send_GetAbyUserInfos(netReceiveDataDel? del) => Send(NetRequest.GetAbyUserInfos, del);

    public void Send_GetAbyStgInfos(netReceiveDataDel? del) => Send(NetRequest.GetAbyStgInfos, del);

    /// <summary>
    /// Has no wave flag, unlike the stage and maze starts; the waves are asked for with
    /// Send_GetAbyssWaveInfos.
    /// </summary>
    public void Send_StartAbyssTower(int stageIdx, IReadOnlyList<int> party, netReceiveDataDel? del) =>
        Send(NetRequest.AbyStart, del, (AbyIdx, stageIdx), (MonInLst, party));

    /// <summary>
    /// Sends the whole party again besides the fallen, and the season the battle belongs to. No
    /// kill archive goes along, unlike the stage and maze reports.
    /// </summary>
    public void Send_EndAbyssTower(
        int stageIdx,
        IReadOnlyList<int> party,
        IReadOnlyList<int> fallen,
        int cleared,
        int season,
        int damage,
        IReadOnlyList<IReadOnlyList<int>> battleRecords,
        netReceiveDataDel? del,
        netReceiveDataDel? refused
    ) =>
        SendAndHearRefusal(
            NetRequest.AbyEnd,
            del,
            refused,
            (AbyIdx, stageIdx),
            (MonInLst, party),
            (DedMonInLst, fallen),
            (StgClr, cleared),
            (EvAbyIdx, season),
            (nder, damage),
            (Hkb, battleRecords)
        );

    /// <param name="season">0 for the current one.</param>
    public void Send_GetAbyssTowerRank(int season, netReceiveDataDel? del) =>
        Send(NetRequest.AbyHorRk, del, (EvAbyIdx, When(season > 0, season)));

    public void Send_GetAbyssTowerClearParty(int stageIdx, netReceiveDataDel? del) =>
        Send(NetRequest.AbyClrRk, del, (AbyIdx, stageIdx));

    public void Send_GetAbyssWaveInfos(int stageIdx, netReceiveDataDel? del) =>
        Send(NetRequest.GetAbyWavInfos, del, (AbyIdx, stageIdx));

    /// <summary>
    /// The caller chooses the request, and no fields are added, so it suits only rankings that need
    /// none. Send_GetAbyssTowerRank exists apart because it can name a season.
    /// </summary>
    public void Send_RankList(NetRequest type, netReceiveDataDel? del) => Send(type, del);
}
