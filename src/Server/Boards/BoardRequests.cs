using System.Globalization;
using System.Text.Json.Nodes;
using Vantorel.Server.Chat;

namespace Vantorel.Server.Boards;

/// <summary>
/// A hero's review board: each player may leave one comment, like one comment of someone else's and rate the hero once
/// (a new rating replaces the old one). Only owners of the hero write and rate.
/// </summary>
static class BoardRequests
{
    public const int LongestComment = 100;
    const int BestShown = 3;
    const int LikeMark = 1;
    const int Like = 0;
    const int Unlike = 1;

    [Handles(NetRequest.SetBrd)]
    static void Write(Player player, Request request, Transaction transaction, GameWorld world)
    {
        var topic = Topic(request, world);
        Require(request.Int(JsonKey.IdxCd) == 0, Refusal.BadValue);
        var text = request.Text(JsonKey.BrdTxt).Trim();
        Require(
            text.Length is > 0 and <= LongestComment && !text.EnumerateRunes().Any(ChatText.IsHidden),
            Refusal.BadValue
        );
        // What the board shows beside the comment is the author's own strongest copy, whatever the client says.
        var hero = Strongest(player, topic);
        Require(hero is not null, Refusal.NotOwned);
        var board = BoardComment.ScopeOf(BoardKind.HeroReview, topic);
        Require(
            transaction.Shared.In<BoardComment>(board).All(one => one.AuthorId != player.Id),
            Refusal.AlreadyReviewed
        );
        transaction.Shared.Add(
            new BoardComment
            {
                Board = BoardKind.HeroReview,
                Topic = topic,
                AuthorId = player.Id,
                Text = text,
                HeroLevel = hero!.Level,
                HeroEvolution = hero.Evolution,
                At = transaction.Now,
            }
        );
    }

    /// <summary>The whole board: the player's own comment, the best liked, every other, the player's marks and the average.</summary>
    [Handles(NetRequest.BrdLst)]
    static void List(Player player, Request request, Reply reply, Transaction transaction, GameWorld world)
    {
        var topic = Topic(request, world);
        var board = BoardComment.ScopeOf(BoardKind.HeroReview, topic);
        var shared = transaction.Shared;
        var ratings = shared.In<BoardRating>(board);
        var stars = ratings.ToDictionary(rating => rating.RaterId, rating => rating.Stars);
        var comments = shared.In<BoardComment>(board);

        var mine = comments.Where(one => one.AuthorId == player.Id).ToList();
        var best = shared
            .Top<BoardComment>(board, BestShown)
            .Where(one => one.AuthorId != player.Id && one.LikedBy.Count > 0)
            .ToList();
        var others = comments
            .Where(one => one.AuthorId != player.Id && !best.Contains(one))
            .OrderByDescending(one => one.At)
            .ThenByDescending(one => one.Id)
            .ToList();

        reply[JsonKey.MyBrd] = Entries(mine, player, transaction, stars);
        reply[JsonKey.BstLst] = Entries(best, player, transaction, stars);
        reply[JsonKey.BrdLst] = Entries(others, player, transaction, stars);
        reply[JsonKey.MyBrdInfo] = Wire.List(
            comments
                .Where(one => one.LikedBy.Contains(player.Id))
                .Take(1)
                .Select(one => (JsonNode)Wire.Row(LikeMark, 0, Key(one)))
        );
        if (stars.TryGetValue(player.Id, out var own))
            reply[JsonKey.MyItrNum] = own;
        if (ratings.Count > 0)
            reply[JsonKey.ItrInfo] = Math.Round(ratings.Average(rating => rating.Stars), 1);
    }

