using System.Text;

namespace Vantorel.Server.Tests.Members;

public class MemberTests : ServerTest
{
    [Fact]
    public void A_newcomer_joins_under_a_free_name_and_starts_before_the_prologue()
    {
        var client = Connect();
        Assert.Equal(ResultCode.NoPlayerOnServer, Login(client, "ada"));
        Assert.Equal((int)Refusal.BadNickname, Join(client, "ada", "<b>"));
        Assert.Equal((int)Refusal.BadNickname, Join(client, "ada", "A\u200Bda"));
        Assert.Equal(ResultCode.Success, Join(client, "ada", "Ada"));
        Assert.Equal(ResultCode.AlreadyJoined, Join(client, "ada", "Ada"));
        Assert.Equal((int)Refusal.NicknameTaken, Join(client, "bo", "ADA"));

        var overview = client.SignIn("ada").Overview();
        Assert.Equal(
            (1, 0),
            ((int)overview[JsonKey.UserInfo]![JsonKey.UserLv]!, (int)overview[JsonKey.UserInfo]![JsonKey.UserExp]!)
        );
        Assert.Equal("[[164,0],[178,5]]", overview[JsonKey.UserGoods]![JsonKey.VirtualLst]!.ToJsonString());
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
        Assert.Equal("[[164,1]]", end[JsonKey.UserGoods]![JsonKey.VirtualLst]!.ToJsonString());
        Assert.Null(client.Overview()[JsonKey.Users]);
    }

    [Fact]
    public void A_new_login_ends_the_old_one_and_no_credential_is_stored_or_logged()
    {
        var first = SignIn();
        var second = Connect().SignIn("login-Player1");
        Assert.Equal((int)Refusal.NotSignedIn, first.Try(NetRequest.GetUserInfos));
        Assert.Equal((int)Refusal.BadValue, second.Try(NetRequest.SetRepMonster, new { MonInIdx = "1" }));
        second.Overview();

        // The dice are seeded, and a login is the first thing that each of these two runs does.
        Restart();
        var third = Connect().SignIn("login-Player1");
        Restart();
        var fourth = Connect().SignIn("login-Player1");
        string[] tokens = [first.Token, second.Token, third.Token, fourth.Token];
        Assert.Equal(tokens.Length, tokens.Distinct().Count());
        Assert.All(tokens, token => Assert.True(token.Length >= 32));

        var stored = Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(DataFolder, "players.db")));
        var logged = string.Join('\n', Log.Lines);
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
    public void An_address_that_guesses_login_ids_is_turned_away_for_a_while()
    {
        var known = SignIn();
        var guesser = Connect();
        for (var guess = 0; guess < LoginGuard.MostMisses; guess++)
            if (guess % 2 == 0)
                Assert.Equal(ResultCode.NoPlayerOnServer, Login(guesser, $"guess-{guess}"));
            else
                Assert.Empty(
                    guesser.Ask(NetRequest.GetLgnInfos, new { LgnID = $"guess-{guess}" })[JsonKey.UserInfos]!.AsArray()
                );

        Assert.Equal((int)Refusal.TooManyAttempts, Login(guesser, "login-Player1"));
        Assert.Equal(
            (int)Refusal.TooManyAttempts,
            guesser.Try(NetRequest.GetLgnInfos, new { LgnID = "login-Player1" })
        );
        Assert.Equal((int)Refusal.TooManyAttempts, Join(guesser, "new", "Newcomer"));
        known.Overview();

        Clock.Advance(LoginGuard.Window);
        Assert.Equal(ResultCode.Success, Login(guesser, "login-Player1"));
    }

    [Fact]
    public void A_deletion_can_be_undone_by_its_owner_for_a_week()
    {
        var client = SignIn();
        client.Ask(NetRequest.RemoveMember);
        Assert.Equal((int)Refusal.NoSuchPlayer, client.Try(NetRequest.RemoveCancle));
        Assert.Equal(ResultCode.AwaitingDeletion, Login(client, "login-Player1"));
        client.Ask(NetRequest.RemoveCancle);
        client.Ask(NetRequest.RemoveCancle);

        client.SignIn("login-Player1").Ask(NetRequest.RemoveMember);
        Assert.Equal((int)Refusal.NoSuchPlayer, client.Try(NetRequest.RemoveCancle));

        Clock.Advance(TimeSpan.FromDays(7));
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

        Assert.Equal((int)Refusal.NotOwned, Move(bystander.UserId, other));
        Assert.Equal((int)Refusal.NotOwned, Move(guest, 0));
        Assert.Equal(ResultCode.Success, Move(guest, other));
        Assert.Equal(guest, client.SignIn("new").UserId);
        Assert.Null(client.Ask(NetRequest.ChkChgLgnID, new { NLgnID = "new", PLgnID = "guest" })[JsonKey.PLgnID]);

        var diamonds = client.Held(PointType.Dia);
        client.Ask(NetRequest.ChgLgnChn, new { LgnChn = LgnChnID.Google });
        client.Ask(NetRequest.ChgLgnChn, new { LgnChn = LgnChnID.FaceBook });
        Assert.Equal(diamonds + 200, client.Held(PointType.Dia));
    }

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
