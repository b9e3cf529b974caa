using System.Text.Json.Nodes;

namespace Vantorel.Server.Friends;

/// <summary>
/// The friend list, requests either way, suggestions, the search and daily gifts. Both sides of a friendship change in
/// the one request that makes or ends it.
/// </summary>
static class FriendRequests
{
    const int Accept = 1;
    const int Refuse = 2;
    const int Withdraw = 3;
    const int Gift = 1;

    [Handles(NetRequest.FrnLst)]
    static void List(Player player, Reply reply, Transaction transaction)
    {
        var shared = transaction.Shared;
        // The client only merges these lists into what it holds, so a request the other side answered and a
        // friendship it ended come as gone, or the player would still see them and be refused when acting on them.
        var refusals = shared.In<FriendRefusal>(player.Id);
        var friendships = Friendship.Of(shared, player.Id).ToList();
        reply[JsonKey.FrnLst] = Wire.List(
            friendships
                .Select(friendship => Keyed(friendship.Id, transaction.Shown(friendship.OtherThan(player.Id))))
                .OfType<JsonArray>()
                .Concat(refusals.Where(refusal => refusal.Friendship != 0).Select(refusal => Gone(refusal.Friendship)))
        );
        reply[JsonKey.ReqedInvFrnLst] = Wire.List(
            shared
                .In<FriendRequest>(player.Id)
                .Select(request => Keyed(request.Id, transaction.Shown(request.From)))
                .OfType<JsonArray>()
        );
        reply[JsonKey.ReqInvFrnLst] = Wire.List(
            shared
                .OwnedBy<FriendRequest>(player.Id)
                .Select(request => Keyed(request.Id, transaction.Shown(request.To)))
                .OfType<JsonArray>()
                .Concat(
                    friendships
                        .Where(friendship => friendship.Asker == player.Id && friendship.Request != 0)
                        .Select(friendship => Gone(friendship.Request))
                )
                .Concat(refusals.Where(refusal => refusal.Request != 0).Select(refusal => Gone(refusal.Request)))
        );
        reply[JsonKey.TodayFrnHelpSendSPLst] = GiftedToday(transaction, player);
        reply[JsonKey.TodayFrnHelpRecallLst] = FriendRules.CalledToday(transaction, player);
        // The friend points as they stand, so that friends' gifts since the player last heard show as received.
        var points = ItemCode.Of(PointType.FriendPoint);
        reply[JsonKey.UserGoods] = new JsonObject
        {
            [JsonKey.MoneyLst] = Wire.Map([(points, JsonValue.Create(player.Held(points)))]),
        };
    }

    /// <summary>Players with no tie to this one yet, in random order.</summary>
    [Handles(NetRequest.FrnRecom)]
    static void Recommend(Player player, Reply reply, Transaction transaction)
    {
        var tied = FriendRules.Tied(transaction.Shared, player.Id);
        reply[JsonKey.RecomFrnLst] = Wire.List(
            transaction
                .SomePlayers(FriendRules.Candidates)
                .Where(other => other.Id != player.Id && !tied.Contains(other.Id))
                .Take(FriendRules.Suggested)
                .Select(Unkeyed)
        );
    }

    /// <summary>The one player of that nickname; a miss, or the player's own name, finds an empty row.</summary>
    [Handles(NetRequest.FrnSearch)]
    static void Search(Player player, Request request, Reply reply, Transaction transaction)
    {
        var nickname = request.Text(JsonKey.NkNm).Trim();
        var found = nickname.Length == 0 ? null : transaction.FindByNickname(nickname);
        reply[JsonKey.SearchUserInfo] = found is null || found.Id == player.Id ? new JsonArray() : Unkeyed(found);
    }

