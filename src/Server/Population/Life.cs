using System.Globalization;

namespace Vantorel.Server.Population;

/// <summary>
/// Lives the residents' days on the server's clock, a minute at a time. Each minute's dice come from the seed and the
/// minute alone, so a clock moved by a day replays the same day as one that ran through it.
/// </summary>
sealed class Life(Realm realm, int seed, PopulationBook book, IResidentChat chat)
{
    public const string ClockSetting = "population.minute";

    /// <summary>The lines the channels heard within the hour, so that a server started again does not repeat them.</summary>
    public const string HeardSetting = "population.heard";

    /// <summary>A clock moved further than this catches up only the last of it.</summary>
    const int MostMinutesCaughtUp = 7 * Resident.MinutesADay;

    /// <summary>Minutes lived in one transaction.</summary>
    const int MinutesATransaction = 10;

    /// <summary>Lines of minutes further back than this are not said aloud: nobody was there to hear them.</summary>
    const int MinutesHeard = 2;

    readonly Lock running = new();

    // Residents, their levels and their parties do not change once made: read once, they spare loading every player
    // online each minute only to see whether they may do something, and working out two parties' power every fight.
    List<Resident>? residents;
    HashSet<long> residentIds = [];
    Dictionary<long, int> levels = [];
    readonly Dictionary<long, int> powers = [];
    readonly Chatter chatter = new(book);

    /// <summary>
    /// The guilds at war today by the guild that each drew, read once an hour: the guilds are matched while defenders
    /// are placed, and one matched later than that is struck from the next hour on.
    /// </summary>
    (DateTime Hour, ILookup<long, long> Guilds) drawn = (default, Array.Empty<long>().ToLookup(id => id));

    ILookup<long, long> Drawn(Transaction transaction)
    {
        var hour = transaction.Now.Date.AddHours(transaction.Now.Hour);
        if (drawn.Hour != hour)
            drawn = (
                hour,
                transaction
                    .Shared.Top<Guild>(0, Pastimes.GuildsMatched)
                    .Where(guild => guild.War.Round is { Settled: false } round && round.Day == transaction.Now.Date)
                    .ToLookup(guild => guild.War.Round!.FoeId, guild => guild.Id)
            );
        return drawn.Guilds;
    }

    /// <summary>Every player who is not a resident, read once an hour: those whom residents may ask to be friends.</summary>
    (DateTime Hour, long[] Ids) others = (default, []);

    long[] Others(Transaction transaction)
    {
        var hour = transaction.Now.Date.AddHours(transaction.Now.Hour);
        if (others.Hour != hour)
            others = (
                hour,
                [
                    .. transaction
                        .QueryRows($"SELECT id FROM players WHERE state <> '' ORDER BY id")
                        .Select(row => Convert.ToInt64(row[0], CultureInfo.InvariantCulture))
                        .Where(id => !residentIds.Contains(id)),
                ]
            );
        return others.Ids;
    }

    /// <summary>The residents online as the chat shows them; null until the first minute lived.</summary>
    Dictionary<long, Presence>? present;

    /// <summary>Lives every minute up to the present that has not been lived yet.</summary>
    /// <param name="wait">Whether to wait for a catching up under way and then go on; otherwise that one will do.</param>
    public void CatchUp(CancellationToken stop, bool wait = false)
    {
        if (wait)
            running.Enter();
        else if (!running.TryEnter())
            return;
        try
        {
            var now = MinuteOf(realm.Now);
            // A fresh population begins its life now, and so does one that lived on a clock more than a catching up ahead of
            // this one: else it would stand still until the present caught up.
            var lived = realm.Transact(transaction =>
            {
                Know(transaction);
                if (
                    transaction.Setting(ClockSetting) is { } stored
                    && long.Parse(stored, CultureInfo.InvariantCulture) is var minute
                    && minute <= now + MostMinutesCaughtUp
                )
                    return minute;
                transaction.SetSetting(ClockSetting, now.ToString(CultureInfo.InvariantCulture));
                return now;
            });
            lived = Math.Max(lived, now - MostMinutesCaughtUp);
            while (lived < now && !stop.IsCancellationRequested)
            {
                var upTo = Math.Min(now, lived + MinutesATransaction);
                var from = lived;
                var last = from;
                List<Voice> heard = [];
                realm.Transact(
                    transaction =>
                    {
                        // A start over hears only its own voices.
                        heard.Clear();
                        for (last = from + 1; last <= upTo; last++)
                        {
                            List<Voice> voices = [];
                            Live(transaction, last, voices);
                            if (last > now - MinutesHeard)
                                heard.AddRange(voices);
                            if (HoldsAPlayers(transaction))
                                break;
                        }
                        last = Math.Min(last, upTo);
                        transaction.SetSetting(ClockSetting, last.ToString(CultureInfo.InvariantCulture));
                        transaction.SetSetting(
                            HeardSetting,
                            chatter.Save(new DateTime(last * TimeSpan.TicksPerMinute))
                        );
                        return 0;
                    },
                    () => Seeds.For(seed, 5, from)
                );
                foreach (var voice in heard)
                    chat.Voice(voice);
                lived = last;
            }
        }
        finally
        {
            if (present is not null)
                chat.Present([.. present.Values]);
            running.Exit();
        }
    }

    /// <summary>
    /// Whether the residents have dealt with a player, or with a player's guild or standing: that player waits for the
    /// commit, so it comes after this minute rather than after the rest of a catching up.
    /// </summary>
    bool HoldsAPlayers(Transaction transaction) =>
        transaction.PlayersHeld.Any(id => !residentIds.Contains(id))
        || transaction.Shared.Locked.Any(record =>
            record switch
            {
                Guild guild => guild.Members.Exists(member => !residentIds.Contains(member.PlayerId)),
                ArenaRecord or RumbleRecord => !residentIds.Contains(record.Owner),
                _ => false,
            }
        );

