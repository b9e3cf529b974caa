using System.Text.Json.Nodes;

namespace Vantorel.Server.Guilds;

/// <summary>
/// What a guild's quests have counted. The daily set is one chain of the daily guild quests, chosen afresh each day;
/// its count is the guild's, and each member takes its rewards for himself, once a day in any guild. The guild's achievements count for as long
/// as the guild stands, and their rewards, taken once for the whole guild, go to the guild.
/// </summary>
sealed record GuildQuestRecord
{
    /// <summary>The day of <see cref="DailyNumber"/>, <see cref="DailyCount"/> and <see cref="Attended"/>.</summary>
    public DateTime Day { get; set; }
    public int DailyNumber { get; set; }
    public long DailyCount { get; set; }

    /// <summary>The members who have visited the guild that day, by player id.</summary>
    public List<long> Attended { get; set; } = [];

    /// <summary>Everything counted since the guild was founded, by goal.</summary>
    public Dictionary<QuestGoal, long> Totals { get; set; } = [];

    /// <summary>The achievement steps rewarded, by quest number.</summary>
    public Dictionary<int, int> TotalClaims { get; set; } = [];
}

/// <summary>The guild quests' rules: the daily set, counting, the day's reset and the claims.</summary>
static class GuildQuests
{
    /// <summary>The daily sets take turns day by day, in table order.</summary>
    public static int DailyNumberOn(DateTime day, GameWorld world)
    {
        var numbers = Chains(world, QuestType.GuildDaily).Select(chain => chain.Key).Order().ToArray();
        return numbers.Length == 0 ? 0 : numbers[(int)(day.Date.Ticks / TimeSpan.TicksPerDay % numbers.Length)];
    }

    /// <summary>A new day brings a new daily set, counted from nothing, with nothing claimed.</summary>
    public static GuildQuestRecord Today(Guild guild, GameWorld world, DateTime now)
    {
        var quests = guild.Quests;
        if (quests.Day != now.Date)
        {
            quests.Day = now.Date;
            quests.DailyNumber = DailyNumberOn(now, world);
            quests.DailyCount = 0;
            quests.Attended.Clear();
        }
        return quests;
    }

    /// <summary>Counts toward today's daily set when it has that goal, and toward the achievements.</summary>
    public static void Count(Guild guild, QuestGoal goal, long amount, GameWorld world, DateTime now)
    {
        if (amount <= 0)
            return;
        var quests = Today(guild, world, now);
        if (Steps(world, QuestType.GuildDaily, quests.DailyNumber).FirstOrDefault()?.Goal.Goal == goal)
            quests.DailyCount += amount;
        quests.Totals[goal] = quests.Totals.GetValueOrDefault(goal) + amount;
    }

    /// <summary>Whether the member's visit has been counted today.</summary>
    public static bool HasAttended(Guild guild, Player player, DateTime now) =>
        guild.Quests.Day == now.Date && guild.Quests.Attended.Contains(player.Id);

    /// <summary>A member's first visit of the day to his guild counts once.</summary>
    public static void Attend(Guild guild, Player player, GameWorld world, DateTime now)
    {
        var quests = Today(guild, world, now);
        if (guild.Member(player.Id) is null || quests.Attended.Contains(player.Id))
            return;
        quests.Attended.Add(player.Id);
        Count(guild, QuestGoal.GuildAttend, 1, world, now);
    }

    /// <summary>
    /// Takes a step's reward. Steps are taken in order once their count is reached. A daily step pays the member and
    /// belongs to today's set; an achievement pays the guild (goods of the guild) or the member (the rest), and needs
    /// the rank's quest right.
    /// </summary>
    public static void Claim(Transaction transaction, Guild guild, Player player, int questIndex)
    {
        var world = transaction.World;
        var now = transaction.Now;
        Require(guild.Member(player.Id), Refusal.NotInGuild);
        var step = Require(world.Quests.Steps.Find(questIndex), Refusal.Unknown);
        Require(step.IsGuild, Refusal.Unknown);
        var quests = Today(guild, world, now);
        var number = (step.Index >> 6) & 127;
        var place = step.Index & 63;
        if (step.Type == QuestType.GuildDaily)
        {
            Require(number == quests.DailyNumber, Refusal.OutOfSequence);
            // The steps taken are the player's for the day, so that another guild's chain pays them no second time.
            var day = player.GuildDay.Change(now);
            Require(place > day.QuestSteps, Refusal.AlreadyClaimed);
            Require(place == day.QuestSteps + 1 && quests.DailyCount >= step.Count, Refusal.QuestUnfinished);
            day.QuestSteps = place;
            player.Grant(step.Rewards);
            return;
        }
        GuildRules.RequireRight(guild, player, GuildAuth.GuildQuest, world);
        var done = quests.TotalClaims.GetValueOrDefault(number);
        Require(place > done, Refusal.AlreadyClaimed);
        Require(
            place == done + 1 && quests.Totals.GetValueOrDefault(step.Goal.Goal) >= step.Count,
            Refusal.QuestUnfinished
        );
        quests.TotalClaims[number] = place;
        foreach (var reward in step.Rewards)
        {
            if (reward.DBType != ItemDBType.Guild)
                player.Grant(reward);
            else if (reward.Code == ItemCode.Pack(ItemDBType.Guild, (int)GuildItemType.GoldBar))
                guild.GoldBars = checked(guild.GoldBars + (int)reward.Count);
            else if (reward.Code == ItemCode.Pack(ItemDBType.Guild, (int)GuildItemType.Honor))
                guild.Honor = checked(guild.Honor + (int)reward.Count);
        }
    }

    /// <summary>
    /// Today's daily set as the member has it and the guild's achievements, a row per chain (its index, the steps
    /// rewarded, the count), and when the day's set is reset.
    /// </summary>
    public static void Write(Reply reply, Transaction transaction, Player player, Guild guild)
    {
        var world = transaction.World;
        var quests = Today(guild, world, transaction.Now);
        List<JsonNode> rows = [];
        if (quests.DailyNumber > 0)
            rows.Add(
                Wire.Row(
                    ChainIndex(QuestType.GuildDaily, quests.DailyNumber),
                    player.GuildDay.Read(transaction.Now).QuestSteps,
                    Counted(quests.DailyCount)
                )
            );
        foreach (var chain in Chains(world, QuestType.GuildTotal))
            rows.Add(
                Wire.Row(
                    ChainIndex(QuestType.GuildTotal, chain.Key),
                    quests.TotalClaims.GetValueOrDefault(chain.Key),
                    Counted(quests.Totals.GetValueOrDefault(chain.First().Goal.Goal))
                )
            );
        reply[JsonKey.GudQstLst] = Wire.List(rows);
        reply[JsonKey.EQstTm] = Wire.Time(quests.Day.AddDays(1));
    }

    static int ChainIndex(QuestType type, int number) => (int)type << 13 | number << 6;

    static int Counted(long count) => (int)Math.Min(count, int.MaxValue);

    static IEnumerable<IGrouping<int, QuestStep>> Chains(GameWorld world, QuestType type) =>
        world
            .Quests.Steps.Where(step => step.Type == type)
            .OrderBy(step => step.Index)
            .GroupBy(step => (step.Index >> 6) & 127);

    static IEnumerable<QuestStep> Steps(GameWorld world, QuestType type, int number) =>
        Chains(world, type).FirstOrDefault(chain => chain.Key == number) ?? Enumerable.Empty<QuestStep>();
}
