using System.Text.Json.Nodes;

namespace Vantorel.Server.Pvp;

/// <summary>
/// The rumble's rules within one request: the season and its settlement, the featured heroes, the opponent, what a run
/// is worth and the daily challenges. The figures come from rules.csv (Rumble, RumbleStakes) and contests/prizes.csv.
/// </summary>
sealed class RumbleRules(Transaction transaction)
{
    public const int PartySize = 9;

    /// <summary>How many heroes a season features, beside the hero of the day.</summary>
    public const int SeasonHeroes = 7;

    /// <summary>How many places above and below the player the opponent is drawn from.</summary>
    const int Window = 10;

    /// <summary>At most one round of three heroes can have been won in a lost run.</summary>
    const int MostSkirmishSurvivors = 3;

    GameWorld World => transaction.World;
    SharedRecords Shared => transaction.Shared;
    DateTime Now => transaction.Now;

    public int Season => Seasons.Of(Now);

    /// <summary>From this time until the week turns, the season settles and no run starts.</summary>
    public DateTime SeasonEndsAt => EndOf(World, Season);

    public bool Settling => Now >= SeasonEndsAt;

    static DateTime EndOf(GameWorld world, int season) =>
        Seasons.StartOf(season + 1).AddMinutes(-world.Rules.RumbleSettlementMinutes);

    /// <summary>Whether the season of that time is settling then: nobody, resident or player, fights in it.</summary>
    public static bool SettlingAt(GameWorld world, DateTime at) => at >= EndOf(world, Seasons.Of(at));

    public int Setting(RblInfoIdx setting) => World.Rules.Rumble[(int)setting - 1];

    int Stake(int index) => World.Rules.RumbleStakes[index];

    public int WinPoints => Stake(0);
    public int LossPoints => Stake(1);

    IEnumerable<PrizeDef> Prizes(PrizeKind kind) => World.Contests.Prizes[kind];

    /// <summary>This season's record, or null before the player's first run of it.</summary>
    public RumbleRecord? CurrentOf(Player player) =>
        Shared.OwnedBy<RumbleRecord>(player.Id).Find(record => record.Season == Season);

    /// <summary>The last season the player fought in before this one.</summary>
    RumbleRecord? LastOf(Player player) =>
        Shared.OwnedBy<RumbleRecord>(player.Id).Where(record => record.Season < Season).MaxBy(record => record.Season);

    /// <summary>
    /// This season's record, begun at the player's first run: it starts from half the points of the last season the
    /// player fought in.
    /// </summary>
    public RumbleRecord RecordOf(Player player) =>
        CurrentOf(player)
        ?? Shared.Add(
            new RumbleRecord
            {
                PlayerId = player.Id,
                Season = Season,
                Points = (LastOf(player)?.Points ?? 0) / 2,
            }
        );

    /// <summary>Mails the rewards of every past season not yet paid: its rank band's, or else its class's.</summary>
    public void Settle(Player player)
    {
        foreach (var record in Shared.OwnedBy<RumbleRecord>(player.Id).Where(r => r.Season < Season && !r.Settled))
        {
            record.Settled = true;
            player.Post(PostKind.Rumble, RewardsOf(record.Points, TopRank(record)).Where(item => item.Count > 0));
        }
    }

    /// <summary>The rank among the best, for a player in the top class; 0 otherwise.</summary>
    public int TopRank(RumbleRecord record)
    {
        if (record.Points < Prizes(PrizeKind.RumbleClass).Max(step => step.At))
            return 0;
        var rank = Shared.RankOf(record);
        return rank <= Prizes(PrizeKind.RumbleRank).Max(band => band.At) ? rank : 0;
    }

    public IEnumerable<ItemStack> RewardsOf(int points, int topRank) =>
        topRank > 0
            ? Prizes(PrizeKind.RumbleRank).OrderBy(band => band.At).First(band => band.At >= topRank).Items
            : Prizes(PrizeKind.RumbleClass)
                .OrderBy(step => step.At)
                .TakeWhile((step, i) => i == 0 || step.At <= points)
                .Last()
                .Items;

    /// <summary>The heroes that can be featured: those that are summoned, by id.</summary>
    List<int> Featurable() => [.. World.Units.Heroes.Where(hero => !hero.IsCommon).Select(hero => hero.Id).Order()];

    /// <summary>The same for every player all day: drawn from the day's number.</summary>
    public int TodayHero(DateTime day)
    {
        var heroes = Featurable();
        return heroes.Count == 0
            ? 0
            : heroes[new Random((int)(day.Date.Ticks / TimeSpan.TicksPerDay)).Next(heroes.Count)];
    }

    /// <summary>The season's featured heroes, drawn from the season's number; never the hero of the day.</summary>
    public List<int> SeasonHeroList(DateTime day)
    {
        var today = TodayHero(day);
        var dice = new Random(Seasons.Of(day) * 7919);
        return [.. Featurable().Where(id => id != today).OrderBy(_ => dice.Next()).Take(SeasonHeroes).Order()];
    }

