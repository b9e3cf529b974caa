/*
 * Turns each player action on owned goods into a server request: a method pairs its arguments with
 * wire keys and hands them, with a NetRequest, to Send. The reply goes to the caller's del, so the
 * methods return nothing and do not change the player's goods themselves. Where a caller may need
 * to learn that the server turned the request down, SendAndHearRefusal takes a second delegate for
 * that. The bare key names, such as MonInIdx, come from JsonKey through the static using.
 */
using static Vantorel.Protocol.Wire.JsonKey;

namespace Vantorel.Client.Net;

// Requests about what the player owns: lists, heroes, equipment, items and runes.
public sealed partial class NetManager
{
    /// <summary>
    /// Added to an ItemType to form the kind code on the wire, so a bag whose enum value is 3 goes
    /// out as 99. The sum rests on the numeric values of ItemType, so renumbering that enum changes
    /// which bag the server is asked to extend.
    /// </summary>
    const int ItemKindCodeBase = 96;

    /// <summary>
    /// This and the four list requests after it carry no keys, so the NetRequest alone tells the
    /// server which list is wanted.
    /// </summary>
    public void GetUserInfoMonList(netReceiveDataDel? del) => Send(NetRequest.GetMonLst, del);

    public void GetUserInfoEtcItemList(netReceiveDataDel? del) => Send(NetRequest.GetEtcItLst, del);

    public void GetUserInfoEpbItemList(netReceiveDataDel? del) => Send(NetRequest.GetEpbLst, del);

    public void GetUserInfoEquipItemList(netReceiveDataDel? del) => Send(NetRequest.GetEquipList, del);

    public void GetUserInfoRuneList(netReceiveDataDel? del) => Send(NetRequest.GetRuneLst, del);

    public void send_ExtendInven(ItemType bag, netReceiveDataDel? del) =>
        Send(NetRequest.ExtendBag, del, (BagType, (int)bag + ItemKindCodeBase));

    /// <summary>Sells [item id, count] pairs. Kinds that are not sold by count send nothing.</summary>
    public void send_SellItem(ItemType kind, IReadOnlyList<IReadOnlyList<int>> items, netReceiveDataDel? del)
    {
        (NetRequest Request, string Key)? sale = kind switch
        {
            ItemType.SoStn => (NetRequest.SoStnSell, SoStnLst),
            ItemType.Epb => (NetRequest.EpbSell, EpbInfoLst),
            ItemType.EquipMat => (NetRequest.EquiMkMtrSell, EquiMkMtrLst),
            ItemType.EtcIt => (NetRequest.EtcItSell, EtcItInfoLst),
            _ => null,
        };
        // The pattern matches only when sale holds a value. For any other kind no request goes out
        // and del is not called, so a caller must not wait on it.
        if (sale is var (request, key))
            Send(request, del, (key, items));
    }

    public void GetPartyInfo(PartyType kind, netReceiveDataDel? del) =>
        Send(NetRequest.GetMonParties, del, (MonPt, (int)kind));

    public void send_AttTpStnCps(int count, netReceiveDataDel? del) =>
        Send(NetRequest.AttTpStnCps, del, (CpsCnt, count));

    /// <summary>
    /// A heroId travels under MonIdx, a heroInIdx under MonInIdx. Both are plain ints, so the
    /// compiler does not catch one passed for the other.
    /// </summary>
    public void send_MonCreate(int heroId, SummonType method, netReceiveDataDel? del) =>
        Send(NetRequest.MonCreate, del, (MonIdx, heroId), (SmnsMthd, (int)method));

    /// <summary>
    /// The hero and its materials go under separate keys. For hero 7 with materials 8 and 9 that is
    /// 7 and [8, 9], whereas send_MonLstCps takes the same evolution as the one list [7, 8, 9].
    /// </summary>
    public void send_MonEv(int heroInIdx, IReadOnlyList<int> materials, netReceiveDataDel? del) =>
        Send(NetRequest.MonsCps, del, (MonInIdx, heroInIdx), (MtrMonInIdxLst, materials));

    /// <param name="evolutions">One list for each: the hero, then its materials.</param>
    public void send_MonLstCps(IReadOnlyList<IReadOnlyList<int>> evolutions, netReceiveDataDel? del) =>
        Send(NetRequest.MonLstCps, del, (MonCpsInfoLst, evolutions));

    /// <summary>Slots count from 1; a slot of 0 is left out, and equipment 0 empties its slot.</summary>
    public void send_MonChgEquipList(
        int heroInIdx,
        IReadOnlyList<int> equipment,
        IReadOnlyList<int> slots,
        netReceiveDataDel? del
    ) =>
        Send(
            NetRequest.MonChgEquip,
            del,
            (MonInIdx, heroInIdx),
            (
                EquiInIdxLst,
                slots.Zip(equipment, (slot, item) => new[] { slot, item }).Where(pair => pair[0] != 0).ToList()
            )
        );

