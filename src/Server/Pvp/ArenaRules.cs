namespace Vantorel.Server.Pvp;

/// <summary>
/// The arena's rules within one request: the season, the opponents on offer, what a fight is worth, the promotion
/// series and the weekly settlement. The figures come from contests/prizes.csv and rules.csv.
/// </summary>
sealed class ArenaRules(Transaction transaction)
{
    public const int Opponents = 5;

    /// <summary>Six heroes and a seventh: the arena's parties have the extra slot.</summary>
    public const int MaxHeroes = 7;

    /// <summary>How many places above and below the player the opponents are drawn from.</summary>
    const int Window = 10;
    const int SeriesWins = 2;

    GameWorld World => transaction.World;
    SharedRecords Shared => transaction.Shared;
    DateTime Now => transaction.Now;

    public int Season => Seasons.Of(Now);

    /// <summary>From this time until the week turns, no fight starts.</summary>
    public DateTime SettlesAt => SettlesOf(World, Season);

    static DateTime SettlesOf(GameWorld world, int season) =>
        Seasons.StartOf(season + 1).AddMinutes(-world.Rules.ArenaSettlementMinutes);

    /// <summary>Whether the season of that time is settling then: nobody, resident or player, fights in it.</summary>
    public static bool SettlingAt(GameWorld world, DateTime at) => at >= SettlesOf(world, Seasons.Of(at));

    /// <summary>When this week's arena opened; during its settlement, when the next week's opens.</summary>
    public DateTime OpensAt => Seasons.StartOf(Now >= SettlesAt ? Season + 1 : Season);

    IEnumerable<PrizeDef> Prizes(PrizeKind kind) => World.Contests.Prizes[kind];

    /// <summary>
    /// The player's record of this season, begun when first asked for: it starts from half the points of the last
    /// season the player fought in, whose rewards are paid by mail then.
    /// </summary>
    public ArenaRecord RecordOf(Player player)
    {
        var records = Shared.OwnedBy<ArenaRecord>(player.Id);
        if (records.Find(record => record.Season == Season) is { } current)
            return current;
        var last = records.Where(record => record.Season < Season).MaxBy(record => record.Season);
        var record = new ArenaRecord
        {
            PlayerId = player.Id,
            Season = Season,
            Points = (last?.Points ?? 0) / 2,
            Defence = [.. player.Parties.GetValueOrDefault(PartyType.ArenaDef) ?? []],
        };
        if (last is not null)
        {
            (record.LastPoints, record.LastRank) = (last.Points, MasterRank(last));
            Settle(player, last);
        }
        return Shared.Add(record);
    }

    /// <summary>The rank among the best, for a player in the top class; 0 otherwise.</summary>
    public int MasterRank(ArenaRecord record)
    {
        var lastBand = Prizes(PrizeKind.ArenaRank).Max(band => band.At);
        if (record.Points < Prizes(PrizeKind.ArenaClass).Max(step => step.At))
            return 0;
        var rank = Shared.RankOf(record);
        return rank <= lastBand ? rank : 0;
    }

    /// <summary>A season's rewards: those of the rank band for the best, else those of the class reached.</summary>
    public IEnumerable<ItemStack> RewardsOf(int points, int masterRank) =>
        masterRank > 0
            ? Prizes(PrizeKind.ArenaRank).OrderBy(band => band.At).First(band => band.At >= masterRank).Items
            : ClassOf(points).Items;

    void Settle(Player player, ArenaRecord record)
    {
        if (record.Settled)
            return;
        record.Settled = true;
        player.Post(PostKind.Arena, RewardsOf(record.Points, MasterRank(record)).Where(item => item.Count > 0));
    }

    PrizeDef ClassOf(int points) =>
        Prizes(PrizeKind.ArenaClass)
            .OrderBy(step => step.At)
            .TakeWhile((step, i) => i == 0 || step.At <= points)
            .Last();

    static int GradeOf(PrizeDef step) => step.Points[0];

