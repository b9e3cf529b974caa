using System.Globalization;
using System.Security.Cryptography;

namespace Vantorel.Server.Population;

/// <summary>
/// Makes the population from its seed: the residents a few at a time, then their guilds, friends and contests. What
/// it has made is kept, so a restart goes on where it stopped and never makes anybody twice.
/// </summary>
static class Census
{
    public const string SeedSetting = "population.seed";
    public const string MadeSetting = "population.made";
    public const string SettledSetting = "population.settled";

    const int Batch = 25;
    const int TutorialKinds = 256;
    const int PartySlots = 6;

    /// <summary>About one resident in this many leads a guild.</summary>
    const int PerGuild = 25;

    /// <summary>Of every ten residents, this many are in a guild once settled.</summary>
    const int InGuildTenths = 7;
    const int FriendsEach = 3;

    static readonly PartyType[] Modes =
    [
        PartyType.MainParty,
        PartyType.ArenaDef,
        PartyType.GuildDef,
        PartyType.GuildAtk,
        PartyType.ArenaAtk,
        PartyType.Maze,
        PartyType.Scout,
        PartyType.Rumble,
    ];

    /// <summary>The seed the store's population was made from; a store made from another keeps its own.</summary>
    public static int SeedOf(Realm realm, int wanted) =>
        realm.Transact(transaction =>
        {
            if (transaction.Setting(SeedSetting) is { } stored)
                return int.Parse(stored, CultureInfo.InvariantCulture);
            transaction.SetSetting(SeedSetting, wanted.ToString(CultureInfo.InvariantCulture));
            return wanted;
        });

