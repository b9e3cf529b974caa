namespace Vantorel.Server.Population;

/// <summary>
/// What residents do, each by the rules that a player's own request would meet: nobody spends what they lack, takes a
/// seat that is gone or befriends anyone twice. A resident who cannot do it now does nothing.
/// </summary>
sealed class Pastimes(
    Transaction transaction,
    DateTime at,
    Random dice,
    List<Voice> voices,
    IReadOnlyList<Resident> residents,
    Dictionary<long, int> powers
)
{
    public const int ArenaLevel = 10;
    public const int RumbleLevel = 15;
    public const int FirstPoints = 1000;

    /// <summary>The most friends a player keeps.</summary>
    public const int MostFriends = FriendRules.MostFriends;

    const int RankWindow = 10;

    /// <summary>How many listings a resident keeps up at once.</summary>
    const int MostListings = 5;

    /// <summary>How far back the listings of a world just settled were put up.</summary>
    const int StockedHours = 48;

    /// <summary>A guild's treasure beyond which a resident who may share gives a quarter of it out.</summary>
    const int ShareFrom = 1000;

    /// <summary>How long a resident waits for an answer to a guild application.</summary>
    const int ApplicationDays = 3;

    SharedRecords Shared => transaction.Shared;
    GameWorld World => transaction.World;
    int Season => Seasons.Of(at);

    /// <summary>Whether the resident may be left unloaded: nobody has asked them anything.</summary>
    public static bool HasNothingToDo(Transaction transaction, Pastime pastime, long residentId) =>
        pastime == Pastime.AnswerFriends && transaction.Shared.Count<FriendRequest>(residentId) == 0;

    public void Do(PastimeDef pastime, Player actor, PopulationBook book)
    {
        switch (pastime.Pastime)
        {
            case Pastime.ChatWorld:
                Say(actor, ChatChannel.World, book);
                break;
            case Pastime.ChatGuild when actor.GuildId > 0:
                Say(actor, ChatChannel.Guild, book);
                break;
            case Pastime.ApplyToGuild when actor.GuildId == 0:
                Apply(actor);
                break;
            case Pastime.AnswerApplicants when GuildOf(actor) is { } guild:
                Answer(actor, guild);
                break;
            case Pastime.Donate when GuildOf(actor) is { } guild:
                Donate(actor, guild, pastime.Amount);
                break;
            case Pastime.FoundGuild when actor.GuildId == 0:
                Found(actor, book);
                break;
            case Pastime.LeaveGuild when GuildOf(actor) is { } guild:
                Attempt(() => GuildRules.Leave(transaction, guild, actor, GuildEventKind.Left, at));
                break;
            case Pastime.Raid when GuildOf(actor) is { } guild:
                Raid(actor, guild);
                break;
            case Pastime.ListOnMarket:
                List(actor, pastime.Amount);
                break;
            case Pastime.BuyOnMarket:
                Buy(actor, pastime.Amount);
                break;
            case Pastime.AskFriend:
                AskFriend(actor, pastime.Amount);
                break;
            case Pastime.AnswerFriends:
                AnswerFriends(actor, FriendsAmongResidents(book));
                break;
            case Pastime.GiveFriendPoints:
                Give(actor, pastime.Amount);
                break;
            // A season that settles takes no more fights, from residents no more than from players.
            case Pastime.Arena when !ArenaRules.SettlingAt(World, at):
                Fight(actor, pastime.Amount, ArenaOf, (record, bout) => record.Record(bout));
                break;
            case Pastime.Rumble when !RumbleRules.SettlingAt(World, at):
                Fight(actor, pastime.Amount, RumbleOf, (record, bout) => record.Record(bout));
                break;
            case Pastime.LeadScout:
                ScoutRules.LeadAsResident(actor, at, dice, World);
                break;
            case Pastime.ClimbAbyss:
                AbyssRequests.Climb(actor, transaction, at, dice, PartyPower(actor));
                break;
        }
    }

    void Say(Player actor, ChatChannel channel, PopulationBook book)
    {
        var lines = book.Lines[channel].ToList();
        if (lines.Count > 0)
            voices.Add(new(actor.Id, actor.Nickname, actor.GuildId, channel, lines[dice.Next(lines.Count)]));
    }

    Guild? GuildOf(Player player) => GuildRules.GuildOf(transaction, player);

    /// <summary>Does what a player's request would, or nothing where the request would be refused.</summary>
    static void Attempt(Action deed)
    {
        try
        {
            deed();
        }
        catch (RefusedException) { }
    }

    /// <summary>A resident with the gold founds a guild of their own, which takes members at once or by application.</summary>
    void Found(Player actor, PopulationBook book)
    {
        if (actor.Held(ItemCode.Of(PointType.Gold)) < World.Rules.GuildFoundingGold)
            return;
        var charter = new GuildCharter(
            Names.Guild(transaction, dice, book),
            book.Lines[ChatChannel.Guild].ToList() is [_, ..] lines ? lines[dice.Next(lines.Count)] : "",
            dice.Next(1, GuildForms.Emblems + 1),
            dice.Next(2) == 0,
            IsPrivate: false
        );
        Attempt(() => GuildRules.Found(transaction, actor, charter, at));
    }

    void Apply(Player actor)
    {
        // An application that nobody has answered lapses, and the resident tries elsewhere.
        var pending = Shared.OwnedBy<GuildApplication>(actor.Id);
        foreach (var lapsed in pending.Where(application => application.At.AddDays(ApplicationDays) <= at))
            Shared.Remove(lapsed);
        var count = Shared.Count<Guild>(0);
        if (count == 0 || pending.Any(application => application.At.AddDays(ApplicationDays) > at))
            return;
        var guild = Shared.Top<Guild>(0, 1, dice.Next(count))[0];
        Attempt(() => GuildRules.Join(transaction, guild.Numbered(), actor, at));
    }

    /// <summary>Takes in whoever asked, players and residents alike, while there are seats.</summary>
    void Answer(Player actor, Guild guild)
    {
        if (!guild.HasRight(actor, GuildAuth.AcceptJoin, World))
            return;
        foreach (var application in Shared.In<GuildApplication>(guild.Id))
        {
            var applicant = transaction.Peek(application.PlayerId);
            if (applicant is not null && GuildOf(applicant) is null && guild.HasRoom(GuildClass.Member, World))
                GuildRules.Answer(transaction, guild, application, accept: true, at);
            else if (applicant is null || GuildOf(applicant) is not null)
                Shared.Remove(application);
        }
    }

    /// <summary>
    /// The day's free gold bars, and as many bought as the gold set aside allows; a member who may develop then raises
    /// whichever building the guild can afford, the castle first.
    /// </summary>
    void Donate(Player actor, Guild guild, int gold)
    {
        var member = guild.Member(actor.Id)!;
        if (GuildTreasury.FreeLeft(member, actor, World, at) > 0)
            GuildTreasury.Donate(transaction, guild, actor, 0, at);
        var bars = (int)
            Math.Min(
                GuildTreasury.PaidLeft(actor, at),
                Math.Min(gold, actor.Held(ItemCode.Of(PointType.Gold))) / GuildTreasury.GoldPerBar
            );
        if (bars > 0)
            GuildTreasury.Donate(transaction, guild, actor, bars, at);
        if (guild.GoldBars >= ShareFrom && guild.HasRight(actor, GuildAuth.GuildGoldShare, World))
        {
            var shared = Math.Min(guild.GoldBars / 4, GuildShares.LeftToday(transaction, guild));
            Attempt(() => GuildShares.Share(transaction, guild, actor, GuildShares.Kind.Equally, shared, []));
        }
        if (!guild.HasRight(actor, GuildAuth.Develop, World))
            return;
        foreach (var building in Enum.GetValues<GuildBuildingType>()[1..^1])
            Attempt(() => GuildTreasury.Upgrade(transaction, guild, actor, building, at));
    }

    /// <summary>Strikes the day's boss with the party's power, by the rules a member's fight follows.</summary>
    void Raid(Player actor, Guild guild)
    {
        if (RaidRules.Today(guild, at, World, dice) is not { Finished: false })
            return;
        var damage = (long)(PartyPower(actor) * (0.8 + 0.4 * dice.NextDouble()));
        RaidRules.Strike(transaction, guild, actor, damage, at);
    }

    /// <summary>
    /// Puts up a set piece or a rune of epic grade or above, at about the price given, by the market's rules. A resident
    /// first takes back what has expired and takes in what the mail has brought; one with nothing fit to list has just
    /// found something in a dungeon, and has earned the fee while playing.
    /// </summary>
    void List(Player actor, int price)
    {
        TakeMarketMail(actor);
        foreach (var expired in Shared.OwnedBy<MarketListing>(actor.Id).Where(listing => !listing.IsOpen(at)))
            Attempt(() => MarketRules.Withdraw(transaction, actor, expired));
        if (actor.Level < World.Rules.MarketLevel || Shared.OwnedBy<MarketListing>(actor.Id).Count >= MostListings)
            return;
        var asked = Math.Clamp(price / 2 + dice.Next(price * 3 / 2 + 1), 1, World.Rules.MarketTopPrice);
        var (kind, id) = FitToList(actor);
        actor.Grant(ItemStack.Of(PointType.Gold, asked * World.Rules.MarketFeeGold));
        Attempt(() => MarketRules.List(transaction, actor, kind, id, asked));
    }

    /// <summary>
    /// What a resident of market level already has up when the world is settled: one to three listings, each put up at
    /// some hour of the last two days, so the buy tab of a world just made has wares of many sellers and ages.
    /// </summary>
    public void Stock(Player actor, int price)
    {
        for (var count = 1 + dice.Next(3); count > 0; count--)
            List(actor, price);
        foreach (var listing in Shared.OwnedBy<MarketListing>(actor.Id))
        {
            var ago = TimeSpan.FromHours(dice.Next(StockedHours));
            listing.ListedAt -= ago;
            listing.ExpiresAt -= ago;
        }
    }

    (ItemType Kind, int Id) FitToList(Player actor)
    {
        if (actor.Equipment.Values.FirstOrDefault(piece => MarketRules.MayList(actor, piece, World)) is { } piece)
            return (ItemType.Equip, piece.Id);
        if (actor.Runes.Values.FirstOrDefault(rune => MarketRules.MayList(actor, rune, World)) is { } rune)
            return (ItemType.Rune, rune.Id);
        if (dice.Next(2) == 0)
        {
            var sets = World.Gear.Pieces.Where(def => def.Grade.Grade == EquipmentGrade.Set).ToList();
            if (sets.Count > 0)
                return (ItemType.Equip, actor.Create(ItemType.Equip, sets[dice.Next(sets.Count)].Id));
        }
        var runes = World.Gear.Runes.ToList();
        var grade = dice.Next(2) == 0 ? RuneGrade.Epic : RuneGrade.Unique;
        return (ItemType.Rune, actor.Create(ItemType.Rune, runes[dice.Next(runes.Count)].Item(grade).Id));
    }

    /// <summary>
    /// The cheapest listing of anybody else's, players' too, that the resident can pay for out of the mileage earned
    /// while playing, up to the budget given; what it buys it takes from the mail at once.
    /// </summary>
    void Buy(Player buyer, int budget)
    {
        TakeMarketMail(buyer);
        if (buyer.Level < World.Rules.MarketLevel)
            return;
        // Listings rank cheapest first, so the cheapest few of each kind are all a buyer needs to read.
        var listing = new[] { ItemType.Equip, ItemType.Rune }
            .SelectMany(kind => Shared.Top<MarketListing>((long)kind, RankWindow))
            .Where(listing => listing.SellerId != buyer.Id && listing.IsOpen(at) && listing.Price <= budget)
            .MinBy(listing => listing.Price);
        if (listing is null)
            return;
        buyer.Grant(ItemStack.Of(PointType.Mileage, listing.Price * 100));
        Attempt(() => MarketRules.Buy(transaction, buyer, listing));
        TakeMarketMail(buyer);
    }

    /// <summary>A resident takes in what was bought and the proceeds of what was sold.</summary>
    static void TakeMarketMail(Player resident)
    {
        foreach (
            var letter in resident
                .Mail.Where(letter => letter.Kind is PostKind.MarketPurchase or PostKind.MarketProceeds)
                .ToList()
        )
        {
            resident.Mail.Remove(letter);
            if (letter.Piece is { } piece)
                resident.Receive(piece);
            else if (letter.Rune is { } rune)
                resident.Receive(rune);
            else
                resident.Grant(letter.Attachment);
        }
    }

    /// <summary>
    /// The friends up to which residents befriend one another: the rest of a list is kept for players, so that a world that
    /// has lived long still has residents who say yes to a newcomer.
    /// </summary>
    static int FriendsAmongResidents(PopulationBook book) =>
        book.Pastimes.Find(pastime => pastime.Pastime == Pastime.AskFriend)?.Amount ?? MostFriends;

    bool IsResident(long playerId) => residents.Any(resident => resident.PlayerId == playerId);

    int FriendsOf(long playerId) => Friendship.Of(Shared, playerId).Count();

    /// <summary>Asks another resident, while the resident has fewer friends than it makes among residents.</summary>
    void AskFriend(Player actor, int amongResidents)
    {
        var other = residents[dice.Next(residents.Count)].PlayerId;
        if (other == actor.Id || FriendsOf(actor.Id) >= Math.Min(amongResidents, MostFriends))
            return;
        if (Friendship.Of(Shared, actor.Id).Any(friendship => friendship.OtherThan(actor.Id) == other))
            return;
        if (Shared.OwnedBy<FriendRequest>(actor.Id).Any(request => request.To == other))
            return;
        if (Shared.In<FriendRequest>(actor.Id).Any(request => request.From == other))
            return;
        Shared.Add(
            new FriendRequest
            {
                From = actor.Id,
                To = other,
                At = at,
            }
        );
    }

    /// <summary>
    /// Says yes to everyone who asked while both have room: a player up to the most friends anyone keeps, another resident
    /// only up to the friends made among residents.
    /// </summary>
    void AnswerFriends(Player actor, int amongResidents)
    {
        foreach (var request in Shared.In<FriendRequest>(actor.Id))
        {
            Shared.Remove(request);
            if (transaction.Peek(request.From) is not { } sender)
                continue;
            var room = IsResident(request.From) ? Math.Min(amongResidents, MostFriends) : MostFriends;
            if (FriendsOf(actor.Id) >= room || FriendsOf(request.From) >= room)
                continue;
            if (Friendship.Of(Shared, actor.Id).Any(friendship => friendship.OtherThan(actor.Id) == request.From))
                continue;
            FriendRules.Befriend(transaction, actor, sender, at);
        }
    }

    /// <summary>Friend points to one friend who has had none from the resident today.</summary>
    void Give(Player actor, int points)
    {
        var friendship = Friendship
            .Of(Shared, actor.Id)
            .FirstOrDefault(friendship =>
                (friendship.First == actor.Id ? friendship.FirstGaveOn : friendship.SecondGaveOn) != at.Date
            );
        if (friendship is null || transaction.Peek(friendship.OtherThan(actor.Id)) is not { } friend)
            return;
        if (friendship.First == actor.Id)
            friendship.FirstGaveOn = at.Date;
        else
            friendship.SecondGaveOn = at.Date;
        friend.Grant(ItemStack.Of(PointType.FriendPoint, points));
    }

    ArenaRecord? ArenaOf(Player player, bool create) =>
        Shared.OwnedBy<ArenaRecord>(player.Id).FirstOrDefault(record => record.Season == Season)
        ?? (
            create && player.Level >= ArenaLevel
                ? Shared.Add(
                    new ArenaRecord
                    {
                        PlayerId = player.Id,
                        Season = Season,
                        Points = FirstPoints,
                        Defence = [.. player.Parties.GetValueOrDefault(PartyType.ArenaDef) ?? []],
                    }
                )
                : null
        );

    RumbleRecord? RumbleOf(Player player, bool create) =>
        Shared.OwnedBy<RumbleRecord>(player.Id).FirstOrDefault(record => record.Season == Season)
        ?? (
            create && player.Level >= RumbleLevel
                ? Shared.Add(
                    new RumbleRecord
                    {
                        PlayerId = player.Id,
                        Season = Season,
                        Points = FirstPoints,
                    }
                )
                : null
        );

    /// <summary>
    /// A fight against someone ranked near: the stronger party wins more often. Both sides' points and histories move,
    /// so the ranking does.
    /// </summary>
    void Fight<T>(Player actor, int stake, Func<Player, bool, T?> recordOf, Action<T, Bout> record)
        where T : SharedRecord
    {
        if (recordOf(actor, true) is not { } mine)
            return;
        var rank = Shared.RankOf(mine);
        var near = Shared
            .Top<T>(Season, 2 * RankWindow + 1, Math.Max(0, rank - 1 - RankWindow))
            .Where(other => other.Owner != actor.Id)
            .ToList();
        if (near.Count == 0 || transaction.Peek(near[dice.Next(near.Count)].Owner) is not { } rival)
            return;
        var theirs = recordOf(rival, false)!;
        var (power, rivalPower) = (PartyPower(actor), PartyPower(rival));
        var won = dice.NextDouble() < (power + 1.0) / (power + rivalPower + 2.0);
        var change = won ? stake : -stake;
        Score(mine, change, won);
        Score(theirs, -change, !won);
        record(mine, new Bout(at, rival.Id, rival.Nickname, won, change, rivalPower));
        record(theirs, new Bout(at, actor.Id, actor.Nickname, !won, -change, power));
    }

    static void Score(SharedRecord record, int change, bool won)
    {
        switch (record)
        {
            case ArenaRecord arena:
                arena.Points = Math.Max(0, arena.Points + change);
                (arena.Wins, arena.Losses) = won ? (arena.Wins + 1, arena.Losses) : (arena.Wins, arena.Losses + 1);
                arena.WinsInRow = won ? arena.WinsInRow + 1 : 0;
                break;
            case RumbleRecord rumble:
                rumble.Points = Math.Max(0, rumble.Points + change);
                (rumble.Wins, rumble.Losses) = won
                    ? (rumble.Wins + 1, rumble.Losses)
                    : (rumble.Wins, rumble.Losses + 1);
                break;
        }
    }

    /// <summary>A resident's is worked out once, as their heroes never change.</summary>
    int PartyPower(Player player)
    {
        if (powers.TryGetValue(player.Id, out var known))
            return known;
        var power = PowerOf(player);
        if (residents.Any(resident => resident.PlayerId == player.Id))
            powers[player.Id] = power;
        return power;
    }

    static int PowerOf(Player player) =>
        (player.Parties.GetValueOrDefault(PartyType.MainParty) ?? [])
            .Where(player.Heroes.ContainsKey)
            .Sum(id => player.PowerOf(player.Heroes[id]));
}