    /// <summary>
    /// Wraps the single change as lists of one, so the rules of send_MonChgEquipList hold here too.
    /// Equipment 50 for slot 3 goes out as [[3, 50]], slot first. With slot 0 the pair is dropped,
    /// yet the request still goes out with an empty list.
    /// </summary>
    public void send_MonChgEquip(int heroInIdx, int equipInIdx, int slot, netReceiveDataDel? del) =>
        send_MonChgEquipList(heroInIdx, [equipInIdx], [slot], del);

    /// <summary>
    /// Takes exactly one material, under a key of its own, not the list key that send_MonEv uses.
    /// </summary>
    public void send_MonSkLvUp(int heroInIdx, int materialInIdx, netReceiveDataDel? del) =>
        Send(NetRequest.MonSkLvUp, del, (MonInIdx, heroInIdx), (MtrMonInIdx, materialInIdx));

    public void send_MonSell(IReadOnlyList<int> heroes, netReceiveDataDel? del) =>
        Send(NetRequest.MonSell, del, (MonInIdxLst, heroes));

    /// <param name="runeSlots">All of the hero's slots, one list for each rune type.</param>
    public void send_MonChgRune(int heroInIdx, IReadOnlyList<IReadOnlyList<int>> runeSlots, netReceiveDataDel? del) =>
        Send(NetRequest.MonChgRune, del, (MonInIdx, heroInIdx), (RuneInIdxLst, runeSlots));

    /// <summary>
    /// Sends the state that is wanted, not a toggle, so the caller passes the new value and not the
    /// present one.
    /// </summary>
    public void send_MonLock(int heroInIdx, bool locked, netReceiveDataDel? del) =>
        Send(NetRequest.MonChgLc, del, (MonInIdx, heroInIdx), (LcFlg, Flag(locked)));

    public void send_MonRwdTake(int heroId, netReceiveDataDel? del) =>
        Send(NetRequest.MonRwdTake, del, (MonIdx, heroId));

    public void send_MonTrans(int heroInIdx, netReceiveDataDel? del) =>
        Send(NetRequest.MonTran, del, (MonInIdx, heroInIdx));

    /// <summary>
    /// With refused left null the caller has no delegate of its own for a refusal; a screen that
    /// waits for the outcome should pass one.
    /// </summary>
    public void send_MonLvUpDedicatedEquip(
        int heroInIdx,
        int slot,
        netReceiveDataDel? del,
        netReceiveDataDel? refused = null
    ) => SendAndHearRefusal(NetRequest.MonLvUpPrivEquip, del, refused, (MonInIdx, heroInIdx), (SlotNum, slot));

    /// <summary>
    /// The kind codes go out as given. ItemKindCodeBase is not added here as it is in
    /// send_ExtendInven, so the caller must pass finished codes.
    /// </summary>
    public void send_MonsSwapItems(
        IReadOnlyList<int> heroes,
        IReadOnlyList<int> itemKindCodes,
        netReceiveDataDel? del
    ) => Send(NetRequest.MonsSwpItems, del, (MonInIdxLst, heroes), (ItTpLst, itemKindCodes));

    public void send_MonRank(int heroId, netReceiveDataDel? del) => Send(NetRequest.MonRank, del, (MonIdx, heroId));

    public void send_MonStgm(int heroInIdx, int stigmataId, netReceiveDataDel? del) =>
        Send(NetRequest.MonStgm, del, (MonInIdx, heroInIdx), (StgmIdx, stigmataId));

    /// <summary>
    /// Names only the hero; a particular stigmata is chosen through send_MonStgm, which also sends
    /// a StgmIdx.
    /// </summary>
    public void send_MonChgStgm(int heroInIdx, netReceiveDataDel? del) =>
        Send(NetRequest.MonChgStgm, del, (MonInIdx, heroInIdx));

    public void send_MonStgmCps(int recipeIdx, int count, netReceiveDataDel? del) =>
        Send(NetRequest.MonStgmCps, del, (StgmCpsIdx, recipeIdx), (CpsCnt, count));

    public void send_EquipRef(int equipInIdx, IReadOnlyList<int> materials, netReceiveDataDel? del) =>
        Send(NetRequest.EquipRef, del, (EquiInIdx, equipInIdx), (MtrEquiInIdxLst, materials));