    /// <summary>
    /// Draws new opponents from those ranked near the player, the strongest in slot 1: the list is cut into as many
    /// bands as there are slots, and one is taken at random from each.
    /// </summary>
    public void Draw(ArenaRecord record)
    {
        var rank = Shared.RankOf(record);
        var near = Shared
            .Top<ArenaRecord>(Season, 2 * Window + 2, Math.Max(0, rank - 1 - Window))
            .Where(other => other.PlayerId != record.PlayerId)
            .OrderByDescending(other => other.Points)
            .ToList();
        record.Rivals.Clear();
        var slots = Math.Min(Opponents, near.Count);
        for (var slot = 0; slot < slots; slot++)
        {
            var (from, to) = (slot * near.Count / slots, (slot + 1) * near.Count / slots);
            var rival = near[transaction.Dice.Next(from, to)];
            record.Rivals.Add(
                new()
                {
                    Slot = slot + 1,
                    PlayerId = rival.PlayerId,
                    RecordId = rival.Id,
                }
            );
        }
    }

    /// <summary>The heroes that defend for the record's owner: the saved defence, or else the main party.</summary>
    public static List<Hero> Defenders(Player owner, ArenaRecord? record)
    {
        int[] party =
            record is { Defence: var saved } && saved.Any(id => id != 0) ? saved
            : owner.Parties.GetValueOrDefault(PartyType.ArenaDef) is { } defence && defence.Any(id => id != 0) ? defence
            : owner.Parties.GetValueOrDefault(PartyType.MainParty) ?? [];
        return [.. party.Where(owner.Heroes.ContainsKey).Select(id => owner.Heroes[id])];
    }

    /// <summary>Refuses a party of heroes that the player lacks, twice over or too many.</summary>
    public static int[] CheckParty(Player player, int[] party)
    {
        var heroes = party.Where(id => id != 0).ToList();
        Require(heroes.Count is > 0 and <= MaxHeroes && party.Length <= MaxHeroes, Refusal.BadParty);
        Require(heroes.Distinct().Count() == heroes.Count, Refusal.BadParty);
        foreach (var id in heroes)
            player.Hero(id);
        return [.. heroes];
    }

    /// <summary>
    /// Scores a reported fight. Outside a series a win gains the slot's points and the streak's bonus, and a loss
    /// costs the slot's; a win that would reach a higher grade stops a point short of it and starts a series
    /// instead. In a series the points stand still until two wins promote or two losses cost the series' price.
    /// A win pays the slot's coins and gold, and the streak's coins.
    /// </summary>
    /// <returns>The points gained, negative when lost.</returns>
    public int Score(Player player, ArenaRecord record, int slot, bool won)
    {
        var fight = Prizes(PrizeKind.ArenaFight).First(row => row.At == slot);
        (record.Wins, record.Losses) = won ? (record.Wins + 1, record.Losses) : (record.Wins, record.Losses + 1);
        record.WinsInRow = won ? record.WinsInRow + 1 : 0;
        var streak = won
            ? Prizes(PrizeKind.ArenaStreak)
                .Where(row => row.At <= record.WinsInRow)
                .OrderBy(row => row.At)
                .LastOrDefault()
            : null;
        if (won)
            player.Grant([.. fight.Items, .. streak?.Items ?? []]);

        var before = record.Points;
        if (record.Series is { } series)
        {
            series.Add(won);
            if (series.Count(result => result) >= SeriesWins)
                record.Points = NextGrade(before)?.At ?? before;
            else if (series.Count(result => !result) >= SeriesWins)
                record.Points = Math.Max(0, before - World.Rules.ArenaSeriesLossPoints);
        }
        else if (won)
        {
            var after = before + fight.Points[1] + (streak?.Points[0] ?? 0);
            if (NextGrade(before) is { } next && after >= next.At)
                (after, record.Series) = (next.At - 1, []);
            record.Points = after;
        }
        else
            record.Points = Math.Max(0, before - fight.Points[0]);
        return record.Points - before;
    }

    /// <summary>The points that open the lowest grade reached by a series.</summary>
    public int FirstSeriesGate =>
        NextGrade(Prizes(PrizeKind.ArenaClass).Where(step => GradeOf(step) > 1).Min(step => step.At))!.At;

    /// <summary>The first class of the next grade, when a series leads to it: from Bronze up, below the master ranks.</summary>
    PrizeDef? NextGrade(int points)
    {
        var grade = GradeOf(ClassOf(points));
        return grade <= 1
            ? null
            : Prizes(PrizeKind.ArenaClass).OrderBy(step => step.At).FirstOrDefault(step => GradeOf(step) > grade);
    }

    public static bool IsSeriesOver(List<bool> series) =>
        series.Count(result => result) >= SeriesWins || series.Count(result => !result) >= SeriesWins;
}