    /// <summary>Returns once no catching up is under way.</summary>
    public void Wait()
    {
        lock (running) { }
    }

    /// <summary>The minute that the population has lived up to, for a fresh store the present.</summary>
    public static long MinuteOf(DateTime time) => time.Ticks / TimeSpan.TicksPerMinute;

    /// <summary>Reads the residents, their levels and who of them is online, once.</summary>
    void Know(Transaction transaction)
    {
        if (residents is not null)
            return;
        // Kept in RAM alone, a restart forgot what the channels had heard, and the next minutes said it again.
        chatter.Load(transaction.Setting(HeardSetting));
        var found = transaction.Shared.All<Resident>();
        levels = found.ToDictionary(
            resident => resident.PlayerId,
            resident => transaction.Read(resident.PlayerId)?.Level ?? 0
        );
        present = [];
        foreach (var resident in found.Where(resident => resident.IsOnlineAt(transaction.Now)))
            Arrive(transaction, resident.PlayerId, null);
        residents = found;
        residentIds = [.. found.Select(resident => resident.PlayerId)];
    }

    void Arrive(Transaction transaction, long id, DateTime? at)
    {
        if (transaction.Peek(id) is not { } player)
            return;
        if (at is { } came)
            player.SignedInAt = came;
        present![id] = new(player.Id, player.Nickname, player.GuildId);
    }

    void Live(Transaction transaction, long minute, List<Voice> voices)
    {
        var at = new DateTime(minute * TimeSpan.TicksPerMinute);
        // The residents' requests happen at the minute they are lived, whenever the clock was moved.
        transaction.MoveTo(at);
        var minuteOfDay = (int)(minute % Resident.MinutesADay);
        var dice = Seeds.For(seed, 3, minute);
        var everyone = residents!;
        var online = everyone.Where(resident => resident.IsOnlineAt(minuteOfDay)).ToList();
        foreach (var resident in online.Where(resident => resident.ComesAt == minuteOfDay))
            Arrive(transaction, resident.PlayerId, at);
        // Last seen when it left, as a player who signs out is.
        foreach (var resident in everyone.Where(resident => resident.HasLeftAt(minuteOfDay)))
            if (present!.Remove(resident.PlayerId) && transaction.Peek(resident.PlayerId) is { } player)
                player.SignedInAt = at;

        var pastimes = new Pastimes(transaction, at, dice, voices, everyone, powers, chatter, () => Drawn(transaction));
        foreach (var pastime in book.Pastimes)
        {
            var able = online.Where(resident => levels[resident.PlayerId] >= pastime.MinLevel).ToList();
            if (able.Count == 0)
                continue;
            var expected = able.Count * pastime.PerHour / 60;
            var times = (int)expected + (dice.NextDouble() < expected % 1 ? 1 : 0);
            for (var i = Math.Max(times, pastime.Least); i > 0; i--)
            {
                var id = able[dice.Next(able.Count)].PlayerId;
                if (!Pastimes.HasNothingToDo(transaction, pastime.Pastime, id) && transaction.Find(id) is { } actor)
                {
                    pastimes.Do(pastime, actor, book);
                    // Seen doing it: the last sign-in that lists show, and the guild the chat shows.
                    actor.SignedInAt = at;
                    present![id] = new(actor.Id, actor.Nickname, actor.GuildId);
                }
            }
        }
        AnswerPlayers(transaction, pastimes, online, at);
        AskPlayers(transaction, minute, pastimes, online);
    }

    /// <summary>
    /// A resident online answers a player's friend request in the minute its own delay runs out, as a person who is
    /// there answers within minutes; one offline answers once it comes online. No dice: the pastimes' stay as they were.
    /// </summary>
    void AnswerPlayers(Transaction transaction, Pastimes pastimes, List<Resident> online, DateTime at)
    {
        var rules = book.Befriending;
        var here = online.Select(resident => resident.PlayerId).ToHashSet();
        var answering = transaction
            .Shared.All<FriendRequest>()
            .Where(request =>
                here.Contains(request.To)
                && !residentIds.Contains(request.From)
                && Pastimes.Answering(request, rules).At <= at
            )
            .Select(request => request.To)
            .Distinct()
            .ToList();
        foreach (var id in answering)
        {
            if (transaction.Find(id) is { } actor)
            {
                pastimes.AnswerFriends(actor, book);
                actor.SignedInAt = at;
                present![actor.Id] = new(actor.Id, actor.Nickname, actor.GuildId);
            }
        }
    }

    /// <summary>
    /// Residents ask the players to be friends, each player about as often a day as the table says however many
    /// players there are.
    /// </summary>
    void AskPlayers(Transaction transaction, long minute, Pastimes pastimes, List<Resident> online)
    {
        var rules = book.Befriending;
        var chance = rules.AsksADay / Resident.MinutesADay;
        var dice = Seeds.For(seed, 6, minute);
        List<(long Id, int Level)>? asking = null;
        foreach (var id in Others(transaction))
        {
            if (dice.NextDouble() >= chance)
                continue;
            asking ??= [.. online.Select(resident => (resident.PlayerId, levels[resident.PlayerId]))];
            // Seen asking, as for any pastime.
            if (pastimes.AskPlayer(id, asking, rules) is { } actor)
                present![actor.Id] = new(actor.Id, actor.Nickname, actor.GuildId);
        }
    }
}