    /// <summary>Requests to each listed player; all or none are sent.</summary>
    [Handles(NetRequest.FrnInvite)]
    static void Invite(Player player, Request request, Reply reply, Transaction transaction)
    {
        var shared = transaction.Shared;
        var userIds = request.UserIds(JsonKey.IvtUserIDLst);
        Require(userIds.Length > 0 && userIds.Distinct().Count() == userIds.Length, Refusal.BadValue);
        Require(Friendship.Of(shared, player.Id).Count() < FriendRules.MostFriends, Refusal.AtLimit);
        Require(
            shared.OwnedBy<FriendRequest>(player.Id).Count + userIds.Length <= FriendRules.MostFriends,
            Refusal.AtLimit
        );
        var tied = FriendRules.Tied(shared, player.Id);
        var rows = new List<JsonNode>();
        foreach (var userId in userIds)
        {
            Require(userId != player.Id && !tied.Contains(userId), Refusal.BadValue);
            var other = Require(transaction.Read(userId), Refusal.NoSuchPlayer);
            var sent = shared.Add(
                new FriendRequest
                {
                    From = player.Id,
                    To = userId,
                    At = transaction.Now,
                }
            );
            rows.Add(Keyed(sent.Id, other)!);
        }
        reply[JsonKey.ReqInvFrnLst] = Wire.List(rows);
    }

    /// <summary>
    /// Accepts or refuses a request received, or withdraws one sent; one by its key, or all of them. Accepting all
    /// takes senders in order while both sides have room; the rest stay waiting.
    /// </summary>
    [Handles(NetRequest.FrnAllowInvite)]
    static void Answer(Player player, Request request, Reply reply, Transaction transaction)
    {
        var shared = transaction.Shared;
        var answer = request.Int(JsonKey.IvtAlwFlg, Accept, Withdraw);
        var all = request.Has(JsonKey.AllIvtLst) && request.Int(JsonKey.AllIvtLst) == 1;
        List<FriendRequest> chosen;
        if (all)
            chosen =
                answer == Withdraw ? shared.OwnedBy<FriendRequest>(player.Id) : shared.In<FriendRequest>(player.Id);
        else
        {
            var one = shared.Touch<FriendRequest>(request.Int(JsonKey.IvtIdx), player);
            var toMe = one.To == player.Id;
            Require(answer == Withdraw ? !toMe : toMe, Refusal.NotOwned);
            Require(request.UserId(JsonKey.FrnUserID) == (toMe ? one.From : one.To), Refusal.BadValue);
            chosen = [one];
        }

        var received = new List<JsonNode>();
        var sent = new List<JsonNode>();
        var friends = new List<JsonNode>();
        foreach (var one in chosen)
        {
            if (answer == Accept)
            {
                if (!Befriend(transaction, player, one, friends, sent))
                {
                    Require(all, Refusal.AtLimit);
                    continue;
                }
            }
            else
            {
                shared.Remove(one);
                if (answer == Refuse)
                    FriendRules.Refuse(shared, player.Id, one.From, transaction.Now, request: one);
            }
            (answer == Withdraw ? sent : received).Add(Gone(one.Id));
        }
        reply[JsonKey.ReqedInvFrnLst] = Wire.List(received);
        reply[JsonKey.ReqInvFrnLst] = Wire.List(sent);
        if (answer == Accept)
            reply[JsonKey.FrnLst] = Wire.List(friends);
    }

    /// <summary>Makes the friendship unless either side is full; the request either way goes with it.</summary>
    static bool Befriend(
        Transaction transaction,
        Player player,
        FriendRequest request,
        List<JsonNode> friends,
        List<JsonNode> sent
    )
    {
        var shared = transaction.Shared;
        var sender = transaction.Peek(request.From);
        if (sender is null)
        {
            shared.Remove(request);
            return true;
        }
        if (Friendship.Of(shared, player.Id).Count() >= FriendRules.MostFriends)
            return false;
        if (Friendship.Of(shared, sender.Id).Count() >= FriendRules.MostFriends)
            return false;
        shared.Remove(request);
        foreach (var back in shared.OwnedBy<FriendRequest>(player.Id).Where(back => back.To == sender.Id))
        {
            shared.Remove(back);
            sent.Add(Gone(back.Id));
        }
        var friendship = FriendRules.Befriend(transaction, player, sender, transaction.Now, request);
        friends.Add(Keyed(friendship.Id, sender)!);
        return true;
    }

