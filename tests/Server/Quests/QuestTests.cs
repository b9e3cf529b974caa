/*
 * Plays quests through a wire client against a server of the test's own and reads the progress
 * back from its replies. QuestIndex builds the number of a quest's step, which goes out in a
 * claim, and Standing uses the same number to find the chain's row in a reply. The clock stands
 * still until a test moves it, so a test decides which day, week or minute a deed falls in. The
 * last test stands apart: it searches the server's source text for the goals that the quest tables
 * set.
 */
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
        // An empty list claims nothing and gets the same refusal as a quest that is not done.
        Assert.Equal((int)Refusal.QuestUnfinished, client.Try(NetRequest.RwdQst, new { QstLst = Array.Empty<int>() }));
        Assert.Equal((0, 5), Standing(client.Win(Easy(1, 1)), wins));

        // Claiming moves the first number from 0 to 1 and leaves the count of 5 alone. The claim
        // is a deed in itself: the QuestCom chain numbered after the Daily type goes to 1.
        var claimed = client.Ask(NetRequest.RwdQst, claim);
        Assert.Equal((1, 5), Standing(claimed, wins));
        Assert.Equal((0, 1), Standing(claimed, QuestIndex(QuestType.QuestCom, (int)QuestType.Daily)));

        // Noon on Wednesday plus twelve hours is midnight, the start of Thursday. The daily count
        // is back at 0, while the weekly logins reach 2, because asking for the overview makes
        // Thursday a second day without a new sign-in.
        Clock.Advance(TimeSpan.FromHours(12));
        Assert.Equal(
            [(0, 0), (0, 2)],
            new[] { wins, weeklyLogins }.Select(quest => Standing(client.Overview(), quest))
        );
        // Four more days end at midnight on Monday, so the new week holds only the login made now:
        // 1, not 3.
        Clock.Advance(TimeSpan.FromDays(4));
        Assert.Equal((0, 1), Standing(client.SignInAgain().Overview(), weeklyLogins));
    }

    [Fact]
    public void A_day_on_which_a_player_is_only_looked_at_is_no_day_of_attendance()
    {
        var (absent, curious) = (SignIn(), SignIn());

        // Asking once a day keeps curious attending: the day of the sign-in and three more make 4.
        // Being searched for adds nothing for absent, whose first day and the sign-in below make
        // 2.
        for (var day = 0; day < 3; day++)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            curious.Ask(NetRequest.GetUserThumInfos, new { SearchUserID = absent.UserId });
        }

        Assert.Equal((2, 4), (Attendance(absent.SignInAgain()), Attendance(curious)));

        // QuestIndex multiplies the type by 8192, which is 2 to the 13th, so a shift by 13 gives
        // the type back while number and step together stay below 8192.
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
        // It is noon already and the claim is still refused, so on the day of joining the minutes
        // do not count from midnight.
        Assert.Equal((int)Refusal.QuestUnfinished, client.Try(NetRequest.RwdQst, fiveMinutes));
        Clock.Advance(TimeSpan.FromMinutes(5));
        client.Ask(NetRequest.RwdQst, fiveMinutes);
    }

    /// <summary>
    /// Records written while the clock stood later, as a machine's clock set back leaves them: the join lies ahead, and
    /// today's minutes count from midnight, as the game counts them.
    /// </summary>
    [Fact]
    public void A_play_time_claim_counts_from_midnight_once_the_clock_is_set_back_behind_the_join()
    {
        var client = SignIn();
        // Noon less three hours is 09:00, which is 540 minutes past midnight and far more than the
        // claim needs. The restarted server runs on a new clock, so advancing Clock after this
        // line would no longer move it.
        RestartWithClockBack(TimeSpan.FromHours(3));
        client.SignInAgain().Ask(NetRequest.RwdQst, new { QstLst = new[] { QuestIndex(QuestType.PlayTimeReward, 1) } });
    }

    /// <summary>Ten diamond draws bring an eleventh, and each hero or piece drawn counts.</summary>
    [Fact]
    public void A_summon_counts_its_draws_toward_the_quests_of_heroes_or_of_gear()
    {
        var (newcomer, veteran) = (SignIn(), SignIn(PreparedAccount.Veteran));
        int Count(WireClient client, QuestType type, int number) =>
            Standing(client.Overview(), QuestIndex(type, number)).Count;
        // Taken before the draws, because the checks below compare against what each account had
        // already counted.
        var (heroes, gear) = (Count(newcomer, QuestType.Daily, 4), Count(veteran, QuestType.OutOfOrder, 1));

        newcomer.Ask(NetRequest.DrawItem, Draw(GatChaType.TimeFree, GatChaRewardType.Unit, 1));
        veteran.Ask(NetRequest.DrawItem, Draw(GatChaType.Dia, GatChaRewardType.Weapon, 10));

        // The yield of the ten draws is read from the summon table, so a changed bonus there does
        // not break the test. The third value is the cross-check: a hero drawn must leave the gear
        // quest at 0.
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

    /// <summary>A gift counts for the one who sends it, and a friendship made counts for both sides.</summary>
    [Fact]
    public void Gifts_sent_and_friends_made_count_toward_their_quests_and_an_ended_friendship_takes_nothing_back()
    {
        var (ada, bo) = (SignIn(), SignIn());
        var (gift, friends) = (QuestIndex(QuestType.Daily, 8), QuestIndex(QuestType.Total, 13));
        var request = (int)
            ada.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { bo.UserId } })[JsonKey.ReqInvFrnLst]![0]![0]!;
        Assert.Equal((0, 0), Standing(bo.Overview(), friends));
        var made = bo.Ask(
            NetRequest.FrnAllowInvite,
            new
            {
                IvtIdx = request,
                FrnUserID = ada.UserId,
                IvtAlwFlg = 1,
            }
        );
        Assert.Equal([(0, 1), (0, 1)], new[] { made, ada.Overview() }.Select(reply => Standing(reply, friends)));

        // The empty FrnLst with AllFrnFlg set addresses all friends. There is only bo, so one gift
        // is counted, and that one is enough for the claim below.
        ada.Ask(
            NetRequest.FrnHelp,
            new
            {
                FrnLst = Array.Empty<int>(),
                HelpFlg = 1,
                AllFrnFlg = 1,
            }
        );
        Assert.Equal([(0, 1), (0, 0)], new[] { ada, bo }.Select(client => Standing(client.Overview(), gift)));
        ada.Ask(NetRequest.RwdQst, new { QstLst = new[] { gift } });

        var friendship = (int)made[JsonKey.FrnLst]![0]![0]!;
        bo.Ask(NetRequest.FrnBreak, new { FrnIdx = friendship, FrnUserID = ada.UserId });
        Assert.Equal((0, 1), Standing(ada.Overview(), friends));
    }

    /// <summary>A game kept from before the most friends were counted reads them from the friends it has.</summary>
    [Fact]
    public void A_kept_game_whose_friends_were_never_counted_finds_them_at_its_next_start()
    {
        var (ada, bo) = (SignIn(), SignIn());
        var friends = QuestIndex(QuestType.Total, 13);
        Befriend(ada, bo);
        // Only the record is wiped and the friendship stays, so the 1 expected below has to come
        // from the friends themselves.
        Server.Alter(ada.UserId, player => player.FriendsAtMost = 0);
        Assert.Equal((0, 1), Standing(ada.Overview(), friends));
    }

    /// <summary>
    /// Every goal that a quest or a quest event sets is counted by the server where its deed happens, or is a record
    /// read off the player. One read another way says how.
    /// </summary>
    [Fact]
    public void Every_goal_a_quest_sets_has_a_place_in_the_server_that_counts_it()
    {
        // A goal listed here is excused from the search below. The last assertion guards the list:
        // an entry whose goal the search does find fails the test and has to be taken out.
        var readElsewhere = new Dictionary<QuestGoal, string>
        {
            [QuestGoal.PlayMinutes] = "today's minutes on the clock, by the play-time rewards",
        };
        var quests = GameWorld.Default.Quests;
        var set = quests
            .Steps.Select(step => step.Goal.Goal)
            .Concat(quests.EventQuests.Where(quest => quest.Goal is not null).Select(quest => quest.Goal!.Value))
            .ToHashSet();
        var folder = Path.Combine(RepositoryRoot(), "src", "Server");
        // The search goes by file name and exact text: a record must appear as its goal followed
        // by one space and an arrow in this file, a deed by its goal's name in another. Moving or
        // reformatting those lines makes goals look uncounted.
        var records = File.ReadAllText(Path.Combine(folder, "Players", "Player.Quests.cs"));
        var deeds = Directory
            .EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != "Player.Quests.cs")
            .Select(File.ReadAllText)
            .ToList();
        // A record is read where the quests measure it; a deed is counted where it is done.
        bool Counted(QuestGoal goal) =>
            quests.Goals[goal].IsRecord
                ? records.Contains($"QuestGoal.{goal} =>")
                : deeds.Any(text => text.Contains($"QuestGoal.{goal}"));

        var uncounted = set.Where(goal => !readElsewhere.ContainsKey(goal) && !Counted(goal)).ToList();
        var nowCounted = readElsewhere.Keys.Where(goal => Counted(goal)).ToList();
        Assert.Empty(uncounted);
        Assert.Empty(nowCounted);
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the nearest one that holds the solution file.
    /// Parent is null at the root of the disk, which ends the climb with the exception.
    /// </summary>
    static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Vantorel.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return folder.FullName;
    }

    static object Draw(GatChaType type, GatChaRewardType kind, int count) =>
        new
        {
            DwItTp = (int)type,
            DwRwdTp = (int)kind,
            DwInCnt = count,
        };

    /// <summary>
    /// A row carries its chain's number, which is the first step less one: number 2 of a type has
    /// its first step at 2 * 64 + 1 = 129 past the type's base, and its row says 128. So pass an
    /// index with step 1. Single fails the test if the chain is missing or doubled, where a default
    /// would read as no progress.
    /// </summary>
    static (int Rewarded, int Count) Standing(JsonNode reply, int firstStep) =>
        reply[JsonKey.QstLst]!
            .AsArray()
            .Where(row => (int)row![0]! == firstStep - 1)
            .Select(row => ((int)row![1]!, (int)row[2]!))
            .Single();
}
