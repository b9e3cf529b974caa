/*
 * Handles the guild war requests: each finds the player's guild, brings the war up to the clock
 * through WarRules, changes or reads the day's round, and answers through WarReplies. An attack
 * spans two requests that share the round's Fights, keyed by attacker: Start spends a ticket and
 * records the fight, End removes it and scores it. SaveParties must come before both, since Start
 * reads the attack party saved there and the defenders it faces were placed the same way.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Guilds;

/// <summary>The guild war as members play it: the day's state, placing a defence, attacking, orders and results.</summary>
static class WarRequests
{
    static readonly int AttackTicket = ItemCode.Pack(ItemDBType.ETC, (int)ETCType.GuildWarAtkTicket);

    /// <summary>A player without a guild hears nothing: the lobby asks before it knows.</summary>
    [Handles(NetRequest.GetGudWarInfos)]
    static void Describe(Player player, Reply reply, Transaction transaction)
    {
        if (GuildRules.GuildOf(transaction, player) is { } guild)
            WarReplies.Current(reply, transaction, player, guild);
    }

    /// <summary>
    /// A defence goes into a building of our map while defenders are placed, leaving any building it stood in; the
    /// three attack parties are saved at any time but during the war itself. No hero stands twice in either.
    /// </summary>
    [Handles(NetRequest.SetGudWarParties)]
    static void SaveParties(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        var slots = request.Ints(JsonKey.MonInIdxLst);
        // Zero marks an empty slot: [12, 0, 7] gives the heroes 12 and 7. The checks run on the
        // heroes, but the slots are what is saved, so the player's arrangement survives.
        var heroes = slots.Where(id => id != 0).ToArray();
        Require(heroes.Distinct().Count() == heroes.Length && heroes.Length > 0, Refusal.BadParty);
        // The result is dropped: the lookup runs here so that an id it refuses stops the request
        // before any party or post is touched.
        foreach (var id in heroes)
            player.Hero(id);
        var kind = (PartyType)request.Int(JsonKey.MonPt);
        if (kind == PartyType.GuildAtk)
        {
            Require(slots.Length <= WarRules.AttackParty, Refusal.BadParty);
            // Bring returns the phase after catching up with the clock, so a war that has just
            // begun already blocks the change.
            Require(WarRules.Bring(transaction, guild) != GuildWarState.War, Refusal.WarPhase);
            player.Parties[PartyType.GuildAtk] = slots;
            return;
        }
        Require(kind == PartyType.GuildDef, Refusal.BadValue);
        Require(slots.Length <= StageRules.MaxPartySlots && heroes.Length <= StageRules.MaxHeroes, Refusal.BadParty);
        var building = (GudWarBuildType)request.Int(JsonKey.WarBidIdx, 1, 4);
        var round = WarRules.Current(transaction, guild, GuildWarState.Ready);
        var post = round.Own.Post(building);
        // A player already in this building may save again even when it is full, because the old
        // defence is removed before the new one is added and the count does not grow.
        Require(
            post.Defenders.Exists(d => d.PlayerId == player.Id) || post.Defenders.Count < WarRules.Seats(building),
            Refusal.BuildingFull
        );
        // Clears the chosen building too, so that a player has at most one defence on the map. It
        // comes after the checks, which still need to see the old one.
        foreach (var other in round.Own.Posts)
            other.Defenders.RemoveAll(d => d.PlayerId == player.Id);
        var member = guild.Member(player.Id)!;
        post.Defenders.Add(
            WarRules.Describe(player, guild, member, [.. heroes.Select(player.Hero)], transaction.World)
        );
        player.Parties[PartyType.GuildDef] = slots;
        WarReplies.State(reply, transaction, player, guild, GuildWarState.Ready);
        WarReplies.Defenders(reply, post);
    }

    /// <summary>
    /// Sends the whole war state and then the defenders of one building, ours unless the request
    /// sets the enemy flag to 1.
    /// </summary>
    [Handles(NetRequest.GetGudWarBidInfos)]
    static void DescribeBuilding(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        var building = (GudWarBuildType)request.Int(JsonKey.WarBidIdx, 1, 4);
        var theirs = request.Has(JsonKey.EnmyFlg) && request.Int(JsonKey.EnmyFlg, 0, 1) == 1;
        var state = WarRules.Bring(transaction, guild);
        // The other guild's map opens only while the war is on.
        var round = theirs
            ? WarRules.Current(transaction, guild, GuildWarState.War)
            : WarRules.Current(transaction, guild, GuildWarState.Ready, GuildWarState.WarStartSet, GuildWarState.War);
        WarReplies.State(reply, transaction, player, guild, state);
        WarReplies.Defenders(reply, (theirs ? round.Foe : round.Own).Post(building));
    }

    /// <summary>
    /// An attack takes a ticket, during the war, on a defender with shields in a standing building, the castle only
    /// once a post has fallen, with attack parties saved. A defender that a guildmate is fighting is not taken: the
    /// reply names that guildmate and nothing is spent.
    /// </summary>
    [Handles(NetRequest.StartGudWar)]
    static void Start(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        var round = WarRules.Current(transaction, guild, GuildWarState.War);
        var building = (GudWarBuildType)request.Int(JsonKey.WarBidIdx, 1, 4);
        var post = round.Foe.Post(building);
        Require(post.Living > 0, Refusal.BuildingFallen);
        // One other post with nobody living is enough to open the castle; the rest may still
        // stand.
        Require(
            building != GudWarBuildType.Castle
                || round.Foe.Posts.Exists(p => p.Type != GudWarBuildType.Castle && p.Living == 0),
            Refusal.CastleGuarded
        );
        // The target must match by both player id and member number, within the named building;
        // otherwise the request is refused.
        var targetId = request.UserId(JsonKey.EnmyUserID);
        var defender = Require(
            post.Defenders.Find(d => d.PlayerId == targetId && d.Number == request.Int(JsonKey.EnmyGudMemIdx)),
            Refusal.Unknown
        );
        Require(defender.Shields > 0, Refusal.DefenderBeaten);
        var attack = player.Parties.GetValueOrDefault(PartyType.GuildAtk) ?? [];
        // One hero still owned is enough: a saved party of [0, 5, 9] passes when only 9 remains.
        Require(attack.Any(id => id != 0 && player.Heroes.ContainsKey(id)), Refusal.BadParty);

        // Fights held longer than FightHold are given up, so an attacker who never reports back
        // does not block a defender for good. Ending a fight after it was dropped here is refused
        // as not started. ToList is needed because the loop removes from the dictionary it reads.
        foreach (var stale in round.Fights.Where(f => transaction.Now - f.Value.At > WarRules.FightHold).ToList())
            round.Fights.Remove(stale.Key);
        // The player's own fight is left out, so they may start again on the same defender. With
        // no match the default pair comes back, hence the null test on its value.
        var busy = round.Fights.FirstOrDefault(f => f.Key != player.Id && f.Value.DefenderId == targetId);
        if (busy.Value is not null)
        {
            reply[JsonKey.GudMemUserID] = busy.Key;
            return;
        }
        // Paid only after the busy check, so the early return above costs nothing. Starting anew
        // overwrites the player's earlier fight and takes another ticket.
        Require(player.Held(AttackTicket) >= 1, Refusal.NotEnough);
        player.Spend(new ItemStack(AttackTicket, 0, 1));
        round.Fights[player.Id] = new(building, targetId, transaction.Now);

        // The heroes' details come from the owner's present roster: one the owner no longer has is
        // left out of them, though its id still stands in the party list. With no owner found, the
        // details are empty.
        var owner = transaction.Seen(defender.PlayerId);
        var heroes = owner is null
            ? []
            : defender.Heroes.Where(owner.Heroes.ContainsKey).Select(id => owner.Heroes[id]).ToList();
        reply[JsonKey.EnmyPartyMonInIdxLst] = Wire.List(defender.Heroes);
        reply[JsonKey.EnmyMonInfos] = owner is null ? new() : Forms.Shown(owner, heroes);
        WarReplies.State(reply, transaction, player, guild, GuildWarState.War);
    }

    /// <summary>
    /// Scores the attack under way: a won battle breaks as many shields as its stars, no more than the defender has.
    /// Refused once the war is over; the day's settling gives the ticket back.
    /// </summary>
    [Handles(NetRequest.EndGudWar)]
    static void End(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        var round = WarRules.Current(transaction, guild, GuildWarState.War);
        // The building must match the recorded fight before that fight is removed; once removed,
        // the same attack cannot be scored a second time.
        var fight = Require(round.Fights.GetValueOrDefault(player.Id), Refusal.BattleNotStarted);
        Require(request.Int(JsonKey.WarBidIdx) == (int)fight.Building, Refusal.BattleNotStarted);
        var stars = request.Int(JsonKey.BreakDfsShidCnt, 0, 3);
        round.Fights.Remove(player.Id);

        var post = round.Foe.Post(fight.Building);
        var defender = post.Defenders.Find(d => d.PlayerId == fight.DefenderId);
        // A defender no longer in the post yields no shields and no points, but the attack is
        // still counted, paid at the loss rate and logged.
        var (broken, points, bonuses) = defender is null
            ? (0, 0, new())
            : WarRules.Score(round, post, defender, stars, transaction.World.Rules);
        round.Own.Points += points;

        var member = guild.Member(player.Id)!;
        // A member's figures for the round begin with their first finished attack. Name, level,
        // rank and leader are refreshed on each one, while points, attacks and shields add up.
        var fighter = round.Fighters.TryGetValue(player.Id, out var known) ? known : round.Fighters[player.Id] = new();
        (fighter.Nickname, fighter.Level, fighter.Rank) = (player.Nickname, player.Level, member.Rank);
        fighter.Leader = player.Heroes.GetValueOrDefault(player.LeaderId)?.TableId ?? 1;
        fighter.Points += points;
        fighter.Attacks++;
        fighter.ShieldsBroken += broken;

        // Shields broken decide the pay, not the stars reported: three stars that break nothing
        // earn the loss pay and do not count for the guild's quest.
        var pay = broken > 0 ? transaction.World.Rules.GuildWarWinPay : transaction.World.Rules.GuildWarLossPay;
        player.Grant(pay);
        if (broken > 0)
            GuildQuests.Count(guild, QuestGoal.GuildWarWin, 1, transaction.World, transaction.Now);
        // Only the guild contribution within the pay goes to the member's two totals, and the same
        // sum is reported to the client.
        var contribution = (int)
            pay.Where(item => item.Code == ItemCode.Pack(ItemDBType.ETC, (int)ETCType.GuildContribution))
                .Sum(item => item.Count);
        member.Contribution += contribution;
        member.SeasonContribution += contribution;

        // The points already include the bonuses, so the log splits them: 12 points with bonuses
        // of 2 are logged as 10 and 2.
        var bonus = bonuses.Values.Sum();
        WarRules.Log(
            round,
            new(
                transaction.Now,
                true,
                player.Id,
                member.Number,
                fight.DefenderId,
                defender?.Number ?? 0,
                defender?.Nickname ?? "",
                defender?.Level ?? 1,
                fight.Building,
                broken > 0 ? 1 : 0,
                points - bonus,
                bonus
            )
        );
        // A second entry, with player id 0, marks the building's fall. Requiring a broken shield
        // ties it to the blow that emptied the post, so a later attack that breaks nothing does
        // not log the fall again.
        if (defender is not null && broken > 0 && post.Living == 0)
            WarRules.Log(round, new(transaction.Now, true, 0, 0, 0, 0, "", 0, fight.Building, 1, 0, 0));

        reply[JsonKey.EmnyGudMemDfsShid] = defender?.Shields ?? 0;
        reply[JsonKey.AddGudWarP] = points;
        reply[JsonKey.AddGudCo] = (int)
            pay.Where(item => item.Code == ItemCode.Of(PointType.GuildCoin)).Sum(i => i.Count);
        reply[JsonKey.AddConb] = contribution;
        reply[JsonKey.BnsGudPInfos] = Wire.Map(bonuses.Select(b => (b.Key, (JsonNode)b.Value)));
        // Sent last, so that the map and the player's points include this attack.
        WarReplies.State(reply, transaction, player, guild, GuildWarState.War);
    }

    /// <summary>Anyone reads the orders; a member whose rank gives orders writes one while the guild is at war today.</summary>
    [Handles(NetRequest.GudWarMsg)]
    static void Orders(Player player, Request request, Reply reply, Transaction transaction)
    {
        // Without a guild, reading gets an empty list and writing is refused.
        if (GuildRules.GuildOf(transaction, player) is not { } guild)
        {
            Require(!request.Has(JsonKey.Msg), Refusal.NotInGuild);
            WarReplies.Orders(reply, null);
            return;
        }
        WarRules.Bring(transaction, guild);
        var round = guild.War.Round;
        if (request.Has(JsonKey.Msg))
        {
            // Writing needs the right and a round in one of the three phases; reading needs
            // neither.
            GuildRules.RequireRight(guild, player, GuildAuth.BattleOrder, transaction.World);
            var today = WarRules.Current(
                transaction,
                guild,
                GuildWarState.Ready,
                GuildWarState.WarStartSet,
                GuildWarState.War
            );
            var text = GuildRules.Text(request.Text(JsonKey.Msg));
            // The length is measured on the text that GuildRules.Text returns, not on what was
            // sent; an empty one is refused.
            Require(text.Length is > 0 and <= WarRules.MaxOrder, Refusal.BadValue);
            today.Orders.Add(new(player.Id, guild.Member(player.Id)!.Number, text, transaction.Now));
            // One order is added at a time, so dropping the oldest one keeps the list within
            // OrdersKept.
            if (today.Orders.Count > WarRules.OrdersKept)
                today.Orders.RemoveAt(0);
            round = today;
        }
        // A round from an earlier day is not shown: its orders read as an empty list.
        WarReplies.Orders(reply, round?.Day == transaction.Now.Date ? round : null);
    }

    /// <summary>
    /// Sends today's attack and defence logs; a player without a guild, or a guild with no round
    /// today, gets both lists empty.
    /// </summary>
    [Handles(NetRequest.GetGudWarHisLst)]
    static void History(Player player, Reply reply, Transaction transaction)
    {
        var guild = GuildRules.GuildOf(transaction, player);
        if (guild is not null)
            WarRules.Bring(transaction, guild);
        WarReplies.History(reply, guild?.War.Round?.Day == transaction.Now.Date ? guild.War.Round : null);
    }

    /// <summary>
    /// Bring runs first because it settles a day that is over, so the outcome read next includes
    /// it. A guild with no settled war yet is refused.
    /// </summary>
    [Handles(NetRequest.GudWarResultInfos)]
    static void Outcome(Player player, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        WarRules.Bring(transaction, guild);
        WarReplies.Outcome(reply, Require(guild.War.Outcome, Refusal.Unknown));
    }
}