    /// <summary>
    /// The two pieces go under numbered keys, in the order of the arguments, and not as a list.
    /// </summary>
    public void send_EquipCps(int firstInIdx, int secondInIdx, netReceiveDataDel? del) =>
        Send(NetRequest.EquipCps, del, (Mtr1EquiInIdx, firstInIdx), (Mtr2EquiInIdx, secondInIdx));

    public void send_EquipSell(IReadOnlyList<int> equipment, netReceiveDataDel? del) =>
        Send(NetRequest.EquipSell, del, (EquiInIdxLst, equipment));

    /// <summary>
    /// The recipe index travels under EquiIdx, which differs from the EquiInIdx used for a piece
    /// the player owns.
    /// </summary>
    public void SendEquipMake(int recipeIdx, int count, netReceiveDataDel? del) =>
        Send(NetRequest.MakeEqui, del, (EquiIdx, recipeIdx), (EquiNum, count));

    public void send_EquiTrd(int equipInIdx, netReceiveDataDel? del, netReceiveDataDel? refused = null) =>
        SendAndHearRefusal(NetRequest.EquiTrd, del, refused, (EquiInIdx, equipInIdx));

    public void send_EquiAntq(int equipInIdx, int relicKind, netReceiveDataDel? del) =>
        Send(NetRequest.EquiAntq, del, (EquiInIdx, equipInIdx), (AntqTp, relicKind));

    /// <summary>
    /// The hero is sent only when heroInIdx is above 0: 5 goes out as 5, while 0 means that the
    /// items are used without naming a hero.
    /// </summary>
    public void send_UseEpb(IReadOnlyList<IReadOnlyList<int>> items, int heroInIdx, netReceiveDataDel? del) =>
        Send(NetRequest.EpbUse, del, (EpbInfoLst, items), (MonInIdx, When(heroInIdx > 0, heroInIdx)));

    /// <summary>
    /// Passes 0 as the hero, which the longer overload leaves out of the request.
    /// </summary>
    public void send_UseEpb(IReadOnlyList<IReadOnlyList<int>> items, netReceiveDataDel? del) =>
        send_UseEpb(items, 0, del);

    /// <summary>
    /// Several heroes need this request of their own, with a list key; send_UseEpb can name one at
    /// most.
    /// </summary>
    public void send_EpbUseMonLst(
        IReadOnlyList<IReadOnlyList<int>> items,
        IReadOnlyList<int> heroes,
        netReceiveDataDel? del
    ) => Send(NetRequest.EpbUseMonLst, del, (EpbInfoLst, items), (MonInIdxLst, heroes));

    /// <summary>
    /// Boxes share the Epb keys for id and count, but the id and count are single values here, not
    /// the pairs that send_UseEpb takes.
    /// </summary>
    public void send_UseItemBox(int boxId, int count, netReceiveDataDel? del) =>
        Send(NetRequest.ItemBoxUse, del, (EpbIdx, boxId), (EpbNum, count));

    /// <summary>
    /// The same request as the shorter overload, for a caller that must react to a refusal. Both
    /// delegates are declared non-null here.
    /// </summary>
    public void send_UseItemBox(int boxId, int count, netReceiveDataDel del, netReceiveDataDel refused) =>
        SendAndHearRefusal(NetRequest.ItemBoxUse, del, refused, (EpbIdx, boxId), (EpbNum, count));

    /// <summary>
    /// The group goes out as the number behind the enum, so the values of RuneGroub are part of the
    /// protocol.
    /// </summary>
    public void send_RuneCps(RuneGroub group, IReadOnlyList<int> runes, netReceiveDataDel? del) =>
        Send(NetRequest.RuneCps, del, (RuneCpsGr, (int)group), (RuneInIdxLst, runes));

    /// <param name="refused">Ends a bulk run that the server turned down.</param>
    public void send_RuneRef(int runeInIdx, int steps, netReceiveDataDel? del, netReceiveDataDel? refused) =>
        SendAndHearRefusal(NetRequest.RuneRef, del, refused, (RuneInIdx, runeInIdx), (RuneRefCnt, steps));

    /// <summary>Paid with material runes (type 2) or, without them, with diamonds (type 1).</summary>
    public void send_RuneConversion(
        int runeInIdx,
        IReadOnlyList<int>? materials,
        int diamondTries,
        netReceiveDataDel? del
    ) =>
        Send(
            NetRequest.RuneChgStat,
            del,
            (RuneInIdx, runeInIdx),
            (RuneChgCnt, diamondTries),
            (RuneChgType, materials == null ? 1 : 2),
            (MtrRuneInIdxLst, materials)
        );

    public void send_RuneSell(IReadOnlyList<int> runes, netReceiveDataDel? del) =>
        Send(NetRequest.RuneSell, del, (RuneInIdxLst, runes));
}
