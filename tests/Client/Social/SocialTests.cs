/*
 * Checks friends, support and gifts in FriendManager, and the listings in AuctionManager. Both
 * managers keep state that server replies are merged into: a list that a reply leaves out stays as
 * it was, and an entry of a key with 0 removes that key. The tests feed replies, give commands and
 * then compare the requests sent and the lists kept. Replies for a command are set with Answer
 * before the command is given, and Settle lets waiting ones arrive.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Social;

public sealed class SocialTests : FeatureTest
{
    static FriendManager Friends => FriendManager.instance;
    static AuctionManager Market => AuctionManager.instance;

    [Fact]
    public void Friend_rows_are_merged_and_strangers_are_those_in_no_list()
    {
        Friends.updateFriendData(
            Answered(
                $"{{'FrnLst':[[1,{User(11)}], [2,{User(12)}]], 'RecomFrnLst':[[{User(11)}], [{User(13)}], [{User(14)}]]}}"
            )
        );
        // Key 1 is removed, the unknown key 9 is passed over and user 13 becomes a friend, which
        // also takes him off the recommendations. User 11 was left out of those while he was a
        // friend and does not come back when the friendship ends. A null list is accepted.
        Friends.updateFriendData(Answered($"{{'FrnLst':[[1,0], [9,0], [3,{User(13)}]], 'ReqInvFrnLst':null}}"));

        Assert.Equal([12L, 13L], Ids(FriendType.My));
        Assert.Equal([14L], Ids(FriendType.Recom));

        Answer(NetRequest.FrnHelp, "{'TodayFrnHelpSendSPLst':[12]}");
        // Touching one friend sends to both: the request holds a pair of key and user for each.
        Friends.UITouchCommand(FriendType.My, Friends.getFriendList(FriendType.My)![0]);
        Assert.Equal("[[2,12],[3,13]]", Json.Write(Sent(NetRequest.FrnHelp).Single()[JsonKey.FrnLst]));
        // The reply names only 12 as served, so 12 can get no second gift today, while 13 keeps
        // the gift to all available.
        Assert.False(Friends.checkGiftRecall(FriendHelpType.Gift, 12));
        Assert.True(Friends.checkGiftAll());
    }

    [Fact]
    public void The_support_friend_is_the_strongest_not_yet_called_and_goes_with_the_friendship()
    {
        Answer(NetRequest.GetUserThumInfos);
        Friends.updateFriendData(
            Answered(
                $"{{'FrnLst':[[1,{User(11, 100)}], [2,{User(12, 900)}], [3,{User(13, 500)}]], 'TodayFrnHelpRecallLst':[12]}}"
            )
        );
        // User 12 is the strongest with 900 but has been called today, so 13 with 500 is chosen
        // before 11 with 100.
        Friends.setAutoSummonFriend();
        Assert.Equal(13L, Sent(NetRequest.GetUserThumInfos).Single()[JsonKey.SearchUserID]);

        // The chosen friend's data is replaced while he stays chosen. The request list adds key 3
        // and removes it again within one reply, so entries are applied in order.
        Friends.updateFriendData(
            Answered($"{{'FrnLst':[[3,{User(13, 501)}]], 'ReqedInvFrnLst':[[3,{User(20)}], [3,0]]}}")
        );
        Assert.Equal(13, Friends.summonSelectFriend!.userID);
        Friends.updateFriendData(Answered("{'FrnLst':[[3,0]]}"));
        Assert.Null(Friends.summonSelectFriend);
    }

    [Fact]
    public void A_gift_carries_the_friends_as_their_list_last_arrived_not_as_sorted_since()
    {
        Answer(NetRequest.GetUserThumInfos);
        Answer(NetRequest.FrnHelp);
        Friends.updateFriendData(
            Answered($"{{'FrnLst':[[1,{User(11, 100)}], [2,{User(12, 900)}]], 'TodayFrnHelpRecallLst':[]}}")
        );
        // Choosing the support friend sorts the friends by power as a side effect, which puts 12
        // before 11. The gift below still goes out in the order of arrival, 11 before 12.
        Friends.setAutoSummonFriend();
        Assert.Equal([12L, 11L], Ids(FriendType.My));

        Friends.UITouchCommand(FriendType.My, Friends.getFriendList(FriendType.My)![1]);
        Assert.Equal("[[1,11],[2,12]]", Json.Write(Sent(NetRequest.FrnHelp).Single()[JsonKey.FrnLst]));
    }

    [Fact]
    public void Level_and_login_orders_follow_their_flags_and_a_comparer_given_only_its_kind_leaves_them_equal()
    {
        var (high, low) = (new FriendData(1, "a") { playerLv = 30 }, new FriendData(2, "b") { playerLv = 10 });
        (high.logInTime, low.logInTime) = (new DateTime(2027, 3, 10), new DateTime(2027, 3, 1));

        // -1 puts the first friend in front. The first flag turns the level order round and the
        // second the login order; without flags the comparer returns 0 for both kinds.
        Assert.Equal(
            [-1, 1, -1, 1, 0, 0],
            new[]
            {
                new FriendDataComparer(SortType.Lv, false, false).Compare(high, low),
                new FriendDataComparer(SortType.Lv, true, false).Compare(high, low),
                new FriendDataComparer(SortType.Time, false, false).Compare(high, low),
                new FriendDataComparer(SortType.Time, false, true).Compare(high, low),
                new FriendDataComparer(SortType.Lv).Compare(high, low),
                new FriendDataComparer(SortType.Time).Compare(high, low),
            }
        );
    }

    [Fact]
    public void A_request_is_accepted_only_with_room_and_a_friendship_ends_only_on_a_yes()
    {
        // Fills the list to its limit with keys from 1 and users from 101, so friend 101 has key
        // 1.
        var full = Enumerable.Range(1, DefineClass.MAX_FRIENDNUM).Select(key => $"[{key},{User(100 + key)}]");
        Friends.updateFriendData(
            Answered($"{{'FrnLst':[{string.Join(',', full)}], 'ReqedInvFrnLst':[[7,{User(11)}]]}}")
        );
        var (friend, asker) = (Friends.getFriendList(FriendType.My)![0], Friends.getFriendList(FriendType.Request)![0]);
        Answer(NetRequest.FrnBreak, "{'FrnLst':[[1,0]]}");
        Answer(NetRequest.FrnAllowInvite, $"{{'FrnLst':[[31,{User(11)}]], 'ReqedInvFrnLst':[[7,0]]}}");

        // The list is full, so the acceptance must stop before any request is sent.
        Friends.UITouchCommand(FriendType.Request, asker);
        Assert.Empty(Sent(NetRequest.FrnAllowInvite));

        // The question is answered twice, first with OK, which must do nothing, and then with Yes;
        // the single request below proves that only Yes counts.
        foreach (var answer in new[] { PopResult.OK, PopResult.Yes })
        {
            Friends.UITouchDelete(FriendType.My, friend);
            TopPopup!.sendPopResult(answer);
        }
        Assert.Equal(101L, Sent(NetRequest.FrnBreak).Single()[JsonKey.FrnUserID]);

        // The break has removed key 1 and made room, so the same request now goes through. It is
        // named by its key 7, not by the user, and FriendType.Max stands for a user in no list.
        Friends.UITouchCommand(FriendType.Request, asker);
        var accepted = Sent(NetRequest.FrnAllowInvite).Single();
        Assert.Equal([7L, 1L], [accepted[JsonKey.IvtIdx], accepted[JsonKey.IvtAlwFlg]]);
        Assert.Equal((FriendType.My, FriendType.Max), (Friends.checkFriendType(11), Friends.checkFriendType(101)));
    }

    [Fact]
    public void A_friend_is_new_until_seen_by_this_account()
    {
        Answer(NetRequest.FrnLst, $"{{'FrnLst':[[1,{User(11)}]]}}");
        Assert.True(IsNewFor(Me));
        // Saves the friends seen under the current account, so switching to the next account below
        // finds the same friend new again.
        Friends.saveBeforFriendList();
        Assert.False(IsNewFor(Me));
        Assert.True(IsNewFor(Me + 1));

        bool IsNewFor(long player)
        {
            UserMain.instance.UserID = player;
            Friends.initFriendMain();
            Settle();
            return Friends.isNew();
        }
    }

    /// <summary>
    /// From 20 on, each tier spans 20 codes: 45 = 20 x 2 + 5 is tier 1 with 5 within it, and 119 =
    /// 20 x 5 + 19 is tier 4 with 19. 120 opens no fifth tier but fills the fourth to 20.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 0, 0)]
    [InlineData(45, 20, 1, 5)]
    [InlineData(119, 20, 4, 19)]
    [InlineData(120, 20, 4, 20)]
    public void A_refine_code_holds_the_tier(int code, int refine, int tier, int within) =>
        Assert.Equal((refine, tier, within), RefineCode.Split(code));

    [Fact]
    public void The_market_drops_expired_listings_and_keeps_what_a_reply_leaves_out()
    {
        // The listing of 71 hours ago is kept and the one of 72 hours is dropped. The code 45 is
        // read as tier 1, and the eighth entry, which the second row lacks, is the count of
        // relics.
        Answer(
            NetRequest.TrscItemLst,
            $"{{'ItemLst':[[{In(-71)},1,99,4225,45,30,7,2], [{In(-72)},2,99,4225,0,30,7]]}}"
        );
        Market.get_TrscItemList(ItemType.None, null);
        Settle();
        Market.get_TrscItemList(ItemType.Rune, null);
        // The range of refine codes depends on the kind sought: up to 120 with no kind chosen, but
        // only up to 20 for runes.
        Assert.Equal(
            ["[] [0,120]", "[101,0,0] [0,20]"],
            Sent(NetRequest.TrscItemLst)
                .Select(body => $"{Json.Write(body[JsonKey.SchItemInfos])} {Json.Write(body[JsonKey.RefCntLst])}")
        );

        // This reply has no ItemLst, so the listing found before must remain. The purchases arrive
        // oldest first and are kept newest first, hence the price of 20 before that of 10.
        Market.update_userData(Map($"{{'BuyItemLst':[[101,1,3,10,{In(-2)}], [99,2,3,20,{In(-1)}]]}}"));
        var listing = Assert.Single(Market.auctionItemDic.Values);
        Assert.Equal(
            (ItemType.Equip, 1, 7, 2),
            (listing.type, listing.transCnt, listing.sellerId, listing.relicsCount)
        );
        Assert.Equal([20, 10], Market.BuyHistoryList.Select(entry => entry.price));

        FeatureState.Forget();
        Market.set_BuyAuctionItem(listing, null);
        Assert.Empty(Sent(NetRequest.BuyTrscItem));
        Assert.True(Market.isSearch && Market.isHistorySearch);
    }

    [Fact]
    public void A_listing_is_named_by_index_and_day_with_its_seller_or_its_number()
    {
        Market.update_userData(
            Map($"{{'ItemLst':[[{In(-24)},4,99,4225,0,30,77]], 'MyItem':[[{In(-48)},5,99,4225,0,30,2]]}}")
        );
        Answer(NetRequest.BuyTrscItem, "{'ItemLst':[]}");
        Answer(NetRequest.DelTrscItem, "{'MyItem':[]}");
        // The player's own listings are kept by their last entry, here 2, which is also the
        // TrscNum sent to withdraw one. For an offer by someone else that entry is the seller, 77.
        var (offer, mine) = (Market.auctionItemDic.Values.Single(), Market.MyAuctionItemDic[2]);

        // Both actions are tried twice on the same objects, and Single below shows that the second
        // try sends nothing. The days 9 and 8 come from listings one and two days old.
        for (int tries = 0; tries < 2; tries++)
        {
            Market.set_BuyAuctionItem(offer, null);
            Market.set_DelAuctionItem(mine, null);
            Settle();
        }

        Assert.Contains(
            "\"SellerUserID\":77,\"TrscIdx\":4,\"TrscDay\":9",
            Json.Write(Sent(NetRequest.BuyTrscItem).Single())
        );
        Assert.Contains("\"TrscNum\":2,\"TrscIdx\":5,\"TrscDay\":8", Json.Write(Sent(NetRequest.DelTrscItem).Single()));
    }

    /// <summary>
    /// Gives the entries without brackets, so that they can follow a key, as in a friend list, or
    /// stand alone, as in a recommendation. The last entry is the power that decides who is
    /// strongest.
    /// </summary>
    static string User(long id, int power = 1) => $"{id},'P{id}',9,{In(0)},1,1,1,{power}";

    static IEnumerable<long> Ids(FriendType relation) => Friends.getFriendList(relation)!.Select(other => other.userID);
}
