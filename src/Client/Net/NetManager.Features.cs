/*
 * Builds the requests for the player's account, mail, quests, shops, hero boards, friends, events
 * and the market, pairing arguments with JsonKey names and passing them to Send. Replies go to
 * del, and a refusal reaches the caller only where SendAndHearRefusal is used. Several friend
 * methods pass del for both outcomes, so such a delegate must tell success from refusal by the
 * reply itself. Both cash methods send CashBuyItem and append the pairs from Purchase, but a new
 * purchase names the shop entry under ChIdx and a held one under ReChIdx with its product id. When
 * keeps a value out of the request if its condition fails.
 */
using static Vantorel.Protocol.Wire.JsonKey;

namespace Vantorel.Client.Net;

// Requests of the user, shop, board, friend, event and market categories.
public sealed partial class NetManager
{
    /// <summary>
    /// Goes out as HelpFlg when SendGiftFriend calls SendFriendHelp; the number is part of the
    /// protocol.
    /// </summary>
    const int FriendGift = 1;

    /// <summary>
    /// The HelpFlg value for calling a friend's unit, sent by SendUseFriendUnit.
    /// </summary>
    const int FriendUnitCall = 2;

    /// <summary>
    /// Asks for the full user information. An answer to this request also marks the player's goods
    /// as brought up to the day it was asked on, through NoteDayOf, and CatchUpWithDay uses this
    /// overload to fetch them after midnight.
    /// </summary>
    public void GetUserInfo(netReceiveDataDel? del) => Send(NetRequest.GetUserInfos, del);

    /// <summary>
    /// Sends the same request as the overload above, so it counts for the day's catch-up as well,
    /// and NoteDayOf counts even a refusal.
    /// </summary>
    public void GetUserInfo(netReceiveDataDel del, netReceiveDataDel refused) =>
        SendAndHearRefusal(NetRequest.GetUserInfos, del, refused);

    public void GetPostData(netReceiveDataDel? del) => Send(NetRequest.GetPostLst, del);

    /// <param name="mailIdx">"-1" takes every mail.</param>
    public void GetAddedItem(string mailIdx, int chosenItemId, netReceiveDataDel? del) =>
        Send(NetRequest.GetPostRecv, del, (GbPstIdx, mailIdx), (ItIdx, When(chosenItemId > 0, chosenItemId)));

    public void SendRepMonIdx(int heroInIdx, netReceiveDataDel? del) =>
        Send(NetRequest.SetRepMonster, del, (MonInIdx, heroInIdx));

    /// <summary>
    /// Despite the shared name this sends GetUserThumInfos, for the user with the given id. It
    /// therefore does not count as catching up with the day.
    /// </summary>
    public void GetUserInfo(long userID, netReceiveDataDel? del) =>
        Send(NetRequest.GetUserThumInfos, del, (SearchUserID, userID));

    /// <summary>
    /// Adds a party kind to the request for another user, sent as the number behind PartyType.
    /// </summary>
    public void GetUserInfo(long userID, PartyType party, netReceiveDataDel? del) =>
        Send(NetRequest.GetUserThumInfos, del, (SearchUserID, userID), (MonPt, (int)party));

    public void SendAllRwdQst(IReadOnlyList<int> quests, netReceiveDataDel? del) =>
        Send(NetRequest.RwdQst, del, (QstLst, quests));

    /// <summary>
    /// A single quest is sent as a list of one, so both ways of claiming share one request and one
    /// reply format.
    /// </summary>
    public void SendRwdQst(int questIdx, netReceiveDataDel? del) => SendAllRwdQst([questIdx], del);

    public void Send_TutoIndx(int tutorialIdx, netReceiveDataDel? del) =>
        Send(NetRequest.SetUserTutoInfos, del, (TutoIdx, tutorialIdx));

    public void Send_GetCouponReward(string coupon, netReceiveDataDel? del) =>
        Send(NetRequest.GetCooponReward, del, (CpNum, coupon));

    /// <summary>
    /// Passes no delegate, so the caller hears nothing of the outcome.
    /// </summary>
    public void SetUserInfo(int pushFlags) => Send(NetRequest.SetUserInfos, null, (PFlg, pushFlags));

    /// <summary>
    /// Maps an advert counter to the server's advert number. The two named cases have fixed numbers
    /// and are matched first; the rest are counted from AdDiaRewardCount, which gives 1, and the
    /// enum member one above it gives 2. The order of VirtualType therefore matters: a member
    /// inserted near AdDiaRewardCount shifts the numbers after it, and a new advert elsewhere needs
    /// a case of its own.
    /// </summary>
    public void Send_GetRwdAdv(VirtualType advert, netReceiveDataDel? del) =>
        Send(
            NetRequest.GetRwdAdv,
            del,
            (
                AdvtIdx,
                advert switch
                {
                    VirtualType.AdEquipMatBoxRewardCount => 3,
                    VirtualType.AdSweepTicketRewardCount => 4,
                    _ => advert - VirtualType.AdDiaRewardCount + 1,
                }
            )
        );