    /// <summary>A like, or taking it back. One like a board, never on one's own comment.</summary>
    [Handles(NetRequest.ChkBrd)]
    static void Mark(Player player, Request request, Transaction transaction, GameWorld world)
    {
        var topic = Topic(request, world);
        Require(request.Int(JsonKey.BrdFlg) == LikeMark, Refusal.BadValue);
        var undo = request.Int(JsonKey.CalcFlg, Like, Unlike) == Unlike;
        var board = BoardComment.ScopeOf(BoardKind.HeroReview, topic);
        var comment = transaction.Shared.Find<BoardComment>(request.Int(JsonKey.BrdIdx));
        Require(comment is not null && comment.Scope == board, Refusal.Unknown);
        // The date names the comment as the player saw it: a comment deleted and written again is another one.
        Require(request.Int(JsonKey.In_Date) == DateOf(comment!), Refusal.Unknown);
        if (undo)
        {
            Require(comment!.LikedBy.Remove(player.Id), Refusal.BadValue);
            return;
        }
        Require(comment!.AuthorId != player.Id, Refusal.BadValue);
        Require(
            transaction.Shared.In<BoardComment>(board).All(one => !one.LikedBy.Contains(player.Id)),
            Refusal.AlreadyLiked
        );
        comment.LikedBy.Add(player.Id);
    }

    [Handles(NetRequest.ChkMon)]
    static void Rate(Player player, Request request, Transaction transaction, GameWorld world)
    {
        var topic = Topic(request, world);
        var stars = request.Int(JsonKey.ItrNum, 1, 5);
        Require(Strongest(player, topic) is not null, Refusal.NotOwned);
        var board = BoardComment.ScopeOf(BoardKind.HeroReview, topic);
        if (transaction.Shared.In<BoardRating>(board).Find(rating => rating.RaterId == player.Id) is { } rated)
            rated.Stars = stars;
        else
            transaction.Shared.Add(
                new BoardRating
                {
                    Board = BoardKind.HeroReview,
                    Topic = topic,
                    RaterId = player.Id,
                    Stars = stars,
                }
            );
    }

    /// <summary>Deletes the player's own comment on that hero's board, and its likes with it.</summary>
    [Handles(NetRequest.DelBrd)]
    static void Delete(Player player, Request request, Transaction transaction, GameWorld world)
    {
        var board = BoardComment.ScopeOf(BoardKind.HeroReview, Topic(request, world));
        var mine = transaction.Shared.In<BoardComment>(board).Find(one => one.AuthorId == player.Id);
        transaction.Shared.Remove(Require(mine, Refusal.Unknown));
    }

    static int Topic(Request request, GameWorld world) =>
        Require(world.Units.Heroes.Find(request.Int(JsonKey.MonIdx)), Refusal.Unknown).Id;

    static Hero? Strongest(Player player, int tableId) =>
        player.Heroes.Values.Where(hero => hero.TableId == tableId).MaxBy(player.PowerOf);

    static int Key(BoardComment comment) => checked((int)comment.Id);

    /// <summary>The day the comment was written, as yyyymmdd.</summary>
    static int DateOf(BoardComment comment) =>
        int.Parse(comment.At.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// Key, date, likes, dislikes, the author's level, server, nickname, text, code, the hero's level and evolution,
    /// and the author's own rating of the hero (0 when none). A comment of a player who is gone is left out.
    /// </summary>
    static JsonArray Entries(
        IEnumerable<BoardComment> comments,
        Player player,
        Transaction transaction,
        Dictionary<long, int> stars
    ) =>
        Wire.List(
            comments
                .Select(one =>
                    (Comment: one, Author: one.AuthorId == player.Id ? player : transaction.Read(one.AuthorId))
                )
                .Where(entry => entry.Author is not null)
                .Select(entry =>
                    (JsonNode)
                        Wire.Row(
                            Key(entry.Comment),
                            DateOf(entry.Comment),
                            entry.Comment.LikedBy.Count,
                            0,
                            entry.Author!.Level,
                            Realm.Index,
                            entry.Author.Nickname,
                            entry.Comment.Text,
                            0,
                            entry.Comment.HeroLevel,
                            entry.Comment.HeroEvolution,
                            stars.GetValueOrDefault(entry.Comment.AuthorId)
                        )
                )
        );
}
