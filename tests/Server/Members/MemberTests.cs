/*
 * Covers how players join, log in, move between login ids and leave, mostly through the result
 * codes of raw requests. Two small helpers send a login or a join and return only the code, while
 * SignIn gives a client with a live token. Two clocks are at work: the game's clock decides when a
 * deletion becomes final, and the real clock decides when a login lapses or a blocked address is
 * let in again. Several tests move one clock to prove that the other rule does not react. Some
 * also restart the server or read its files.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Members;

public class MemberTests : ServerTest
{
    [Fact]
    public void A_newcomer_joins_under_a_free_name_and_starts_before_the_prologue()
    {
        var client = Connect();
        Assert.Equal(ResultCode.NoPlayerOnServer, Login(client, "ada"));
        // Markup and an invisible zero-width space are both refused. The login id stays free after
        // a refusal, or the join as Ada below could not succeed.
        Assert.Equal((int)Refusal.BadNickname, Join(client, "ada", "<b>"));
        Assert.Equal((int)Refusal.BadNickname, Join(client, "ada", "A\u200Bda"));
        Assert.Equal(ResultCode.Success, Join(client, "ada", "Ada"));
        // The login id is looked at before the name: the name is taken by now too, yet the answer
        // is that the player already joined.
        Assert.Equal(ResultCode.AlreadyJoined, Join(client, "ada", "Ada"));
        // A fresh login id, so only the name can be in the way, and it differs from Ada in case
        // alone.
        Assert.Equal((int)Refusal.NicknameTaken, Join(client, "bo", "ADA"));

        var overview = client.SignIn("ada").Overview();
        Assert.Equal(
            (1, 0),
            ((int)overview[JsonKey.UserInfo]![JsonKey.UserLv]!, (int)overview[JsonKey.UserInfo]![JsonKey.UserExp]!)
        );
        // The tutorial bits, the day's free summons and the day's views of each advert, among the day's other counters.
        var counters = overview[JsonKey.UserGoods]![JsonKey.VirtualLst]!
            .AsArray()
            .ToDictionary(row => (int)row![0]!, row => (int)row![1]!);
        // The default of -1 keeps a missing counter apart from one that is present with the value
        // 0, as 164 has to be.
        Assert.Equal(
            [0, 1, 1, 1, 1, 5, 3, 1, 1],
            new[] { 164, 168, 169, 170, 171, 178, 179, 183, 184 }.Select(code => counters.GetValueOrDefault(code, -1))
        );
        Assert.Equal(
            [24, 22, 27],
            client.Ask(NetRequest.GetMonLst)[JsonKey.MonLst]!.AsArray().Select(hero => (int)hero![JsonKey.MonIdx]!)
        );

        client.Ask(NetRequest.StgStart, new { StgIdx = StageIndex.Prologue });
        var end = client.Ask(
            NetRequest.StgEnd,
            new
            {
                StgIdx = StageIndex.Prologue,
                StgClr = 3,
                KillArchive = 9,
            }
        );
        // The reply lists only the counter that changed: 164 went from 0 to 1 with the end of the
        // prologue.
        Assert.Equal("[[164,1]]", end[JsonKey.UserGoods]![JsonKey.VirtualLst]!.ToJsonString());
        Assert.Null(client.Overview()[JsonKey.Users]);
    }

    [Fact]
    public void A_new_login_ends_the_old_one_and_no_credential_is_stored_or_logged()
    {
        var first = SignIn();
        // SignIn without arguments uses this same login id, so this is a second login of the same
        // player and ends the first.
        var second = Connect().SignIn("login-Player1");
        Assert.Equal((int)Refusal.NotSignedIn, first.Try(NetRequest.GetUserInfos));
        // Sends text where a number belongs, to put a refusal into the log. The search of the log
        // further down needs an entry that is known to be there.
        Assert.Equal((int)Refusal.BadValue, second.Try(NetRequest.SetRepMonster, new { MonInIdx = "1" }));
        second.Overview();

        // The dice are seeded, and a login is the first thing that each of these two runs does.
        Restart();
        // A token drawn from the seeded dice would come out the same after both restarts, and the
        // check for distinct tokens below would catch it.
        var third = Connect().SignIn("login-Player1");
        Restart();
        var fourth = Connect().SignIn("login-Player1");
        string[] tokens = [first.Token, second.Token, third.Token, fourth.Token];
        Assert.Equal(tokens.Length, tokens.Distinct().Count());
        Assert.All(tokens, token => Assert.True(token.Length >= 32));

        var stored = Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(DataFolder, "players.db")));
        var logged = string.Join('\n', Log.Lines);
        // Shows that plain text can be found in the raw bytes of the store. Without it, the
        // absence of the secrets below would prove nothing, and the same goes for the refusal
        // looked up in the log.
        Assert.Contains("Player1", stored);
        Assert.Contains(nameof(Refusal.BadValue), logged);
        Assert.All(
            [.. tokens, "login-Player1"],
            secret =>
            {
                Assert.DoesNotContain(secret, stored);
                Assert.DoesNotContain(secret, logged);
            }
        );
    }

    [Fact]
    public void An_address_that_guesses_login_ids_is_turned_away_for_a_while_but_not_its_players()
    {
        // Signs in before the guessing starts, which makes this player known to the address. The
        // player prepared next has not signed in from here, and that difference decides who still
        // gets in.
        var known = SignIn();
        Server.Prepare(PreparedAccount.New, "elsewhere", "Elsewhere");
        var guesser = Connect();
        // Uses up the allowance with three kinds of miss in turn: a login with an unknown id, a
        // lookup that finds nobody, and a join under an id that is taken. They must share one
        // count, or the requests after the loop would still be answered.
        for (var guess = 0; guess < LoginGuard.MostMisses; guess++)
            Assert.Equal(
                (guess % 3) switch
                {
                    0 => ResultCode.NoPlayerOnServer,
                    1 => 0,
                    _ => ResultCode.AlreadyJoined,
                },
                (guess % 3) switch
                {
                    0 => Login(guesser, $"guess-{guess}"),
                    1 => guesser.Ask(NetRequest.GetLgnInfos, new { LgnID = $"guess-{guess}" })[JsonKey.UserInfos]!
                        .AsArray()
                        .Count,
                    _ => Join(guesser, "elsewhere", "Newcomer"),
                }
            );

        // A player who has never signed in from here looks just like a miss.
        Assert.All(
            [
                Login(guesser, "elsewhere"),
                Login(guesser, "guess-x"),
                guesser.Try(NetRequest.GetLgnInfos, new { LgnID = "elsewhere" }),
                Join(guesser, "new", "Newcomer"),
            ],
            code => Assert.Equal((int)Refusal.TooManyAttempts, code)
        );
        // The block spares a login id that has signed in from this address before.
        Assert.Equal(known.UserId, Connect().SignIn("login-Player1").UserId);

        // Moving the game's days on forgives nobody; only the time that passes does.
        Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal((int)Refusal.TooManyAttempts, Login(guesser, "elsewhere"));
        // The allowance comes back with the real clock only. The three days on the game's clock
        // just above changed nothing.
        RealClock.Advance(LoginGuard.Window);
        Assert.Equal(ResultCode.Success, Login(guesser, "elsewhere"));
    }

    [Fact]
    public void Joins_under_random_login_ids_count_against_their_address_while_newcomers_a_few_tries_each_get_in()
    {
        // Twenty newcomers behind one address, each asking, trying a taken name, then joining and signing in.
        Server.Prepare(PreparedAccount.New, "taken", "Taken");
        var home = Connect();
        for (var newcomer = 0; newcomer < 20; newcomer++)
        {
            var login = $"newcomer-{newcomer}";
            // All three requests count against the address, even the join that succeeds, so a
            // newcomer uses up three of its attempts. The sign-in that follows is not counted, as
            // the sum further down shows.
            Assert.Equal(
                [ResultCode.NoPlayerOnServer, (int)Refusal.NicknameTaken, ResultCode.Success],
                new[] { Login(home, login), Join(home, login, "Taken"), Join(home, login, $"New{newcomer}") }
            );
            Connect().SignIn(login);
        }

        // A guesser there then sends free login ids by the thousand, looking for the taken one that answers otherwise.
        var answers = Enumerable
            .Range(0, 3000)
            .Select(guess => Join(home, guess == 2500 ? "taken" : $"guess-{guess}", "Taken"))
            .ToList();
        // The twenty newcomers have spent 60 attempts, and what is left of the allowance is
        // answered normally, with the name being taken.
        Assert.Equal(LoginGuard.MostMisses - 20 * 3, answers.Count(code => code != (int)Refusal.TooManyAttempts));
        // The taken id comes at guess 2500, after the allowance has run out, so it gets the same
        // refusal as its neighbours. Raising MostMisses above 2560 would let that guess through
        // and break this test.
        Assert.DoesNotContain(ResultCode.AlreadyJoined, answers);

        // Those who signed in from there still get in; a newcomer waits out the guesser's ten minutes.
        Connect().SignIn("newcomer-7");
        // The block also hits an honest newcomer, since a login id that has not signed in from
        // here cannot be told from a guess.
        Assert.Equal((int)Refusal.TooManyAttempts, Join(home, "late", "Late"));
        RealClock.Advance(LoginGuard.Window);
        Assert.Equal(ResultCode.Success, Join(home, "late", "Late"));
    }

    [Fact]
    public void A_login_ends_after_a_day_without_requests_however_far_the_game_clock_is_moved()
    {
        var client = SignIn();
        Clock.Advance(TimeSpan.FromDays(8));
        client.Overview();
        // Exactly one day since the last request is still in time, and the request that follows
        // starts a new day. One second more, further down, ends the login.
        RealClock.Advance(TimeSpan.FromDays(1));
        client.Overview();
        Clock.Advance(TimeSpan.FromDays(2));
        RealClock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        Assert.Equal((int)Refusal.NotSignedIn, client.Try(NetRequest.GetUserInfos));
        client.SignInAgain().Overview();
    }

    [Fact]
    public void Names_that_differ_only_in_case_are_one_name_in_every_script()
    {
        var client = Connect();
        Assert.Equal(ResultCode.Success, Join(client, "emi", "Émi"));
        // Lower case, upper case, and E followed by a combining accent instead of the single
        // letter. Each join uses a login id of its own, so that only the name can cause the
        // refusal.
        Assert.All(
            ["émi", "ÉMI", "E\u0301mi"],
            name => Assert.Equal((int)Refusal.NicknameTaken, Join(client, $"other-{name}", name))
        );
    }

    [Fact]
    public void The_store_and_its_journal_are_the_users_alone()
    {
        SignIn().Overview();
        // The pattern also matches the journal files beside the store. The mode must be exactly
        // read and write for the owner, so any right for the group or others fails. It asks for
        // Unix file modes and so needs such a system.
        Assert.All(
            Directory.GetFiles(DataFolder, "players.db*"),
            file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file))
        );
    }

    [Fact]
    public void A_deletion_can_be_undone_by_its_owner_for_a_week()
    {
        var client = SignIn();
        client.Ask(NetRequest.RemoveMember);
        // Undoing needs a login attempt first: the client has not yet named the player, so there
        // is nothing to restore.
        Assert.Equal((int)Refusal.NoSuchPlayer, client.Try(NetRequest.RemoveCancle));
        // This attempt does not sign the client in, but it ties the client to the player awaiting
        // deletion, and the undo below relies on that.
        Assert.Equal(ResultCode.AwaitingDeletion, Login(client, "login-Player1"));
        client.Ask(NetRequest.RemoveCancle);
        // Undoing a second time is accepted and changes nothing.
        client.Ask(NetRequest.RemoveCancle);

        client.SignIn("login-Player1").Ask(NetRequest.RemoveMember);
        // The earlier login attempt does not carry over to the new deletion. The player has to be
        // named again before the undo.
        Assert.Equal((int)Refusal.NoSuchPlayer, client.Try(NetRequest.RemoveCancle));

        Clock.Advance(TimeSpan.FromDays(7));
        // After seven days the login id is unknown again, and both it and the nickname can be used
        // for a new player.
        Assert.Equal(ResultCode.NoPlayerOnServer, Login(client, "login-Player1"));
        Assert.Equal(ResultCode.Success, Join(client, "login-Player1", "Player1"));
    }

    [Fact]
    public void A_guest_keeps_the_chosen_player_under_the_new_login_and_is_rewarded_once_for_binding()
    {
        var guest = Server.Prepare(PreparedAccount.AfterTutorial, "guest", "Guest");
        var other = Server.Prepare(PreparedAccount.New, "new", "Other");
        var bystander = SignIn();
        var client = Connect();
        // Sends the same two login ids with a changing pair of players: the one to keep under the
        // new id and the one to give up.
        int Move(int keep, int drop) =>
            client.Try(
                NetRequest.ChgLgnID,
                new
                {
                    UseLgnID = "new",
                    DelLgnID = "guest",
                    UserID = $"{keep}",
                    DelUserID = $"{drop}",
                }
            );

        // The two refused moves come first and must leave everything as it was, since the valid
        // move below still finds both players in place.
        Assert.Equal((int)Refusal.NotOwned, Move(bystander.UserId, other));
        // The player to give up must be named correctly. A 0 in its place does not pass as having
        // none.
        Assert.Equal((int)Refusal.NotOwned, Move(guest, 0));
        Assert.Equal(ResultCode.Success, Move(guest, other));
        Assert.Equal(guest, client.SignIn("new").UserId);
        // The old login id no longer leads to a player, so the reply leaves it null.
        Assert.Null(client.Ask(NetRequest.ChkChgLgnID, new { NLgnID = "new", PLgnID = "guest" })[JsonKey.PLgnID]);

        var diamonds = client.Held(PointType.Dia);
        client.Ask(NetRequest.ChgLgnChn, new { LgnChn = LgnChnID.Google });
        client.Ask(NetRequest.ChgLgnChn, new { LgnChn = LgnChnID.FaceBook });
        // Two changes of channel, one reward of 200.
        Assert.Equal(diamonds + 200, client.Held(PointType.Dia));
    }

    [Fact]
    public void Signing_in_after_a_restart_keeps_every_hero_piece_rune_and_letter_and_moves_the_listed_login_time()
    {
        var (master, _, members) = NewGuild("Keepers", 1);
        var member = members[0];
        // Asks again whenever it is called, in a fixed order, so that the replies before and after
        // the restart can be compared pair by pair.
        JsonNode[] Belongings() =>
            [
                .. new[]
                {
                    NetRequest.GetMonLst,
                    NetRequest.GetEquipList,
                    NetRequest.GetRuneLst,
                    NetRequest.GetPostLst,
                }.Select(request => member.Ask(request)),
            ];
        JsonNode Row() =>
            master.Ask(NetRequest.GetGudInfos, new { })[JsonKey.GudMemLst]!
                .AsArray()
                .Single(row => (long)row![1]! == member.UserId)!;
        // Both are read before the restart. Later they stand for the state that the store has to
        // bring back.
        var (belongings, row) = (Belongings(), Row());

        // Nobody is held in memory after a restart, so the sign-in reads the member from the store.
        Restart();
        // Without this step the new login time could equal the old one, and the check that it
        // moved would fail.
        Clock.Advance(TimeSpan.FromHours(3));
        member.SignInAgain();
        master.SignInAgain();

        Assert.Equal(
            belongings.Select(reply => reply.ToJsonString()),
            Belongings().Select(reply => reply.ToJsonString())
        );
        var after = Row().AsArray();
        Assert.NotEqual(row[4]!.ToJsonString(), after[4]!.ToJsonString());
        // Puts the old login time into the new row, so that the final comparison covers all the
        // other columns. The copy is needed because a JsonNode can have only one parent, and
        // assigning it directly would throw.
        after[4] = row[4]!.DeepClone();
        Assert.Equal(row.ToJsonString(), after.ToJsonString());
    }

    /// <summary>
    /// Returns the code instead of signing in, so that refusals can be compared. The client gets no
    /// usable login from this helper; SignIn does that.
    /// </summary>
    static int Login(WireClient client, string login) => client.Try(NetRequest.SetMemberLogin, new { LgnID = login });

    static int Join(WireClient client, string login, string nickname) =>
        client.Try(
            NetRequest.SetMemberJoin,
            new
            {
                LgnID = login,
                NkNm = nickname,
                LgnChn = LgnChnID.Guest,
            }
        );
}