    /// <summary>Ends a friendship for both.</summary>
    [Handles(NetRequest.FrnBreak)]
    static void Break(Player player, Request request, Reply reply, Transaction transaction)
    {
        var friendship = transaction.Shared.Touch<Friendship>(request.Int(JsonKey.FrnIdx), player);
        Require(request.UserId(JsonKey.FrnUserID) == friendship.OtherThan(player.Id), Refusal.BadValue);
        transaction.Shared.Remove(friendship);
        FriendRules.Refuse(
            transaction.Shared,
            player.Id,
            friendship.OtherThan(player.Id),
            transaction.Now,
            friendship: friendship
        );
        reply[JsonKey.FrnLst] = Wire.List([Gone(friendship.Id)]);
    }

    /// <summary>Friend points to one friend, or to every friend not yet given any today; once a day each.</summary>
    [Handles(NetRequest.FrnHelp)]
    static void Help(Player player, Request request, Reply reply, Transaction transaction)
    {
        Require(request.Int(JsonKey.HelpFlg) == Gift, Refusal.NotAvailableYet);
        var today = transaction.Now.Date;
        var friendships = Friendship.Of(transaction.Shared, player.Id).ToList();
        var all = request.Has(JsonKey.AllFrnFlg) && request.Int(JsonKey.AllFrnFlg) == 1;
        if (!all)
        {
            var userId = request.UserId(JsonKey.FrnUserID);
            friendships = [Require(friendships.Find(one => one.OtherThan(player.Id) == userId), Refusal.NotOwned)];
        }
        // The day's gifts are the player's own, so a friendship ended and made again is not given to twice, and no more
        // players are given to in a day than a player may have friends.
        var day = player.FriendDay.Read(transaction.Now);
        var due = friendships
            .Where(one => !day.Gifted.Contains(one.OtherThan(player.Id)))
            .Take(FriendRules.MostFriends - day.Gifted.Count)
            .ToList();
        Require(due.Count > 0, Refusal.AlreadyClaimed);
        player.Count(QuestGoal.SendGift, due.Count);
        foreach (var friendship in due)
        {
            FriendRules.Give(friendship, player.Id, today);
            player.FriendDay.Change(transaction.Now).Gifted.Add(friendship.OtherThan(player.Id));
            transaction
                .Peek(friendship.OtherThan(player.Id))
                ?.Grant(ItemStack.Of(PointType.FriendPoint, FriendRules.GiftPoints));
        }
        reply[JsonKey.TodayFrnHelpSendSPLst] = GiftedToday(transaction, player);
    }

    static JsonArray GiftedToday(Transaction transaction, Player player) =>
        new([
            .. Friendship
                .Of(transaction.Shared, player.Id)
                .Where(one => player.FriendDay.Read(transaction.Now).Gifted.Contains(one.OtherThan(player.Id)))
                .Select(one => (JsonNode)one.OtherThan(player.Id)),
        ]);

    /// <summary>Key, then the player as <see cref="Unkeyed"/>; nothing for a player who is gone.</summary>
    static JsonArray? Keyed(long key, Player? other)
    {
        if (other is null)
            return null;
        var row = Unkeyed(other);
        row.Insert(0, checked((int)key));
        return row;
    }

    /// <summary>A removal: the key with user id 0.</summary>
    static JsonArray Gone(long key) => Wire.Row(checked((int)key), 0L);

    /// <summary>User id, nickname, level, last login, leader's kind, level, evolution and power.</summary>
    static JsonArray Unkeyed(Player other)
    {
        var leader = other.Heroes.GetValueOrDefault(other.LeaderId);
        return Wire.Row(
            (long)other.Id,
            other.Nickname,
            other.Level,
            Wire.Time(other.SignedInAt),
            leader?.TableId ?? 0,
            leader?.Level ?? 1,
            leader?.Evolution ?? 0,
            leader is null ? 0 : other.PowerOf(leader)
        );
    }
}