    public void GetPrmtgRwd(netReceiveDataDel? del) => Send(NetRequest.GetPrmtgRwd, del);

    public void SendGetBuildingShopItemList(ShopType shop, netReceiveDataDel? del) =>
        Send(NetRequest.ItemLst, del, (ShopIdx, (int)shop));

    public void SendRsShop(ShopType shop, netReceiveDataDel? del) => Send(NetRequest.RsShop, del, (ShopIdx, (int)shop));

    /// <summary>
    /// The item is named by shop and number together, and the amount goes under ShopCnt, whereas
    /// SendBuyEventItem sends its amount under BuyCnt.
    /// </summary>
    public void SendBuyItem(ShopType shop, int itemNum, int count, netReceiveDataDel? del) =>
        Send(NetRequest.BuyItem, del, (ShopIdx, (int)shop), (ShopNum, itemNum), (ShopCnt, count));

    /// <summary>
    /// A refusal goes to resultDel and an accepted draw to del. BuyCnt carries the re-summon count
    /// here, not the number of draws, and is sent only above 0: with draws 10 and reSummonCnt 0,
    /// only DwInCnt goes out, as 10.
    /// </summary>
    public void send_DrawItem(
        GatChaType type,
        int rewardKind,
        int draws,
        int reSummonCnt,
        netReceiveDataDel? del,
        netReceiveDataDel? resultDel
    ) =>
        SendAndHearRefusal(
            NetRequest.DrawItem,
            del,
            resultDel,
            (DwItTp, (int)type),
            (DwRwdTp, rewardKind),
            (DwInCnt, draws),
            (BuyCnt, When(reSummonCnt > 0, reSummonCnt))
        );

    /// <summary>
    /// A refusal is not reported to the caller here; the overload below is for those that depend on
    /// an answer.
    /// </summary>
    public void SendShopCntLst(netReceiveDataDel? del) => Send(NetRequest.ShopCntLst, del);

    /// <summary>For a caller that holds back its checks until the counts arrive, and must hear a refusal.</summary>
    public void SendShopCntLst(netReceiveDataDel? del, netReceiveDataDel refused) =>
        SendAndHearRefusal(NetRequest.ShopCntLst, del, refused);

    /// <param name="priceInfo">Currency code, then the price as decimal text.</param>
    public void CashBuyItem(int shopIdx, string receipt, IReadOnlyList<string>? priceInfo, netReceiveDataDel? del) =>
        SendAndHearRefusal(
            NetRequest.CashBuyItem,
            del,
            InAppManager.instance.ReceiptRefused,
            [(ChIdx, shopIdx), (Result, receipt), .. Purchase(priceInfo)]
        );

    /// <summary>Confirms a purchase that the store still holds as paid but not consumed.</summary>
    public void CashConsumeChekBuyItem(
        int shopIdx,
        string productID,
        string receipt,
        IReadOnlyList<string>? priceInfo,
        netReceiveDataDel? del
    ) =>
        SendAndHearRefusal(
            NetRequest.CashBuyItem,
            del,
            del,
            [(Result, receipt), (ReChIdx, shopIdx), (PID, productID), .. Purchase(priceInfo)]
        );

    public void send_ExchItem(GatChaRewardType reward, netReceiveDataDel? del) =>
        Send(NetRequest.ExchItem, del, (DwRwdTp, (int)reward));

    /// <summary>
    /// Sends the same single key as send_ExchNwDwMon; only the NetRequest tells the two apart.
    /// </summary>
    public void GatchaSelectUnit(int heroId, netReceiveDataDel? del) =>
        Send(NetRequest.SetDwMon, del, (MonIdx, heroId));

    public void send_ExchNwDwMon(int heroId, netReceiveDataDel? del) =>
        Send(NetRequest.ExchNwDwMon, del, (MonIdx, heroId));

    /// <summary>
    /// IdxCd is fixed at 0. The hero's level and evolution are sent by the caller along with the
    /// text.
    /// </summary>
    public void send_SetBrd(int heroId, string text, int level, int evolution, netReceiveDataDel? del) =>
        Send(NetRequest.SetBrd, del, (IdxCd, 0), (MonIdx, heroId), (BrdTxt, text), (MonLv, level), (EvIdx, evolution));

    /// <summary>
    /// In_Date and BrdIdx are fixed at 0, so a caller can choose the hero but not a starting point
    /// in the list.
    /// </summary>
    public void send_BrdLst(int heroId, netReceiveDataDel? del) =>
        Send(NetRequest.BrdLst, del, (MonIdx, heroId), (In_Date, 0), (BrdIdx, 0));

