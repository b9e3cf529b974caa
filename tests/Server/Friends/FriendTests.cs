/*
 * Drives friend requests, friendships, daily gifts, called heroes, search and suggestions through
 * clients that each play one user. Replies carry rows whose first value is a key and, for requests
 * and friendships, whose second is the other player's user id, with 0 there once the key is gone.
 * Tests take the key from one reply and send it back in later requests together with the user id
 * it belongs to. Where a test crosses into another day it advances Clock and signs the players in
 * again before asking anything more.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Friends;

public sealed class FriendTests : ServerTest
{
    static JsonArray Rows(JsonNode reply, string key) => reply[key]!.AsArray();

    /// <summary>
    /// Single throws unless the list has exactly one row, so each use also checks that nothing else
    /// came under that key.
    /// </summary>
    static int Key(JsonNode reply, string key) => (int)Rows(reply, key).Single()!.AsArray()[0]!;

    /// <summary>The rows of players still listed; a row with no player tells the client that its key is gone.</summary>
    static List<JsonArray> Live(JsonNode reply, string key) =>
        [.. Rows(reply, key).Select(row => row!.AsArray()).Where(row => (long)row[1]! != 0)];

    /// <summary>
    /// The other half of Live: the same rows, kept when the user id is 0, of which just the key is
    /// returned.
    /// </summary>
    static List<int> GoneKeys(JsonNode reply, string key) =>
        [
            .. Rows(reply, key)
                .Select(row => row!.AsArray())
                .Where(row => (long)row[1]! == 0)
                .Select(row => (int)row[0]!),
        ];

    [Fact]
    public void A_request_once_accepted_makes_both_friends_and_clears_the_requests_either_way()
    {
        var ada = SignIn();
        var bo = SignIn();

        var sent = ada.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { bo.UserId } });
        // Sender and receiver know the request by the same key, so the number read from ada's
        // reply is what bo sends as IvtIdx below.
        var request = Key(sent, JsonKey.ReqInvFrnLst);
        // Asking twice, asking oneself and asking back are refused and change nothing.
        Assert.Equal((int)Refusal.BadValue, ada.Try(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { bo.UserId } }));
        Assert.Equal((int)Refusal.BadValue, ada.Try(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { ada.UserId } }));
        Assert.Equal((int)Refusal.BadValue, bo.Try(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { ada.UserId } }));
        // Only the receiver accepts, naming the sender.
        Assert.Equal(
            (int)Refusal.NotOwned,
            ada.Try(
                NetRequest.FrnAllowInvite,
                new
                {
                    IvtIdx = request,
                    FrnUserID = bo.UserId,
                    IvtAlwFlg = 1,
                }
            )
        );
        // The receiver has the right request but names himself instead of the sender, which is
        // refused and leaves the request open for the real acceptance below.
        Assert.Equal(
            (int)Refusal.BadValue,
            bo.Try(
                NetRequest.FrnAllowInvite,
                new
                {
                    IvtIdx = request,
                    FrnUserID = bo.UserId,
                    IvtAlwFlg = 1,
                }
            )
        );

        var accepted = bo.Ask(
            NetRequest.FrnAllowInvite,
            new
            {
                IvtIdx = request,
                FrnUserID = ada.UserId,
                IvtAlwFlg = 1,
            }
        );
        // The receiver's copy of the request comes back as exactly two values, its key and 0,
        // which is the form of a gone row.
        Assert.Equal([request, 0], Rows(accepted, JsonKey.ReqedInvFrnLst).Single()!.AsArray().Select(v => (int)v!));
        var friendship = Key(accepted, JsonKey.FrnLst);

        // The received list must be wholly empty, while the sent list is checked with Live,
        // because ada's still carries the gone row of her accepted request.
        foreach (var (player, other) in new[] { (ada, bo), (bo, ada) })
        {
            var lists = player.Ask(NetRequest.FrnLst);
            Assert.Equal(other.UserId, (int)Rows(lists, JsonKey.FrnLst).Single()!.AsArray()[1]!);
            Assert.Empty(Rows(lists, JsonKey.ReqedInvFrnLst));
            Assert.Empty(Live(lists, JsonKey.ReqInvFrnLst));
        }
        // The sender's client still holds the request it sent: its lists tell it the request is gone.
        Assert.Equal([request], GoneKeys(ada.Ask(NetRequest.FrnLst), JsonKey.ReqInvFrnLst));

        // FrnUserID must be the other side of the friendship. Naming oneself is refused and the
        // friendship lasts, or the break that follows would have nothing to end.
        Assert.Equal(
            (int)Refusal.BadValue,
            bo.Try(NetRequest.FrnBreak, new { FrnIdx = friendship, FrnUserID = bo.UserId })
        );
        bo.Ask(NetRequest.FrnBreak, new { FrnIdx = friendship, FrnUserID = ada.UserId });
        // Ended by the other side, the friendship comes to the one left as gone.
        var left = ada.Ask(NetRequest.FrnLst);
        Assert.Empty(Live(left, JsonKey.FrnLst));
        Assert.Equal([friendship], GoneKeys(left, JsonKey.FrnLst));
    }

    [Fact]
    public void Requests_stop_at_the_limit_and_withdrawing_or_refusing_all_clears_them()
    {
        var ada = SignIn();
        // One player more than the limit is needed to pass it. Were the limit 30, the 31 players
        // would split into 28 asked at once and 3 left over, and 28 + 3 is one too many.
        var others = Enumerable.Range(0, FriendRules.MostFriends + 1).Select(_ => SignIn()).ToList();
        var first = others.Take(FriendRules.MostFriends - 2).Select(other => other.UserId).ToArray();
        ada.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = first });

        // Three more would pass the limit: none is sent.
        var three = others.Skip(FriendRules.MostFriends - 2).Select(other => other.UserId).ToArray();
        Assert.Equal((int)Refusal.AtLimit, ada.Try(NetRequest.FrnInvite, new { IvtUserIDLst = three }));
        Assert.Equal(FriendRules.MostFriends - 2, Rows(ada.Ask(NetRequest.FrnLst), JsonKey.ReqInvFrnLst).Count);
        // Two of the three bring the requests to exactly the limit, which is still allowed.
        ada.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = three[..2] });

        // Flag 2 with AllIvtLst refuses every request received. This player has only ada's, so Key
        // finds its single row.
        var refused = Key(
            others[0].Ask(NetRequest.FrnAllowInvite, new { IvtAlwFlg = 2, AllIvtLst = 1 }),
            JsonKey.ReqedInvFrnLst
        );
        // Flag 3 with AllIvtLst withdraws every request still open. Of the full limit sent, one
        // was refused just before, so one fewer is listed here.
        var withdrawn = ada.Ask(NetRequest.FrnAllowInvite, new { IvtAlwFlg = 3, AllIvtLst = 1 });
        Assert.Equal(FriendRules.MostFriends - 1, Rows(withdrawn, JsonKey.ReqInvFrnLst).Count);
        // The request refused comes as gone to its sender; those withdrawn were told gone in the withdrawal's reply.
        var lists = ada.Ask(NetRequest.FrnLst);
        Assert.Empty(Live(lists, JsonKey.ReqInvFrnLst));
        Assert.Equal([refused], GoneKeys(lists, JsonKey.ReqInvFrnLst));
        // On the receiver's side a withdrawn request leaves no row at all, not even a gone one.
        Assert.Empty(Rows(others[1].Ask(NetRequest.FrnLst), JsonKey.ReqedInvFrnLst));
    }

    [Fact]
    public void A_gift_gives_the_friend_points_once_a_day()
    {
        var ada = SignIn();
        var bo = SignIn();
        Befriend(ada, bo);
        var points = bo.Held(PointType.FriendPoint);

        // AllFrnFlg gives to the whole friend list, here bo alone, and the reply lists the user
        // ids given to today.
        var gifted = ada.Ask(
            NetRequest.FrnHelp,
            new
            {
                FrnLst = Array.Empty<int>(),
                HelpFlg = 1,
                AllFrnFlg = 1,
            }
        );
        Assert.Equal([bo.UserId], Rows(gifted, JsonKey.TodayFrnHelpSendSPLst).Select(v => (int)v!));
        Assert.Equal(points + FriendRules.GiftPoints, bo.Held(PointType.FriendPoint));
        // This form names one friend instead of all. The day's limit holds across both forms, so
        // the gift sent with AllFrnFlg blocks it.
        Assert.Equal(
            (int)Refusal.AlreadyClaimed,
            ada.Try(
                NetRequest.FrnHelp,
                new
                {
                    FrnLst = Array.Empty<int>(),
                    HelpFlg = 1,
                    FrnUserID = bo.UserId,
                }
            )
        );

        // A whole day moves the date on whatever hour the clock stood at.
        Clock.Advance(TimeSpan.FromDays(1));
        ada.SignInAgain();
        bo.SignInAgain();
        ada.Ask(
            NetRequest.FrnHelp,
            new
            {
                FrnLst = Array.Empty<int>(),
                HelpFlg = 1,
                FrnUserID = bo.UserId,
            }
        );
        Assert.Equal(points + 2 * FriendRules.GiftPoints, bo.Held(PointType.FriendPoint));
    }

    /// <summary>The day's gifts are the giver's: ending a friendship and making it again gives no second gift that day.</summary>
    [Fact]
    public void A_friendship_ended_and_made_again_is_not_given_to_twice_in_a_day()
    {
        var ada = SignIn();
        var bo = SignIn();
        var friendship = Key(Befriend(ada, bo), JsonKey.FrnLst);
        var points = bo.Held(PointType.FriendPoint);
        var all = new
        {
            FrnLst = Array.Empty<int>(),
            HelpFlg = 1,
            AllFrnFlg = 1,
        };
        ada.Ask(NetRequest.FrnHelp, all);

        ada.Ask(NetRequest.FrnBreak, new { FrnIdx = friendship, FrnUserID = bo.UserId });
        // The extra minute puts the clock past the full day, not just on its edge.
        Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));
        ada.SignInAgain();
        bo.SignInAgain();
        // A refused request is kept a day; the next day they are friends again and the gift is due once more.
        var again = Befriend(ada, bo);
        // The list of gifts sent is the current day's: yesterday's gift to bo has dropped out, so
        // the next one is allowed.
        Assert.Empty(Rows(ada.Ask(NetRequest.FrnLst), JsonKey.TodayFrnHelpSendSPLst));
        ada.Ask(NetRequest.FrnHelp, all);
        Assert.Equal(points + 2 * FriendRules.GiftPoints, bo.Held(PointType.FriendPoint));

        // The same day, once more: ended, made again, and the gift already given stands.
        ada.Ask(NetRequest.FrnBreak, new { FrnIdx = Key(again, JsonKey.FrnLst), FrnUserID = bo.UserId });
        // The friendship now has a new key and was asked for from the other side, yet the gift
        // still counts, because it is remembered by user and not by friendship.
        Befriend(bo, ada);
        Assert.Equal((int)Refusal.AlreadyClaimed, ada.Try(NetRequest.FrnHelp, all));
        Assert.Equal([bo.UserId], Rows(ada.Ask(NetRequest.FrnLst), JsonKey.TodayFrnHelpSendSPLst).Select(v => (int)v!));
        Assert.Equal(points + 2 * FriendRules.GiftPoints, bo.Held(PointType.FriendPoint));
    }

    [Fact]
    public void A_friends_hero_can_be_called_into_a_stage_once_a_day()
    {
        var ada = SignIn();
        var bo = SignIn();
        var friendship = Key(Befriend(ada, bo), JsonKey.FrnLst);
        var stage = Easy(1, 1);
        var party = ada.Party();
        // Each successful End closes a fight, so a StgStart must come before the next one. It
        // captures the stage and the friendship key, and only the friend's user id varies.
        JsonNode End(long friend) =>
            ada.Ask(
                NetRequest.StgEnd,
                new
                {
                    StgIdx = stage,
                    StgClr = 3,
                    KillArchive = 0,
                    FrnIdx = friendship,
                    FrnUserID = friend,
                }
            );

        ada.Ask(NetRequest.StgStart, new { StgIdx = stage, MonInLst = party });
        // Naming oneself as the friend is refused without closing the fight: the End that follows
        // succeeds with no new StgStart.
        Assert.Equal(
            (int)Refusal.BadValue,
            ada.Try(
                NetRequest.StgEnd,
                new
                {
                    StgIdx = stage,
                    StgClr = 3,
                    KillArchive = 0,
                    FrnIdx = friendship,
                    FrnUserID = ada.UserId,
                }
            )
        );
        Assert.Equal([bo.UserId], Rows(End(bo.UserId), JsonKey.TodayFrnHelpRecallLst).Select(v => (int)v!));
        Assert.Equal([bo.UserId], Rows(ada.Ask(NetRequest.FrnLst), JsonKey.TodayFrnHelpRecallLst).Select(v => (int)v!));
        // The call is counted for the one who called; bo, whose hero was used, has nothing against
        // his day.
        Assert.Empty(Rows(bo.Ask(NetRequest.FrnLst), JsonKey.TodayFrnHelpRecallLst));

        // A second call the same day is not counted again, and the clear still stands; nor is a friendship ended
        // during the fight. The next day the friend can be called again.
        ada.Ask(NetRequest.StgStart, new { StgIdx = stage, MonInLst = party });
        Assert.Equal([bo.UserId], Rows(End(bo.UserId), JsonKey.TodayFrnHelpRecallLst).Select(v => (int)v!));
        Clock.Advance(TimeSpan.FromDays(1));
        ada.SignInAgain();
        ada.Ask(NetRequest.StgStart, new { StgIdx = stage, MonInLst = party });
        Assert.Equal([bo.UserId], Rows(End(bo.UserId), JsonKey.TodayFrnHelpRecallLst).Select(v => (int)v!));

        ada.Ask(NetRequest.StgStart, new { StgIdx = stage, MonInLst = party });
        // The friendship ends between start and end. The clear is still accepted with its old key,
        // but the list, which named bo earlier the same day, comes back empty.
        bo.Ask(NetRequest.FrnBreak, new { FrnIdx = friendship, FrnUserID = ada.UserId });
        Assert.Empty(Rows(End(bo.UserId), JsonKey.TodayFrnHelpRecallLst));
    }

    [Fact]
    public void A_search_finds_no_one_for_a_missing_name()
    {
        var ada = SignIn();
        // A name that matches nobody is answered with an empty list, not with a refusal.
        Assert.Empty(Rows(ada.Ask(NetRequest.FrnSearch, new { NkNm = "Nobody Here" }), JsonKey.SearchUserInfo));
    }

    [Fact]
    public void Suggestions_follow_the_seed_so_a_server_started_again_suggests_the_same_players()
    {
        var ada = SignIn();
        // Twice as many players as places, so the server has to choose; with too few, the same
        // list would come back whatever the seed did.
        for (var i = 0; i < 2 * FriendRules.Suggested; i++)
            SignIn();

        // Restarts the server on every call and signs in through a new connection, so the list
        // cannot come from anything the earlier run held in memory.
        int[] Suggested()
        {
            Restart();
            var again = Connect().SignIn("login-Player1");
            return [.. Rows(again.Ask(NetRequest.FrnRecom), JsonKey.RecomFrnLst).Select(row => (int)row![0]!)];
        }

        var first = Suggested();
        Assert.Equal(FriendRules.Suggested, first.Length);
        Assert.DoesNotContain(ada.UserId, first);
        // The second call restarts once more. The arrays are compared in order, so the same
        // players in another order would fail.
        Assert.Equal(first, Suggested());
    }
}
