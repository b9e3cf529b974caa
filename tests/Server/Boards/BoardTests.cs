/*
 * Exercises the board kept for each hero, where players comment, like a comment and rate. Small
 * builders make the request bodies, and Board reads the result back as one given player sees it,
 * since a player's own comment is listed apart from the others. Players sign in afresh, and the
 * hero is taken from the first one's list. The tests alternate accepted requests with refused
 * ones, then read the board to see that only the accepted ones left a trace.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Boards;

public sealed class BoardTests : ServerTest
{
    /// <summary>
    /// Callers use this hero for the other new players too, which works only while new accounts
    /// share it: writing and rating are refused to those who do not own the hero.
    /// </summary>
    static int OwnedHero(WireClient client) =>
        (int)client.Ask(NetRequest.GetMonLst)[JsonKey.MonLst]!.AsArray()[0]![JsonKey.MonIdx]!;

    static JsonNode Board(WireClient client, int hero) =>
        client.Ask(
            NetRequest.BrdLst,
            new
            {
                MonIdx = hero,
                In_Date = 0,
                BrdIdx = 0,
            }
        );

    /// <summary>
    /// The level of 99 is a false claim on purpose; the test checks further down that the board
    /// does not show it.
    /// </summary>
    static object Comment(int hero, string text) =>
        new
        {
            IdxCd = 0,
            MonIdx = hero,
            BrdTxt = text,
            MonLv = 99,
            EvIdx = 7,
        };

    /// <summary>
    /// A comment is named by the first two values of its board entry, so the entry must come from
    /// an earlier reading. An undo of 0 gives the like and 1 takes it back.
    /// </summary>
    static object Like(int hero, JsonNode entry, int undo) =>
        new
        {
            BrdFlg = 1,
            BrdIdx = (int)entry[0]!,
            MonIdx = hero,
            CalcFlg = undo,
            In_Date = (int)entry[1]!,
        };

    static JsonArray Entries(JsonNode board, string key) => board[key]!.AsArray();

    [Fact]
    public void Each_player_writes_one_comment_and_likes_one_comment_a_hero()
    {
        var ada = SignIn();
        var bo = SignIn();
        var cy = SignIn();
        var hero = OwnedHero(ada);

        // The spaces around the text are there to be trimmed: the board is expected to show it
        // without them.
        ada.Ask(NetRequest.SetBrd, Comment(hero, "  Holds the line.  "));
        bo.Ask(NetRequest.SetBrd, Comment(hero, "Slow but sure."));
        Assert.Equal((int)Refusal.AlreadyReviewed, ada.Try(NetRequest.SetBrd, Comment(hero, "Again")));
        // Empty, too long, with a character that turns the line around or draws nothing, or with a code other than 0:
        // refused.
        Assert.All(
            ["   ", new string('a', 101), "Tough\u0007", "Weak \u202Ekcab \u2066ti\u2069", "Ada\u200B: best"],
            text => Assert.Equal((int)Refusal.BadValue, cy.Try(NetRequest.SetBrd, Comment(hero, text)))
        );

        // Read as the third player, whose attempts were all refused, so no comment of their own
        // may appear.
        var seen = Board(cy, hero);
        Assert.Empty(Entries(seen, JsonKey.MyBrd));
        var others = Entries(seen, JsonKey.BrdLst);
        // The newest comment comes first, which puts Ada's at position 1.
        Assert.Equal(["Slow but sure.", "Holds the line."], others.Select(entry => (string)entry![7]!));
        // The author's own hero is shown, not what the client claimed.
        var adas = others[1]!;
        Assert.NotEqual(99, (int)adas[9]!);

        cy.Ask(NetRequest.ChkBrd, Like(hero, adas, 0));
        // The like is counted by hero and not by comment, so a different comment is refused as
        // well.
        Assert.Equal((int)Refusal.AlreadyLiked, cy.Try(NetRequest.ChkBrd, Like(hero, others[0]!, 0)));
        // Liking one's own comment is refused, and so, on the next line, is taking back a like
        // that was not given.
        Assert.Equal((int)Refusal.BadValue, ada.Try(NetRequest.ChkBrd, Like(hero, adas, 0)));
        Assert.Equal((int)Refusal.BadValue, bo.Try(NetRequest.ChkBrd, Like(hero, adas, 1)));

        var liked = Board(cy, hero);
        // One like is enough to move a comment to the best list; position 2 of the entry counts
        // its likes.
        Assert.Equal("Holds the line.", (string)Entries(liked, JsonKey.BstLst).Single()![7]!);
        Assert.Equal(1, (int)Entries(liked, JsonKey.BstLst).Single()![2]!);
        Assert.Equal([1, 0, (int)adas[0]!], Entries(liked, JsonKey.MyBrdInfo).Single()!.AsArray().Select(v => (int)v!));
        // For its author the same liked comment is listed as their own and is missing from the
        // best list.
        var own = Board(ada, hero);
        Assert.Equal("Holds the line.", (string)Entries(own, JsonKey.MyBrd).Single()![7]!);
        Assert.Empty(Entries(own, JsonKey.BstLst));

        // Taking the like back frees it for another comment.
        cy.Ask(NetRequest.ChkBrd, Like(hero, adas, 1));
        cy.Ask(NetRequest.ChkBrd, Like(hero, others[0]!, 0));

        // Deleting one's comment lets one write again; the deleted comment can no longer be liked.
        ada.Ask(NetRequest.DelBrd, new { MonIdx = hero });
        Assert.Equal((int)Refusal.Unknown, ada.Try(NetRequest.DelBrd, new { MonIdx = hero }));
        // The entry was read before the deletion, so it still carries the old comment's identity,
        // which the server no longer knows.
        Assert.Equal((int)Refusal.Unknown, bo.Try(NetRequest.ChkBrd, Like(hero, adas, 0)));
        ada.Ask(NetRequest.SetBrd, Comment(hero, "Better than I said."));
        var after = Board(cy, hero);
        // Bo's comment now has a like and Ada's new one has none, so they may sit in different
        // lists. The sum shows that both appear once, whichever list holds them.
        Assert.Equal(2, Entries(after, JsonKey.BrdLst).Count + Entries(after, JsonKey.BstLst).Count);
    }

    [Fact]
    public void A_rating_is_one_a_player_and_the_board_shows_the_average()
    {
        var ada = SignIn();
        var bo = SignIn();
        var hero = OwnedHero(ada);

        ada.Ask(NetRequest.ChkMon, new { MonIdx = hero, ItrNum = 5 });
        bo.Ask(NetRequest.ChkMon, new { MonIdx = hero, ItrNum = 1 });
        // The second rating replaces the first: (5 + 2) / 2 gives the 3.5 expected below. Keeping
        // all three would give 2.67, and keeping the first would give 3.
        bo.Ask(NetRequest.ChkMon, new { MonIdx = hero, ItrNum = 2 });
        Assert.Equal((int)Refusal.BadValue, bo.Try(NetRequest.ChkMon, new { MonIdx = hero, ItrNum = 6 }));
        Assert.Equal((int)Refusal.BadValue, bo.Try(NetRequest.ChkMon, new { MonIdx = hero, ItrNum = 0 }));
        // A hero that does not exist is Unknown, which differs from NotOwned for one that exists
        // but belongs to others.
        Assert.Equal((int)Refusal.Unknown, bo.Try(NetRequest.ChkMon, new { MonIdx = 99_999, ItrNum = 3 }));

        var board = Board(bo, hero);
        Assert.Equal(3.5, (double)board[JsonKey.ItrInfo]!);
        Assert.Equal(2, (int)board[JsonKey.MyItrNum]!);
        // A board with no ratings has no average.
        Assert.Null(Board(bo, hero + 1)[JsonKey.ItrInfo]);
    }

    [Fact]
    public void Only_owners_of_the_hero_write_or_rate()
    {
        var ada = SignIn();
        var owned = ada.Ask(NetRequest.GetMonLst)[JsonKey.MonLst]!
            .AsArray()
            .Select(h => (int)h![JsonKey.MonIdx]!)
            .ToHashSet();
        // Taken from the game's own heroes, so that the refusal is about ownership and not about
        // an unknown hero.
        var stranger = GameWorld.Default.Units.Heroes.First(hero => !owned.Contains(hero.Id)).Id;

        Assert.Equal((int)Refusal.NotOwned, ada.Try(NetRequest.SetBrd, Comment(stranger, "Never met them.")));
        Assert.Equal((int)Refusal.NotOwned, ada.Try(NetRequest.ChkMon, new { MonIdx = stranger, ItrNum = 3 }));
        // Reading the board needs no ownership, and the refused comment has left nothing on it.
        Assert.Empty(Entries(Board(ada, stranger), JsonKey.BrdLst));
    }
}
