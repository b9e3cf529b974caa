using System.Text.Json.Nodes;
using Vantorel.Server.Chat;

namespace Vantorel.Server.Members;

/// <summary>Joining, signing in and leaving. A login id is the whole credential, and has one player at most.</summary>
static class MemberRequests
{
    const int MinNickname = 2;

    /// <summary>The longest nickname a player may take; residents' names keep to it too.</summary>
    public const int MaxNickname = 9;
    const string NicknameForbidden = "~!@#$%^&*()=+|\\/:;?\"<>'";
    const int BindingDiamonds = 200;

    static readonly TimeSpan DeletionDelay = TimeSpan.FromDays(7);
    static readonly TimeSpan RestoreWindow = TimeSpan.FromMinutes(30);

    [Handles(NetRequest.GetLgnInfos)]
    static void ListAccounts(Transaction transaction, Request request, Reply reply, LoginGuard guard)
    {
        var login = LoginId(request, JsonKey.LgnID);
        reply[JsonKey.UserInfos] = PlayerOf(transaction, request, guard, login) is { } player
            ? Wire.Row(Account(player, login))
            : [];
    }

    [Handles(NetRequest.SetMemberJoin)]
    static void Join(Transaction transaction, Request request, Reply reply, LoginGuard guard)
    {
        var login = LoginId(request, JsonKey.LgnID);
        // Every join counts against the address, a free login id as much as a taken one: a guesser sends free ones by
        // the thousand to find the one that answers otherwise. A newcomer's few tries stay far below the limit.
        if (PlayerOf(transaction, request, guard, login) is not null)
        {
            guard.Miss(request.Peer);
            reply[JsonKey.ResultCode] = ResultCode.AlreadyJoined;
            return;
        }

        var nickname = request.Text(JsonKey.NkNm).Trim();
        Require(nickname.Length is >= MinNickname and <= MaxNickname, Refusal.BadNickname);
        Require(nickname.EnumerateRunes().All(IsNicknameLetter), Refusal.BadNickname);
        Require(!transaction.IsNicknameTaken(nickname), Refusal.NicknameTaken);
        transaction.Create(login, nickname).Channel = request.Enum<LgnChnID>(JsonKey.LgnChn);
    }

    [Handles(NetRequest.SetMemberLogin)]
    static void SignIn(Transaction transaction, Request request, Reply reply, LoginGuard guard)
    {
        var player = Require(
            PlayerOf(transaction, request, guard, LoginId(request, JsonKey.LgnID)),
            Refusal.NoPlayerOnServer
        );
        reply[JsonKey.UserID] = player.Id;
        if (player.DeleteAt is not null)
        {
            player.MayRestoreUntil = transaction.Now + RestoreWindow;
            reply[JsonKey.ResultCode] = ResultCode.AwaitingDeletion;
            return;
        }

        player.Visit = Visit.Open(request.Peer, transaction.RealNow, out var token);
        player.SignedInAt = transaction.Now;
        transaction.ForgetReplies(player);
        reply[JsonKey.SessionID] = token;
    }

    [Handles(NetRequest.ChgLgnChn)]
    static void BindGuest(Player player, Request request)
    {
        var channel = request.Enum<LgnChnID>(JsonKey.LgnChn);
        Require(channel != LgnChnID.Guest, Refusal.BadValue);
        if (player.Channel == LgnChnID.Guest)
            player.Grant(ItemStack.Of(PointType.Dia, BindingDiamonds));
        player.Channel = channel;
    }

    [Handles(NetRequest.ChkChgLgnID)]
    static void CompareAccounts(Transaction transaction, Request request, Reply reply, LoginGuard guard)
    {
        foreach (var key in new[] { JsonKey.NLgnID, JsonKey.PLgnID })
            if (PlayerOf(transaction, request, guard, LoginId(request, key)) is { } player)
                reply[key] = Account(player, request.Text(key));
    }

    /// <summary>Of the players of two login ids, keeps the chosen one under the new id and deletes the other.</summary>
    [Handles(NetRequest.ChgLgnID)]
    static void MoveAccount(Transaction transaction, Request request, LoginGuard guard)
    {
        var login = LoginId(request, "UseLgnID");
        var players = new[] { login, LoginId(request, "DelLgnID") }
            .Select(id => PlayerOf(transaction, request, guard, id))
            .OfType<Player>()
            .ToList();
        var kept = Require(players.Find(player => player.Id == request.UserId(JsonKey.UserID)), Refusal.NotOwned);
        if (players.Find(player => player != kept) is { } dropped)
        {
            Require(dropped.Id == request.UserId("DelUserID"), Refusal.NotOwned);
            transaction.Delete(dropped);
        }
        transaction.SetLogin(kept, login);
    }

    [Handles(NetRequest.RemoveMember)]
    static void Leave(Player player, Transaction transaction) =>
        (player.DeleteAt, player.MayRestoreUntil, player.Visit) = (transaction.Now + DeletionDelay, null, null);

    /// <summary>The request names only a user id, so it counts only just after that player's own attempt to sign in.</summary>
    [Handles(NetRequest.RemoveCancle)]
    static void Restore(Transaction transaction, Request request)
    {
        var player = transaction.Peek(request.UserId(JsonKey.UserID));
        Require(player is not null && transaction.Now <= player.MayRestoreUntil, Refusal.NoSuchPlayer);

        // The window stays open, so that a repeat after a lost reply succeeds too.
        player.DeleteAt = null;
    }

    /// <summary>A character that draws nothing would let one player pass for another.</summary>
    public static bool IsNicknameLetter(System.Text.Rune letter) =>
        !ChatText.IsHidden(letter) && !NicknameForbidden.Contains(letter.ToString());

    static string LoginId(Request request, string key)
    {
        var login = request.Text(key);
        Require(login.Length > 0, Refusal.BadValue);
        return login;
    }

    /// <summary>The player of the login id; finding none counts against the address that asked.</summary>
    static Player? PlayerOf(Transaction transaction, Request request, LoginGuard guard, string login)
    {
        var player = transaction.FindAccount(login);
        guard.Admit(request.Peer, player?.Visit?.Address == request.Peer);
        if (player?.DeleteAt <= transaction.Now)
        {
            transaction.Delete(player);
            player = null;
        }
        if (player is null)
            guard.Miss(request.Peer);
        return player;
    }

    static JsonObject Account(Player player, string login) =>
        new()
        {
            [JsonKey.LgnID] = login,
            [JsonKey.UserID] = player.Id,
            [JsonKey.NkNm] = player.Nickname,
            [JsonKey.UserLv] = player.Level,
            [JsonKey.JoinTime] = Wire.Time(player.JoinedAt),
            [JsonKey.LoginTime] = Wire.Time(player.SignedInAt),
            [JsonKey.SerIdx] = Realm.Index,
        };
}
