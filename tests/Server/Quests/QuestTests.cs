using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Quests;

public class QuestTests : ServerTest
{
    [Fact]
    public void Quests_count_deeds_and_start_afresh_with_their_period()
    {
        var client = SignIn();
        var (wins, weeklyLogins) = (QuestIndex(QuestType.Daily, 2), QuestIndex(QuestType.Week, 2));
        var claim = new { QstLst = new[] { wins } };
        client.Win(Easy(1, 1));
        Assert.Equal((int)Refusal.QuestUnfinished, client.Try(NetRequest.RwdQst, claim));
        Assert.Equal((0, 5), Standing(client.Win(Easy(1, 1)), wins));

        var claimed = client.Ask(NetRequest.RwdQst, claim);
        Assert.Equal((1, 5), Standing(claimed, wins));
        Assert.Equal((0, 1), Standing(claimed, QuestIndex(QuestType.QuestCom, (int)QuestType.Daily)));

        Clock.Advance(TimeSpan.FromHours(12));
        Assert.Equal(
            [(0, 0), (0, 2)],
            new[] { wins, weeklyLogins }.Select(quest => Standing(client.Overview(), quest))
        );
        Clock.Advance(TimeSpan.FromDays(4));
        Assert.Equal((0, 1), Standing(client.SignInAgain().Overview(), weeklyLogins));
    }

    [Fact]
    public void A_day_on_which_a_player_is_only_looked_at_is_no_day_of_attendance()
    {
        var (absent, curious) = (SignIn(), SignIn());

        for (var day = 0; day < 3; day++)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            curious.Ask(NetRequest.GetUserThumInfos, new { SearchUserID = absent.UserId });
        }

        Assert.Equal((2, 4), (Attendance(absent.SignInAgain()), Attendance(curious)));

        static int Attendance(WireClient client) =>
            (int)
                client.Overview()[JsonKey.QstLst]!
                    .AsArray()
                    .First(chain => (QuestType)((int)chain![0]! >> 13) == QuestType.DailyLogin)![2]!;
    }

    [Fact]
    public void A_play_time_claim_is_taken_only_once_today_has_had_its_minutes()
    {
        var client = SignIn();
        var fiveMinutes = new { QstLst = new[] { QuestIndex(QuestType.PlayTimeReward, 1) } };
        Assert.Equal((int)Refusal.QuestUnfinished, client.Try(NetRequest.RwdQst, fiveMinutes));
        Clock.Advance(TimeSpan.FromMinutes(5));
        client.Ask(NetRequest.RwdQst, fiveMinutes);
    }

    /// <summary>Ten diamond draws bring an eleventh, and each hero or piece drawn counts.</summary>
    [Fact]
    public void A_summon_counts_its_draws_toward_the_quests_of_heroes_or_of_gear()
    {
        var (newcomer, veteran) = (SignIn(), SignIn(PreparedAccount.Veteran));
        int Count(WireClient client, QuestType type, int number) =>
            Standing(client.Overview(), QuestIndex(type, number)).Count;
        var (heroes, gear) = (Count(newcomer, QuestType.Daily, 4), Count(veteran, QuestType.OutOfOrder, 1));

        newcomer.Ask(NetRequest.DrawItem, Draw(GatChaType.TimeFree, GatChaRewardType.Unit, 1));
        veteran.Ask(NetRequest.DrawItem, Draw(GatChaType.Dia, GatChaRewardType.Weapon, 10));

        Assert.Equal(
            (
                heroes + 1,
                gear
                    + GameWorld
                        .Default
                        .Shops
                        .Summons[SummonDef.IndexOf(GatChaType.Dia, (int)GatChaRewardType.Weapon, 10)]
                        .Results,
                0
            ),
            (
                Count(newcomer, QuestType.Daily, 4),
                Count(veteran, QuestType.OutOfOrder, 1),
                Count(newcomer, QuestType.OutOfOrder, 1)
            )
        );
    }

    static object Draw(GatChaType type, GatChaRewardType kind, int count) =>
        new
        {
            DwItTp = (int)type,
            DwRwdTp = (int)kind,
            DwInCnt = count,
        };

    static (int Rewarded, int Count) Standing(JsonNode reply, int firstStep) =>
        reply[JsonKey.QstLst]!
            .AsArray()
            .Where(row => (int)row![0]! == firstStep - 1)
            .Select(row => ((int)row![1]!, (int)row[2]!))
            .Single();
}
