using System.Globalization;
using System.Text.Json.Nodes;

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
    Dictionary<long, int> powers,
    Chatter? chatter = null,
    Func<ILookup<long, long>>? drawn = null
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
        pastime switch
        {
            Pastime.AnswerFriends => transaction.Shared.Count<FriendRequest>(residentId) == 0,
            Pastime.GiveFriendPoints => !HasFriendsToGive(transaction.Shared, residentId, transaction.Now.Date),
            _ => false,
        };

    static bool HasFriendsToGive(SharedRecords shared, long residentId, DateTime today) =>
        Friendship.Of(shared, residentId).Any(friendship => FriendRules.GaveOn(friendship, residentId) != today);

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
            case Pastime.ClaimGuildQuests when GuildOf(actor) is { } guild:
                ClaimQuests(actor, guild);
                break;
            case Pastime.GuildWar when GuildOf(actor) is { } guild:
                War(actor, guild);
                break;
            case Pastime.WarOrders when GuildOf(actor) is { } guild:
                Orders(actor, guild, book);
                break;
            case Pastime.ListOnMarket:
                List(actor, pastime.Amount);
                break;
            case Pastime.BuyOnMarket:
                Buy(actor, pastime.Amount, UsualPrice(book));
                break;
            case Pastime.AskFriend:
                AskFriend(actor, pastime.Amount);
                break;
            case Pastime.AnswerFriends:
                AnswerFriends(actor, FriendsAmongResidents(book), book.Befriending);
                break;
            case Pastime.GiveFriendPoints:
                Give(actor);
                break;
            // A season that settles takes no more fights, from residents no more than from players: the handlers refuse.
            case Pastime.Arena:
                Arena(actor);
                break;
            case Pastime.Rumble:
                Rumble(actor);
                break;
            case Pastime.LeadScout:
                ScoutRules.LeadAsResident(actor, at, dice, World);
                break;
            case Pastime.ClimbAbyss:
                Climb(actor);
                break;
        }
    }

    /// <summary>
    /// A line that fits what the resident's guild is going through (a war under way, a raid boss felled today) and what
    /// the resident can do: a line about a pastime is said only by one who may take part in it.
    /// </summary>
    void Say(Player actor, ChatChannel channel, PopulationBook book)
    {
        if (chatter is null)
            return;
        var guild = GuildOf(actor);
        var topic =
            guild is null ? ChatTopic.Any
            : guild.War.Round?.Day == at.Date && WarRules.Clock(at, World.Rules).State == GuildWarState.War
                ? ChatTopic.War
            : guild.Raid.Day == at.Date && guild.Raid.History.Exists(entry => entry.Kind == GuildRaidHisType.BossClear)
                ? ChatTopic.Boss
            : ChatTopic.Any;
        var line = chatter.Line(channel, actor.GuildId, topic, Fill, dice, at);
        if (line is not null)
            voices.Add(new(actor.Id, actor.Nickname, actor.GuildId, channel, line));

        string? Fill(ChatLineDef said) =>
            said.Line is var line && line.Contains("{guild}", StringComparison.Ordinal) && guild is null ? null
            : said.About is { } about && book.Pastimes.Find(pastime => pastime.Pastime == about)?.OpenTo(actor) != true
                ? null
            : line.Replace("{level}", actor.Level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("{power}", PartyPower(actor).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("{guild}", guild?.Name ?? "", StringComparison.Ordinal);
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
            book
                .Lines.Where(line =>
                    line.Channel == ChatChannel.Guild && line.Topic == ChatTopic.Any && !line.Line.Contains('{')
                )
                .ToList()
                is [_, ..] lines
                ? lines[dice.Next(lines.Count)].Line
                : "",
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

    /// <summary>Asks what a client's player would: the request's own handler, refused as it would be.</summary>
    JsonObject? Ask(Player actor, NetRequest id, JsonObject? body = null) => Asking.Ask(transaction, actor, id, body);

    /// <summary>
    /// The day's visit to the guild, its free gold bars and as many bought as the gold set aside allows; a member who
    /// may share gives out a quarter of a great treasure, and one who may develop raises whatever the guild can
    /// afford, the castle first. Each is the member's own request, so the day's limits and the rights hold.
    /// </summary>
    void Donate(Player actor, Guild guild, int gold)
    {
        Ask(actor, NetRequest.GetGudInfos);
        Ask(actor, NetRequest.DonaGoba, new() { [JsonKey.DonaGoba] = 0 });
        var member = guild.Member(actor.Id)!;
        var bars = (int)
            Math.Min(
                GuildTreasury.PaidLeft(actor, at),
                Math.Min(gold, actor.Held(ItemCode.Of(PointType.Gold))) / GuildTreasury.GoldPerBar
            );
        if (bars > 0)
            Ask(actor, NetRequest.DonaGoba, new() { [JsonKey.DonaGoba] = bars });
        if (guild.GoldBars >= ShareFrom && guild.HasRight(actor, GuildAuth.GuildGoldShare, World))
            Ask(
                actor,
                NetRequest.DivGoba,
                new()
                {
                    [JsonKey.GobaDivTp] = (int)GuildShares.Kind.Equally,
                    [JsonKey.DivGoba] = Math.Min(guild.GoldBars / 4, GuildShares.LeftToday(transaction, guild)),
                }
            );
        if (!guild.HasRight(actor, GuildAuth.Develop, World))
            return;
        foreach (var building in Enum.GetValues<GuildBuildingType>()[1..^1])
            Ask(actor, NetRequest.UpBidLv, new() { [JsonKey.BidIdx] = (int)building });
    }

    /// <summary>Takes each guild quest step that is next in its chain: today's daily steps, and the achievements.</summary>
    void ClaimQuests(Player actor, Guild guild)
    {
        var quests = GuildQuests.Today(guild, World, at);
        foreach (var step in World.Quests.Steps.Where(step => step.IsGuild))
        {
            var (number, place) = ((step.Index >> 6) & 127, step.Index & 63);
            var next =
                step.Type == QuestType.GuildDaily
                    ? number == quests.DailyNumber && place == actor.GuildDay.Read(at).QuestSteps + 1
                    : place == quests.TotalClaims.GetValueOrDefault(number) + 1;
            if (next)
                Ask(actor, NetRequest.RwdGudQst, new() { [JsonKey.GudQstIdx] = step.Index });
        }
    }

    /// <summary>
    /// A fight against the day's boss with the main party, as a member fights it: the raid screen's look, an entry that
    /// takes a ticket, and a result of about what the party's heroes would take off the day's boss.
    /// </summary>
    void Raid(Player actor, Guild guild)
    {
        if (Ask(actor, NetRequest.GetGudBosRaid) is null || guild.Raid is not { Finished: false } raid)
            return;
        var index = RaidRules.Index(raid);
        var party = actor
            .Parties.GetValueOrDefault(PartyType.MainParty, [])
            .Where(id => id != 0 && actor.Heroes.ContainsKey(id))
            .Take(StageRules.MaxHeroes)
            .ToArray();
        if (
            party.Length == 0
            || Ask(
                actor,
                NetRequest.GudBosRaidStart,
                new() { [JsonKey.MonInLst] = Wire.List(party), [JsonKey.BossRaidIdx] = index }
            )
                is null
        )
            return;
        var damage = RaidRules.Reach(actor, party, raid, World) * (0.8 + 0.4 * dice.NextDouble());
        Ask(
            actor,
            NetRequest.GudBosRaidEnd,
            new() { [JsonKey.BossRaidIdx] = index, [JsonKey.UserDmg] = (int)Math.Min(damage, int.MaxValue) }
        );
    }

    /// <summary>
    /// The guild war's day as a member plays it: while defenders are placed, a defence in the building that has the
    /// fewest and the attack parties; during the war, an attack on a defender of a standing building, won by the
    /// stronger party more often. A member of a guild that another has drawn as its rival also makes its attacks on
    /// that guild's map during the war, as many as its rank allows.
    /// </summary>
    void War(Player actor, Guild guild)
    {
        var (state, _) = WarRules.Clock(at, World.Rules);
        if (state == GuildWarState.War)
            StrikeRivals(actor, guild);
        // A look at the war only where there is something to do: to be matched, to place, to attack, or to settle.
        var today = guild.War.Round is { } known && known.Day == at.Date ? known : null;
        var worth = state switch
        {
            _ when guild.War.Round is { Settled: false } open && open.Day < at.Date => true,
            GuildWarState.Ready => guild.JoinsWar
                && (today is null || !today.Own.Defenders.Any(defender => defender.PlayerId == actor.Id)),
            GuildWarState.WarStartSet => guild.JoinsWar && today is null,
            GuildWarState.War => guild.JoinsWar && (today is null || actor.Held(AttackTicket) > 0),
            _ => today is { Settled: false },
        };
        if (!worth)
            return;
        Ask(actor, NetRequest.GetGudWarInfos);
        if (guild.War.Round is not { Settled: false } round || round.Day != at.Date)
            return;
        if (state == GuildWarState.Ready && !round.Own.Defenders.Any(defender => defender.PlayerId == actor.Id))
        {
            var strongest = actor.Heroes.Values.OrderByDescending(actor.PowerOf).Select(hero => hero.Id).ToList();
            var post = round
                .Own.Posts.Where(post => post.Defenders.Count < WarRules.Seats(post.Type))
                .MinBy(post => post.Defenders.Count);
            if (post is not null)
                Ask(
                    actor,
                    NetRequest.SetGudWarParties,
                    new()
                    {
                        [JsonKey.MonPt] = (int)PartyType.GuildDef,
                        [JsonKey.MonInIdxLst] = Wire.List(strongest.Take(StageRules.MaxHeroes)),
                        [JsonKey.WarBidIdx] = (int)post.Type,
                    }
                );
            Ask(
                actor,
                NetRequest.SetGudWarParties,
                new()
                {
                    [JsonKey.MonPt] = (int)PartyType.GuildAtk,
                    [JsonKey.MonInIdxLst] = Wire.List(strongest.Take(WarRules.AttackParty)),
                }
            );
        }
        else if (state == GuildWarState.War && actor.Held(AttackTicket) > 0)
            Attack(actor, round);
    }

    static readonly int AttackTicket = ItemCode.Pack(ItemDBType.ETC, (int)ETCType.GuildWarAtkTicket);

    void Attack(Player actor, WarRound round)
    {
        var postFallen = round.Foe.Posts.Exists(post => post.Type != GudWarBuildType.Castle && post.Living == 0);
        var targets = round
            .Foe.Posts.Where(post => post.Type != GudWarBuildType.Castle || postFallen)
            .SelectMany(post =>
                post.Defenders.Where(defender =>
                        defender.Shields > 0
                        && !round.Fights.Any(fight =>
                            fight.Key != actor.Id && fight.Value.DefenderId == defender.PlayerId
                        )
                    )
                    .Select(defender => (post, defender))
            )
            .OrderBy(target => target.defender.Power)
            .Take(3)
            .ToList();
        if (targets.Count == 0)
            return;
        var (post, defender) = targets[dice.Next(targets.Count)];
        var started = Ask(
            actor,
            NetRequest.StartGudWar,
            new()
            {
                [JsonKey.WarBidIdx] = (int)post.Type,
                [JsonKey.EnmyUserID] = defender.PlayerId,
                [JsonKey.EnmyGudMemIdx] = defender.Number,
            }
        );
        if (started is null || started.ContainsKey(JsonKey.GudMemUserID))
            return;
        var power = PowerOf(actor, PartyType.GuildAtk);
        var won = dice.NextDouble() * (power + defender.Power) < power;
        Ask(
            actor,
            NetRequest.EndGudWar,
            new() { [JsonKey.WarBidIdx] = (int)post.Type, [JsonKey.BreakDfsShidCnt] = won ? dice.Next(1, 4) : 0 }
        );
    }

    /// <summary>The resident's attacks, from the copy of its defence, on the map of each guild that drew its guild today.</summary>
    void StrikeRivals(Player actor, Guild guild)
    {
        foreach (var id in drawn?.Invoke()[guild.Id] ?? [])
        {
            if (Shared.Find<Guild>(id)?.War.Round is not { Settled: false } round || round.Day != at.Date)
                continue;
            if (round.Foe.Defenders.FirstOrDefault(defender => defender.PlayerId == actor.Id) is { } attacker)
                if (WarRules.AttacksLeft(transaction, round, attacker) > 0)
                    WarRules.StrikeOnce(transaction, round, attacker, at);
        }
    }

    /// <summary>The guilds among which the war draws rivals.</summary>
    public const int GuildsMatched = 60;

    /// <summary>A member who may give orders writes one or two on a war day.</summary>
    void Orders(Player actor, Guild guild, PopulationBook book)
    {
        if (!guild.HasRight(actor, GuildAuth.BattleOrder, World))
            return;
        Ask(actor, NetRequest.GetGudWarInfos);
        if (guild.War.Round is not { } round || round.Day != at.Date || round.Settled)
            return;
        if (round.Orders.Count(order => order.PlayerId == actor.Id) >= OrdersADay)
            return;
        var lines = book
            .Lines.Where(line => line.Channel == ChatChannel.Guild && line.Topic == ChatTopic.Order)
            .Select(line => line.Line)
            .Except(round.Orders.Select(order => order.Text))
            .ToList();
        if (lines.Count > 0)
            Ask(actor, NetRequest.GudWarMsg, new() { [JsonKey.Msg] = lines[dice.Next(lines.Count)] });
    }

    const int OrdersADay = 2;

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
        var (kind, id, item, refine) = FitToList(actor);
        var rate = GoingRate(item, refine, price);
        var asked = Math.Clamp(rate * dice.Next(ListedFrom, ListedTo + 1) / 100, 1, World.Rules.MarketTopPrice);
        actor.Grant(ItemStack.Of(PointType.Gold, asked * World.Rules.MarketFeeGold));
        Attempt(() => MarketRules.List(transaction, actor, kind, id, asked));
    }

    /// <summary>A resident asks from this to this many hundredths of the going rate.</summary>
    const int ListedFrom = 75;
    const int ListedTo = 135;

    /// <summary>A buyer pays up to this many hundredths of the going rate, and takes one of up to this many first.</summary>
    const int FairTo = 125;
    const int GoingTo = 100;
    const int BargainTo = 50;

    /// <summary>How many of the newest listings a buyer looks through, as the buy tab's first pages show them.</summary>
    const int Browsed = 40;

    /// <summary>
    /// What an item of that refinement sells for: the mean of its recent sales, as a seller sees them, else the usual
    /// price; never further than half or twice the usual price, so that a few odd sales do not carry the market away.
    /// </summary>
    long GoingRate(ItemStack item, int refine, int usual)
    {
        var key = (MarketPrice.KeyOf(item), refine);
        if (rates.TryGetValue(key, out var known))
            return known;
        var recent = MarketPrice.Recent(Shared, item with { Count = 1 }, refine, World.Rules.MarketRecentSales);
        var rate = recent.Count == 0 ? usual : (long)recent.Average(sale => sale.Price);
        return rates[key] = Math.Clamp(rate, Math.Max(1, usual / 2), usual * 2L);
    }

    /// <summary>
    /// The going rates worked out this minute: a buyer weighs forty listings, most of them of items seen before. A sale
    /// forgets its item's.
    /// </summary>
    readonly Dictionary<(long Item, int Refine), long> rates = [];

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

    (ItemType Kind, int Id, ItemStack Item, int Refine) FitToList(Player actor)
    {
        var piece = actor.Equipment.Values.FirstOrDefault(piece => MarketRules.MayList(actor, piece, World));
        var rune = piece is null
            ? actor.Runes.Values.FirstOrDefault(rune => MarketRules.MayList(actor, rune, World))
            : null;
        if (piece is null && rune is null && dice.Next(2) == 0)
        {
            var sets = World.Gear.Pieces.Where(def => def.Grade.Grade == EquipmentGrade.Set).ToList();
            if (sets.Count > 0)
                piece = actor.Equipment[actor.Create(ItemType.Equip, sets[dice.Next(sets.Count)].Id)];
        }
        if (piece is null && rune is null)
        {
            var runes = World.Gear.Runes.ToList();
            var grade = dice.Next(2) == 0 ? RuneGrade.Epic : RuneGrade.Unique;
            rune = actor.Runes[actor.Create(ItemType.Rune, runes[dice.Next(runes.Count)].Item(grade).Id)];
        }
        return piece is not null
            ? (ItemType.Equip, piece.Id, ItemStack.Of(ItemType.Equip, piece.TableId), MarketRules.RefineCode(piece))
            : (ItemType.Rune, rune!.Id, ItemStack.Of(ItemType.Rune, rune.TableId), rune.Refine);
    }

    /// <summary>
    /// A buyer looks through the newest listings of anybody else's, players' too, as the buy tab shows them, and takes
    /// a bargain (half the going rate or less), else the newest at a fair price (up to a quarter over the going rate),
    /// that it can pay for out of the mileage earned while playing, up to the budget given; what it buys it takes from
    /// the mail at once.
    /// </summary>
    void Buy(Player buyer, int budget, int usual)
    {
        TakeMarketMail(buyer);
        if (buyer.Level < World.Rules.MarketLevel)
            return;
        var deal = MarketRules
            .Search(transaction, [], 0, int.MaxValue, Browsed)
            .Where(listing => listing.SellerId != buyer.Id && listing.Price <= budget)
            .Select(listing =>
                (Listing: listing, Share: 100.0 * listing.Price / GoingRate(listing.Item, listing.Refine, usual))
            )
            .Where(offer => offer.Share <= FairTo)
            // A bargain is snapped up whatever its age; else the newest at the going rate or below, else the newest
            // fair one, as the tab shows them newest first.
            .OrderBy(offer =>
                offer.Share <= BargainTo ? 0
                : offer.Share <= GoingTo ? 1
                : 2
            )
            .FirstOrDefault()
            .Listing;
        if (deal is null)
            return;
        buyer.Grant(ItemStack.Of(PointType.Mileage, deal.Price * 100));
        Attempt(() => MarketRules.Buy(transaction, buyer, deal));
        rates.Remove((MarketPrice.KeyOf(deal.Item), deal.Refine));
        TakeMarketMail(buyer);
    }

    static int UsualPrice(PopulationBook book) =>
        book.Pastimes.Find(pastime => pastime.Pastime == Pastime.ListOnMarket)?.Amount ?? 1;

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
    /// <summary>Answers every request to the resident whose time has come, players' and residents' alike.</summary>
    public void AnswerFriends(Player actor, PopulationBook book) =>
        AnswerFriends(actor, FriendsAmongResidents(book), book.Befriending);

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
        if (FriendRules.Tied(Shared, actor.Id).Contains(other))
            return;
        Ask(actor, NetRequest.FrnInvite, new() { [JsonKey.IvtUserIDLst] = Wire.List([other]) });
    }

    /// <summary>
    /// Answers everyone who asked: yes while both have room, a player up to the most friends anyone keeps, another
    /// resident only up to the friends made among residents; otherwise no. A player's request waits for its own delay,
    /// as a person takes a while to look, and is then turned down now and again.
    /// </summary>
    void AnswerFriends(Player actor, int amongResidents, BefriendingDef rules)
    {
        foreach (var request in Shared.In<FriendRequest>(actor.Id))
        {
            var fromPlayer = !IsResident(request.From);
            var (answerAt, willing) = fromPlayer ? Answering(request, rules) : (request.At, true);
            if (at < answerAt)
                continue;
            var room = fromPlayer ? MostFriends : Math.Min(amongResidents, MostFriends);
            var yes = willing && FriendsOf(actor.Id) < room && FriendsOf(request.From) < room;
            Ask(
                actor,
                NetRequest.FrnAllowInvite,
                new()
                {
                    [JsonKey.IvtAlwFlg] = yes ? AcceptFriend : RefuseFriend,
                    [JsonKey.IvtIdx] = request.Id,
                    [JsonKey.FrnUserID] = request.From,
                }
            );
        }
    }

    /// <summary>When a resident looks at a player's request at the soonest, and whether it would say yes: the request's own dice.</summary>
    public static (DateTime At, bool Yes) Answering(FriendRequest request, BefriendingDef rules)
    {
        var dice = Seeds.For((int)(request.Id % int.MaxValue), 7, request.From);
        var after = dice.Next(rules.AnswerFrom, Math.Max(rules.AnswerFrom, rules.AnswerTo) + 1);
        return (request.At.AddMinutes(after), dice.Next(100) < rules.AcceptPercent);
    }

    /// <summary>
    /// A resident who comes across a player asks to be friends, as a player asks from the suggestions: the player last
    /// signed in lately, has room for a friend beside the requests of residents waiting, has fewer of those waiting than
    /// the table allows, and neither has turned the other down lately; the resident is online, near the player's level,
    /// has no tie to the player yet and has room itself. The first of those drawn who may ask does.
    /// </summary>
    /// <returns>The resident who asked, or null.</returns>
    public Player? AskPlayer(long playerId, IReadOnlyList<(long Id, int Level)> online, BefriendingDef rules)
    {
        if (!transaction.Faces([playerId]).TryGetValue(playerId, out var face))
            return null;
        if (face.SignedInAt < at.AddHours(-rules.SeenHours))
            return null;
        var waiting = Shared.In<FriendRequest>(playerId).Count(request => IsResident(request.From));
        if (waiting >= rules.MostWaiting || FriendsOf(playerId) + waiting >= MostFriends)
            return null;
        var near = online.Where(resident => Math.Abs(resident.Level - face.Level) <= rules.LevelGap).ToList();
        if (near.Count == 0)
            return null;
        var tied = FriendRules.Tied(Shared, playerId);
        var since = at.AddHours(-rules.RefusedHours);
        for (var tries = Math.Min(3, near.Count); tries > 0; tries--)
        {
            var resident = near[dice.Next(near.Count)].Id;
            // Either way: a resident that has just said no to the player's own request does not turn round and ask.
            if (
                tied.Contains(resident)
                || FriendRules.Refused(Shared, playerId, resident, since)
                || FriendRules.Refused(Shared, resident, playerId, since)
            )
                continue;
            if (FriendsOf(resident) >= MostFriends || transaction.Find(resident) is not { } actor)
                continue;
            if (Ask(actor, NetRequest.FrnInvite, new() { [JsonKey.IvtUserIDLst] = Wire.List([playerId]) }) is null)
                return null;
            actor.SignedInAt = at;
            return actor;
        }
        return null;
    }

    const int AcceptFriend = 1;
    const int RefuseFriend = 2;
    const int GiftFriend = 1;
    const int ToEveryFriend = 1;

    /// <summary>
    /// Friend points to every friend who has had none from the resident today, all at once as a player sends them; a
    /// resident who has sent them today already does nothing.
    /// </summary>
    void Give(Player actor)
    {
        var given = actor.FriendDay.Read(at).Gifted;
        if (Friendship.Of(Shared, actor.Id).Any(friendship => !given.Contains(friendship.OtherThan(actor.Id))))
            Ask(
                actor,
                NetRequest.FrnHelp,
                new() { [JsonKey.HelpFlg] = GiftFriend, [JsonKey.AllFrnFlg] = ToEveryFriend }
            );
    }

    /// <summary>
    /// A fight in the arena as a player fights it: the standing with its rivals on offer, one of them fought with the
    /// attack party for a ticket, and the result; the stronger party wins more often.
    /// </summary>
    void Arena(Player actor)
    {
        if (Ask(actor, NetRequest.GetArn)?[JsonKey.ArenaPartnerLists] is not JsonObject offered)
            return;
        var record = new ArenaRules(transaction).RecordOf(actor);
        var open = record.Rivals.Where(rival => !rival.Beaten).ToList();
        if (open.Count == 0)
            return;
        var rival = open[dice.Next(open.Count)];
        var party = actor.Parties.GetValueOrDefault(PartyType.ArenaAtk) ?? actor.Parties[PartyType.MainParty];
        var fight = new JsonObject { [JsonKey.PtnIdx] = rival.Slot, [JsonKey.MonInIdxLst] = Wire.List(party) };
        if (Ask(actor, NetRequest.ArnStart, fight) is null)
            return;
        // The rival's power as the arena screen shows it.
        var theirs = offered[Wire.Text(rival.Slot)]?[JsonKey.MonFP]?.GetValue<int>() ?? 0;
        var won = Wins(PowerOf(actor, PartyType.ArenaAtk), theirs);
        Ask(
            actor,
            NetRequest.ArnEnd,
            new()
            {
                [JsonKey.PtnIdx] = rival.Slot,
                [JsonKey.WinFlg] = won ? 1 : 0,
                [JsonKey.Hkb] = new JsonArray(),
            }
        );
    }

    /// <summary>
    /// A rumble run as a player runs it: a rival drawn for a ticket, and the result; a win names the survivors, more
    /// of them the stronger the party.
    /// </summary>
    void Rumble(Player actor)
    {
        // The rumble's party of nine is saved once, as a player saves it before the first run.
        var saved = actor.Parties.GetValueOrDefault(PartyType.Rumble) ?? [];
        if (saved.Length != RumbleRules.PartySize || saved.Contains(0))
            Ask(
                actor,
                NetRequest.SetRumbPt,
                new()
                {
                    [JsonKey.MonInIdxLst] = Wire.List(
                        actor
                            .Heroes.Values.OrderByDescending(actor.PowerOf)
                            .Take(RumbleRules.PartySize)
                            .Select(hero => hero.Id)
                    ),
                }
            );
        if (Ask(actor, NetRequest.RumbStart)?[JsonKey.PartnerInfos] is not JsonObject rival)
            return;
        var party = RumbleRules.CheckParty(actor, actor.Parties.GetValueOrDefault(PartyType.Rumble) ?? []);
        var (power, theirs) = (PowerOf(actor, PartyType.Rumble), rival[JsonKey.MonFP]!.GetValue<int>());
        var end = new JsonObject { [JsonKey.PtnUserID] = rival[JsonKey.PtnUserID]!.DeepClone() };
        if (Wins(power, theirs))
        {
            var left = Math.Clamp((int)Math.Round(party.Length * power / (power + theirs + 1.0)), 1, party.Length);
            end[JsonKey.SurvMonInIdxLst] = Wire.List(party.Where(id => id != 0).Take(left));
        }
        else
            end[JsonKey.SkirmP] = 0;
        Ask(actor, NetRequest.RumbEnd, end);
    }

    /// <summary>
    /// A climb of the abyss as a player climbs it: the next floor with the main party's standing heroes, won as often as
    /// their power measures up to the floor's, so that residents stop at floors that fit them; a loss in hell costs one
    /// of them for the season.
    /// </summary>
    void Climb(Player actor)
    {
        var season = AbyssSeason.Running(at, World.Rules);
        if (season == 0 || actor.Level < World.Rules.AbyssLevel)
            return;
        var progress = actor.AbyssIn(season);
        var floors = World.Stages.AbyssFloors;
        var reached = floors.Find(progress.Highest)?.Floor ?? 0;
        if (floors.FirstOrDefault(floor => floor.Floor == reached + 1) is not { } next)
            return;
        var heroes = actor
            .Parties.GetValueOrDefault(PartyType.MainParty, [])
            .Where(id => id != 0 && actor.Heroes.ContainsKey(id) && !progress.Fallen.Contains(id))
            .Take(StageRules.MaxHeroes)
            .ToArray();
        if (heroes.Length == 0)
            return;
        var party = Wire.List(heroes);
        if (
            Ask(actor, NetRequest.AbyStart, new() { [JsonKey.AbyIdx] = next.Index, [JsonKey.MonInLst] = party }) is null
        )
            return;
        var won = Wins(heroes.Sum(id => actor.PowerOf(actor.Heroes[id])), World.Stages.Abyss[next.Index].Power);
        int[] fallen = !won && next.Hell ? [heroes[dice.Next(heroes.Length)]] : [];
        Ask(
            actor,
            NetRequest.AbyEnd,
            new()
            {
                [JsonKey.AbyIdx] = next.Index,
                [JsonKey.EvAbyIdx] = season,
                [JsonKey.MonInLst] = Wire.List(heroes),
                [JsonKey.DedMonInLst] = Wire.List(fallen),
                [JsonKey.nder] = 0,
                [JsonKey.Hkb] = new JsonArray(),
                [JsonKey.StgClr] = won ? 1 : 0,
            }
        );
    }

    /// <summary>The stronger party is the likelier to win, in proportion to the two powers.</summary>
    bool Wins(int power, int theirs) => dice.NextDouble() < (power + 1.0) / (power + theirs + 2.0);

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

    static int PowerOf(Player player, PartyType party = PartyType.MainParty) =>
        (player.Parties.GetValueOrDefault(party) ?? [])
            .Where(player.Heroes.ContainsKey)
            .Sum(id => player.PowerOf(player.Heroes[id]));
}