    /// <summary>
    /// The four int arguments after heroId are alike to the compiler and go out in a different
    /// order from the parameters, so check each against its key when changing a call.
    /// </summary>
    public void send_ChkBrd(int heroId, int boardFlag, int commentIdx, int liked, int inDate, netReceiveDataDel? del) =>
        Send(
            NetRequest.ChkBrd,
            del,
            (BrdFlg, boardFlag),
            (BrdIdx, commentIdx),
            (MonIdx, heroId),
            (CalcFlg, liked),
            (In_Date, inDate)
        );

    public void send_ChkMon(int heroId, int stars, netReceiveDataDel? del) =>
        Send(NetRequest.ChkMon, del, (MonIdx, heroId), (ItrNum, stars));

    public void send_DelBrd(int heroId, netReceiveDataDel? del) => Send(NetRequest.DelBrd, del, (MonIdx, heroId));

    public void GetFriendList(netReceiveDataDel? del) => Send(NetRequest.FrnLst, del);

    public void GetRecomFriendList(netReceiveDataDel? del) => Send(NetRequest.FrnRecom, del);

    public void SendSearchFriend(string nickname, netReceiveDataDel? del) =>
        Send(NetRequest.FrnSearch, del, (NkNm, nickname));

    public void SendInviteFriend(IReadOnlyList<long> userIDs, netReceiveDataDel? del) =>
        Send(NetRequest.FrnInvite, del, (IvtUserIDLst, userIDs));

    /// <summary>
    /// Wraps the id in a list of one, which picks the list overload and keeps a single request
    /// format.
    /// </summary>
    public void SendInviteFriend(long userID, netReceiveDataDel? del) => SendInviteFriend([userID], del);

    /// <param name="answer">1 accepts, 2 refuses, 3 withdraws the player's own invitation.</param>
    public void SendAllowInviteFriend(int inviteIdx, long userID, int answer, netReceiveDataDel? del) =>
        SendAndHearRefusal(
            NetRequest.FrnAllowInvite,
            del,
            del,
            (IvtIdx, inviteIdx),
            (FrnUserID, userID),
            (IvtAlwFlg, answer)
        );

    /// <summary>
    /// Answers all invitations with one request: AllIvtLst is set to 1, and no invitation or user
    /// is named. The answer takes the same values as in SendAllowInviteFriend, and del hears a
    /// refusal too.
    /// </summary>
    public void SendAllAllowInviteFriend(int answer, netReceiveDataDel? del) =>
        SendAndHearRefusal(NetRequest.FrnAllowInvite, del, del, (IvtAlwFlg, answer), (AllIvtLst, 1));

    /// <summary>
    /// Needs both the friend index and the user id of the same friend; del hears success and
    /// refusal alike.
    /// </summary>
    public void SendBreakFriend(int friendIdx, long userID, netReceiveDataDel? del) =>
        SendAndHearRefusal(NetRequest.FrnBreak, del, del, (FrnIdx, friendIdx), (FrnUserID, userID));

    /// <param name="friends">The whole friend list as [friend index, user id] pairs.</param>
    public void SendFriendHelp(
        IReadOnlyList<IReadOnlyList<long>> friends,
        int helpKind,
        bool toAll,
        long userID,
        netReceiveDataDel? del
    ) =>
        SendAndHearRefusal(
            NetRequest.FrnHelp,
            del,
            del,
            (FrnLst, friends),
            (HelpFlg, helpKind),
            (AllFrnFlg, When(toAll, 1)),
            (FrnUserID, When(!toAll, userID))
        );

    /// <param name="userID">0 sends the gift to every friend.</param>
    public void SendGiftFriend(IReadOnlyList<IReadOnlyList<long>> friends, long userID, netReceiveDataDel? del) =>
        SendFriendHelp(friends, FriendGift, userID == 0, userID, del);

    /// <summary>
    /// Fixes toAll to false, so AllFrnFlg is left out and userID is sent as it is. Unlike in
    /// SendGiftFriend, a userID of 0 does not mean every friend.
    /// </summary>
    public void SendUseFriendUnit(IReadOnlyList<IReadOnlyList<long>> friends, long userID, netReceiveDataDel? del) =>
        SendFriendHelp(friends, FriendUnitCall, false, userID, del);

    /// <summary>
    /// EvTp is sent only for kinds other than ShopExchangeEv, so a request without it stands for
    /// that kind.
    /// </summary>
    public void SendBuyEventItem(
        int eventShopIdx,
        int itemNum,
        int count,
        netReceiveDataDel? del,
        GameEventType kind
    ) =>
        Send(
            NetRequest.BuyEvItem,
            del,
            (EvShopIdx, eventShopIdx),
            (ShopNum, itemNum),
            (BuyCnt, count),
            (EvTp, When(kind != GameEventType.ShopExchangeEv, (int)kind))
        );