    /// <summary>What the player's season looks like, as the rumble's screens read it.</summary>
    public JsonObject Standing(Player player)
    {
        var record = CurrentOf(player);
        var last = LastOf(player) is { Season: var s } previous && s == Season - 1 ? previous : null;
        if (record is not null)
            record.Today(Now);
        var settling = Settling;
        return new()
        {
            [JsonKey.RumbSta] = (int)(settling ? RumbleState.Liquidation : RumbleState.Play),
            [JsonKey.RumbP] = record?.Points ?? (LastOf(player)?.Points ?? 0) / 2,
            [JsonKey.RumbRkNum] = record is null ? 0 : TopRank(record),
            [JsonKey.RumbMissionCnt] = record?.Challenges ?? 0,
            [JsonKey.RwdRumbMissionCnt] = record?.ChallengesRewarded ?? 0,
            [JsonKey.OldRumbP] = last?.Points ?? 0,
            [JsonKey.OldRumbRkVw] = last is null ? 0 : TopRank(last),
            [JsonKey.TodayMonIdx] = TodayHero(Now),
            [JsonKey.SeasonMonLst] = Wire.List(SeasonHeroList(Now)),
            [JsonKey.RumbSsnEndTm] = Wire.Time(SeasonEndsAt),
            // The day's challenges end at midnight; during the settlement, the break ends with the week.
            [JsonKey.RumbEndTm] = Wire.Time(settling ? Seasons.StartOf(Season + 1) : Now.Date.AddDays(1)),
        };
    }

    /// <summary>Nine different heroes of the player's, none of them empty.</summary>
    public static int[] CheckParty(Player player, int[] party)
    {
        Require(party.Length == PartySize && !party.Contains(0), Refusal.BadParty);
        Require(party.Distinct().Count() == PartySize, Refusal.BadParty);
        foreach (var id in party)
            player.Hero(id);
        return party;
    }

    /// <summary>
    /// Someone ranked near the player who can field nine heroes: one at random of the ten above and the ten below.
    /// </summary>
    public RumbleRival? Draw(RumbleRecord record)
    {
        var rank = Shared.RankOf(record);
        var near = Shared
            .Top<RumbleRecord>(Season, 2 * Window + 1, Math.Max(0, rank - 1 - Window))
            .Where(other => other.PlayerId != record.PlayerId)
            .Select(other => (Rival: transaction.Seen(other.PlayerId), Record: other))
            .Where(pair => pair.Rival is not null && pair.Rival.Heroes.Count >= PartySize)
            .ToList();
        if (near.Count == 0)
            return null;
        var (rival, theirs) = near[transaction.Dice.Next(near.Count)];
        return new(rival!, theirs);
    }

    /// <summary>The nine who fight for a player: the saved rumble party, or else the nine strongest.</summary>
    public static List<Hero> Fighters(Player owner)
    {
        var saved = owner.Parties.GetValueOrDefault(PartyType.Rumble) ?? [];
        if (saved.Length == PartySize && saved.Distinct().Count() == PartySize && saved.All(owner.Heroes.ContainsKey))
            return [.. saved.Select(id => owner.Heroes[id])];
        return [.. owner.Heroes.Values.OrderByDescending(owner.PowerOf).ThenBy(hero => hero.Id).Take(PartySize)];
    }

    /// <summary>
    /// The points of a reported run. A win pays the win's points, the final's points for each survivor and the
    /// featured heroes' extra; a loss costs the loss's points less the skirmish points, never below 0.
    /// </summary>
    public int Score(Player player, RumbleRecord record, RumbleFight fight, int[]? survivors, int skirmish)
    {
        var won = survivors is not null;
        (record.Wins, record.Losses) = won ? (record.Wins + 1, record.Losses) : (record.Wins, record.Losses + 1);
        var before = record.Points;
        if (won)
        {
            var (today, season) = (TodayHero(fight.StartedAt), SeasonHeroList(fight.StartedAt));
            var extra = survivors!
                .Select(id => player.Heroes.GetValueOrDefault(id)?.TableId ?? 0)
                .Sum(table =>
                    table == today ? Setting(RblInfoIdx.TodayMonScr)
                    : season.Contains(table) ? Setting(RblInfoIdx.SeasonScr)
                    : 0
                );
            record.Points += WinPoints + survivors!.Length * Setting(RblInfoIdx.FnlRndScr) + extra;
        }
        else
            record.Points = Math.Max(0, before - LossPoints + skirmish);
        player.Grant(ItemStack.Of(PointType.Rumble, Stake(won ? 2 : 3)));
        return record.Points - before;
    }

    /// <summary>Refuses skirmish points that no lost run could have earned.</summary>
    public int CheckSkirmish(int points)
    {
        var each = Setting(RblInfoIdx.QualifyingScr);
        Require(points >= 0 && points <= MostSkirmishSurvivors * each, Refusal.BadValue);
        Require(each == 0 || points % each == 0, Refusal.BadValue);
        return points;
    }

    /// <summary>The next challenge of the day to reward, in order.</summary>
    public PrizeDef? NextChallenge(RumbleRecord record) =>
        Prizes(PrizeKind.RumbleChallenge)
            .OrderBy(step => step.At)
            .FirstOrDefault(step => step.At > record.ChallengesRewarded);
}

sealed record RumbleRival(Player Player, RumbleRecord Record);

/// <summary>The rumble's state as the wire has it.</summary>
enum RumbleState
{
    Phase,
    Play,
    Liquidation,
}