    /// <summary>Makes residents until there are <paramref name="size"/>, then settles them once.</summary>
    public static void Grow(Realm realm, int seed, int size, PopulationBook book, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            var made = realm.Transact(transaction =>
                int.Parse(transaction.Setting(MadeSetting) ?? "0", CultureInfo.InvariantCulture)
            );
            var more = realm.Transact(
                transaction =>
                {
                    var upTo = Math.Min(size, made + Batch);
                    for (var index = made; index < upTo; index++)
                        Make(transaction, seed, index, book);
                    transaction.SetSetting(MadeSetting, upTo.ToString(CultureInfo.InvariantCulture));
                    return upTo < size;
                },
                () => Seeds.For(seed, 4, made)
            );
            if (!more)
                break;
        }
        if (!stop.IsCancellationRequested)
            realm.Transact(
                transaction =>
                {
                    Settle(transaction, seed, book);
                    return 0;
                },
                () => Seeds.For(seed, 2)
            );
    }

    static void Make(Transaction transaction, int seed, int index, PopulationBook book)
    {
        var world = transaction.World;
        var dice = Seeds.For(seed, 1, index);
        // Nobody can sign in as a resident: the login id is thrown away.
        var player = transaction.Create(
            "resident:" + RandomNumberGenerator.GetHexString(32),
            Names.Resident(transaction, dice, book)
        );
        player.FinishPrologue();
        player.Tutorials = [.. Enumerable.Range(0, TutorialKinds)];
        var level = Math.Min(LevelOf(dice, book), world.Rules.MaxLevel);
        player.GainExp(world.Balance.PlayerLevels.Start(level) - player.Exp);
        // Up to two days that the resident stayed away before the world began, unless it is online now.
        var daysAway = dice.Next(3 * Resident.MinutesADay) / Resident.MinutesADay;

        var owned = player.Heroes.Values.Select(hero => hero.TableId).ToHashSet();
        var wanted = world
            .Units.Heroes.Select(hero => hero.Id)
            .Where(id => !owned.Contains(id))
            .OrderBy(_ => dice.Next())
            // One old enough for the rumble owns the nine it fights with, so a rival can always be drawn from them.
            .Take(
                Math.Max(
                    0,
                    Math.Max(3 + level / 6, level >= Pastimes.RumbleLevel ? RumbleRules.PartySize : 0) - owned.Count
                )
            );
        player.Grant(wanted.Select(id => ItemStack.Of(ItemType.Mon, id)));
        foreach (var hero in player.Heroes.Values)
        {
            hero.Evolution = Math.Clamp(Math.Max(hero.Evolution, 1 + level / 12 + dice.Next(2)), 1, 6);
            player.Train(hero, world.Balance.HeroLevels.Start(Math.Max(1, level - dice.Next(6))) - hero.Exp);
        }

        var party = player.Heroes.Values.OrderByDescending(hero => hero.Level).Take(PartySlots).ToList();
        foreach (var hero in party)
            Outfit.Dress(player, hero, level, world);
        var slots = party.Select(hero => hero.Id).Concat(new int[PartySlots]).Take(PartySlots).ToArray();
        foreach (var mode in Modes)
            player.Parties[mode] = [.. slots];
        player.LeaderId = slots[0];

        var resident = new Resident
        {
            PlayerId = player.Id,
            ComesAt = dice.Next(Resident.MinutesADay),
            Stays = 60 + dice.Next(7 * 60),
        };
        transaction.Shared.Add(resident);
        // Last seen as its day goes: one online now since it came, one offline when it last left.
        var now = transaction.Now;
        player.SignedInAt = resident.IsOnlineAt(now)
            ? resident.LastCameBy(now)
            : resident.LastLeftBy(now).AddDays(-daysAway);
    }

    static int StakeOf(PopulationBook book, Pastime fight) =>
        Math.Max(1, book.Pastimes.Find(pastime => pastime.Pastime == fight)?.Amount ?? 1);

    /// <summary>
    /// The fights that took a resident's season from the first points to these, a stake won or lost each, so that a
    /// ranking's win rates agree with its points. The losses come from the points themselves: the census draws no more
    /// numbers for them, and what it makes after them stays as it was.
    /// </summary>
    internal static (int Wins, int Losses) FoughtFor(int points, int stake)
    {
        var ahead = Math.Max(0, points - Pastimes.FirstPoints) / stake;
        var losses = ahead * (20 + points % 50) / 100;
        return (ahead + losses, losses);
    }

    static int LevelOf(Random dice, PopulationBook book)
    {
        var roll = dice.Next(book.Levels.Sum(band => band.Share));
        foreach (var band in book.Levels)
        {
            if (roll < band.Share)
                return dice.Next(band.From, band.To + 1);
            roll -= band.Share;
        }
        return 1;
    }

    /// <summary>
    /// Guilds with every rank filled in turn, applicants, friends, requests, the season's contests and the market's wares.
    /// </summary>
    static void Settle(Transaction transaction, int seed, PopulationBook book)
    {
        if (transaction.Setting(SettledSetting) is not null)
            return;
        transaction.SetSetting(SettledSetting, "1");

        var world = transaction.World;
        var dice = Seeds.For(seed, 2);
        var residents = transaction.Shared.All<Resident>().Select(resident => transaction.Peek(resident.PlayerId)!);
        var people = residents.OrderBy(_ => dice.Next()).ToList();
        var guildCount = people.Count < 6 ? 0 : Math.Max(1, people.Count / PerGuild);
        var joining = people.Count * InGuildTenths / 10;

        List<Guild> guilds = [];
        for (var g = 0; g < guildCount; g++)
        {
            var guild = transaction.Shared.Add(
                new Guild
                {
                    Name = Names.Guild(transaction, dice, book),
                    Emblem = dice.Next(1, 21),
                    Comment = "",
                    CreatedAt = transaction.Now.AddDays(-dice.Next(1, 200)),
                    ByApplication = g % 2 == 0,
                    JoinsWar = dice.Next(3) > 0,
                    Honor = dice.Next(500),
                    GoldBars = dice.Next(2000),
                    Buildings = new()
                    {
                        [GuildBuildingType.Castle] = dice.Next(1, 6),
                        [GuildBuildingType.AtkLab] = dice.Next(1, 4),
                        [GuildBuildingType.CastleWatchTower] = dice.Next(1, 4),
                        [GuildBuildingType.BaseWatchTower] = dice.Next(1, 4),
                    },
                    War = new() { Season = Seasons.Of(transaction.Now), Points = dice.Next(3000) },
                }
            );
            guilds.Add(guild);
        }

        // Each guild fills its ranks from the top, so a big enough guild holds every rank.
        var ranks = world.Contests.GuildRanks.OrderBy(rank => rank.Rank).ToList();
        for (var i = 0; i < joining && guilds.Count > 0; i++)
        {
            var guild = guilds[i % guilds.Count];
            var rank = ranks.FirstOrDefault(rank => guild.SeatsLeft(rank.Rank, world) > 0);
            if (rank is null)
                continue;
            guild.Admit(people[i], rank.Rank, transaction.Now.AddDays(-dice.Next(1, 100)));
        }
        foreach (var guild in guilds)
            guild.Honor += guild.Members.Count * 10;

        // A few of those left outside have applied to a guild that asks.
        var asking = guilds.Where(guild => guild.ByApplication).ToList();
        foreach (var player in people.Skip(joining).Take(asking.Count * 2))
            transaction.Shared.Add(
                new GuildApplication
                {
                    PlayerId = player.Id,
                    GuildId = asking[dice.Next(asking.Count)].Id,
                    At = transaction.Now.AddHours(-dice.Next(48)),
                }
            );

        HashSet<(long, long)> pairs = [];
        foreach (var player in people)
            for (var f = 0; f < FriendsEach && people.Count > 1; f++)
            {
                var other = people[dice.Next(people.Count)];
                var pair = (Math.Min(player.Id, other.Id), Math.Max(player.Id, other.Id));
                if (other == player || !pairs.Add(pair))
                    continue;
                var friendship = Friendship.Between(player.Id, other.Id, transaction.Now.AddDays(-dice.Next(60)));
                transaction.Shared.Add(friendship);
            }
        foreach (var player in people.Where(_ => dice.Next(4) == 0))
        {
            var other = people[dice.Next(people.Count)];
            if (other != player && !pairs.Contains((Math.Min(player.Id, other.Id), Math.Max(player.Id, other.Id))))
                transaction.Shared.Add(
                    new FriendRequest
                    {
                        From = other.Id,
                        To = player.Id,
                        At = transaction.Now.AddHours(-dice.Next(24)),
                    }
                );
        }

        var season = Seasons.Of(transaction.Now);
        var (arenaStake, rumbleStake) = (StakeOf(book, Pastime.Arena), StakeOf(book, Pastime.Rumble));
        foreach (var player in people)
        {
            if (player.Level >= Pastimes.ArenaLevel)
            {
                var points = Pastimes.FirstPoints + player.Level * 10 + dice.Next(200);
                var (wins, losses) = FoughtFor(points, arenaStake);
                transaction.Shared.Add(
                    new ArenaRecord
                    {
                        PlayerId = player.Id,
                        Season = season,
                        Points = points,
                        Wins = wins,
                        Losses = losses,
                        Defence = [.. player.Parties[PartyType.ArenaDef]],
                    }
                );
            }
            if (player.Level >= Pastimes.RumbleLevel)
            {
                var points = Pastimes.FirstPoints + player.Level * 5 + dice.Next(100);
                var (wins, losses) = FoughtFor(points, rumbleStake);
                transaction.Shared.Add(
                    new RumbleRecord
                    {
                        PlayerId = player.Id,
                        Season = season,
                        Points = points,
                        Wins = wins,
                        Losses = losses,
                    }
                );
            }
        }

        // The market's wares, by the rules that a resident's listing follows later on.
        if (book.Pastimes.Find(pastime => pastime.Pastime == Pastime.ListOnMarket) is { } listing)
        {
            var market = new Pastimes(transaction, transaction.Now, dice, [], transaction.Shared.All<Resident>(), []);
            foreach (var player in people.Where(player => player.Level >= listing.MinLevel))
                market.Stock(player, listing.Amount);
        }
    }
}