    public void GetEvLst(netReceiveDataDel? del) => Send(NetRequest.GetEvLst, del);

    public void Send_RwdEvQst(int questIdx, netReceiveDataDel? del) =>
        Send(NetRequest.RwdEvQst, del, (EvQstIdx, questIdx));

    public void Send_RwdLgnEv(int eventId, netReceiveDataDel? del) =>
        Send(NetRequest.RwdLgnEv, del, (EvLgnIdx, eventId));

    public void Send_RwdPkgLgnEv(int eventId, netReceiveDataDel? del) =>
        Send(NetRequest.RwdPkgLgnEv, del, (EvLgnPkgIdx, eventId));

    /// <summary>
    /// The search kinds and refinements are two separate lists. The requests that place, buy or
    /// withdraw an offer carry the same two, so a caller has to keep its search at hand for them as
    /// well.
    /// </summary>
    public void send_TrscItemLst(
        IReadOnlyList<int> searchKinds,
        IReadOnlyList<int> searchRefinements,
        netReceiveDataDel? del
    ) => Send(NetRequest.TrscItemLst, del, (SchItemInfos, searchKinds), (RefCntLst, searchRefinements));

    /// <summary>
    /// itemKindCode is sent as given, with no base added, and itemInIdx names the owned piece
    /// within that kind.
    /// </summary>
    public void send_SetTrscItem(
        int itemKindCode,
        int itemInIdx,
        float mileage,
        IReadOnlyList<int> searchKinds,
        IReadOnlyList<int> searchRefinements,
        netReceiveDataDel? del
    ) =>
        Send(
            NetRequest.SetTrscItem,
            del,
            (ItTp, itemKindCode),
            (ItInIdx, itemInIdx),
            (BuyMile, mileage),
            (SchItemInfos, searchKinds),
            (RefCntLst, searchRefinements)
        );

    /// <summary>
    /// An offer is named by its index and its day together, so both must come from the same
    /// listing.
    /// </summary>
    public void send_BuyTrscItem(
        int offerIdx,
        int offerDay,
        int sellerUserID,
        IReadOnlyList<int> searchKinds,
        IReadOnlyList<int> searchRefinements,
        netReceiveDataDel? del
    ) =>
        Send(
            NetRequest.BuyTrscItem,
            del,
            (SellerUserID, sellerUserID),
            (TrscIdx, offerIdx),
            (TrscDay, offerDay),
            (SchItemInfos, searchKinds),
            (RefCntLst, searchRefinements)
        );

    /// <summary>
    /// offerNum goes under TrscNum and offerIdx under TrscIdx. They stand side by side as ints, so
    /// a swapped pair still compiles.
    /// </summary>
    public void send_DelTrscItem(
        int offerIdx,
        int offerNum,
        int offerDay,
        IReadOnlyList<int> searchKinds,
        IReadOnlyList<int> searchRefinements,
        netReceiveDataDel? del
    ) =>
        Send(
            NetRequest.DelTrscItem,
            del,
            (TrscNum, offerNum),
            (TrscIdx, offerIdx),
            (TrscDay, offerDay),
            (SchItemInfos, searchKinds),
            (RefCntLst, searchRefinements)
        );

    public void send_GetTrscUserInfos(int flag, netReceiveDataDel? del) =>
        Send(NetRequest.GetTrscUserInfos, del, (TrscFlg, flag));

    public void send_GetTrscItemInfos(int offerIdx, int offerDay, netReceiveDataDel? del) =>
        Send(NetRequest.GetTrscItemInfos, del, (TrscIdx, offerIdx), (TrscDay, offerDay));

    /// <summary>
    /// Asks by itemId and refinement, not by an owned piece, so no itemInIdx is needed.
    /// </summary>
    public void send_GetTrscItemPrice(int itemKindCode, int itemId, int refinement, netReceiveDataDel? del) =>
        Send(NetRequest.GetTrscItemPrice, del, (ItTp, itemKindCode), (ItIdx, itemId), (ItRef, refinement));

    /// <summary>
    /// Makes the pairs that both cash requests append to their own. Region is sent in every case,
    /// taken from the device binding and not from priceInfo.
    /// </summary>
    static (string, object?)[] Purchase(IReadOnlyList<string>? priceInfo)
    {
        // Takes the first two entries and ignores any more: ["USD", "4.99"] gives currency USD and
        // price 4.99. A null list or one with fewer than two entries fails the pattern, and then
        // currency and price are both null.
        var (currency, price) = priceInfo is [var first, var second, ..] ? (first, second) : default;
        return [(Region, NativeBinding.getCountry()), (Price, price), (Currency, currency)];
    }
}
