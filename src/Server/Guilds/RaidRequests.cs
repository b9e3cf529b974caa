namespace Vantorel.Server.Guilds;

/// <summary>The raid as members see and fight it: its state, giving up a rare boss, alerts, entries and results.</summary>
static class RaidRequests
{
    const int PaidEntry = 1;

    /// <summary>With a raid index named, the master or a deputy gives up that rare boss first.</summary>
    [Handles(NetRequest.GetGudBosRaid)]
    static void Fetch(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        var raid = RaidRules.Today(guild, transaction.Now, transaction.World, transaction.Dice);
        if (request.Has(JsonKey.RsBossRaidIdx))
        {
            Require(IsLeader(guild, player), Refusal.NoGuildRight);
            Require(
                raid is { Finished: false, IsRare: true }
                    && request.Int(JsonKey.RsBossRaidIdx) == RaidRules.Index(raid),
                Refusal.BadValue
            );
            RaidRules.GiveUp(raid, transaction.Now, transaction.World);
        }
        GuildReplies.Own(reply, transaction, player, guild);
        RaidReplies.State(reply, transaction, player, guild);
    }

    /// <summary>The master or a deputy calls the members to the current boss, once a step.</summary>
    [Handles(NetRequest.GudBosRaidGudPush)]
    static void Alert(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        Require(IsLeader(guild, player), Refusal.NoGuildRight);
        var raid = Current(guild, request, transaction);
        Require((raid.Alerted >> raid.Step & 1) == 0, Refusal.AlreadyClaimed);
        raid.Alerted |= 1 << raid.Step;
        RaidReplies.State(reply, transaction, player, guild);
    }

    /// <summary>A free entry takes a raid ticket; once they are gone a paid one takes diamonds, a few times a day.</summary>
    [Handles(NetRequest.GudBosRaidStart)]
    static void Start(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        var raid = Current(guild, request, transaction);
        var slots = request.Ints(JsonKey.MonInLst);
        var party = slots.Where(id => id != 0).ToArray();
        Require(
            slots.Length <= StageRules.MaxPartySlots
                && party.Length is >= 1 and <= StageRules.MaxHeroes
                && party.Distinct().Count() == party.Length
                && party.All(player.Heroes.ContainsKey),
            Refusal.BadParty
        );
        var rules = transaction.World.Rules;
        if (request.Has(JsonKey.EnterType) && request.Int(JsonKey.EnterType) == PaidEntry)
        {
            Require(RaidReplies.PaidLeft(player, transaction) >= 1, Refusal.AtLimit);
            player.Spend(ItemStack.Of(PointType.Dia, rules.RaidBattleDia));
            player.GuildDay.Change(transaction.Now).RaidEntriesBought++;
        }
        else
        {
            Require(player.Held(RaidRules.TicketCode) >= 1, Refusal.NotEnough);
            player.Spend(new ItemStack(RaidRules.TicketCode, 0, 1));
        }
        raid.Fights[player.Id] = RaidRules.Index(raid);
        RaidReplies.State(reply, transaction, player, guild);
    }

    /// <summary>
    /// The fight's damage counts against the boss it began on, no more than that boss has left; if it has fallen
    /// meanwhile, or the day has turned, the damage is lost but the fight still pays.
    /// </summary>
    [Handles(NetRequest.GudBosRaidEnd)]
    static void End(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        var raid = guild.Raid;
        Require(raid.Fights.Remove(player.Id, out var fought), Refusal.BattleNotStarted);
        Require(request.Int(JsonKey.BossRaidIdx) == fought, Refusal.BadValue);
        var damage = request.Int(JsonKey.UserDmg);
        Require(damage >= 0, Refusal.BadValue);
        var felled =
            raid.Day == transaction.Now.Date
            && !raid.Finished
            && RaidRules.Index(raid) == fought
            && RaidRules.Strike(transaction, guild, player, damage, transaction.Now);
        player.Grant(ItemStack.Of(PointType.ActionPoint, transaction.World.Rules.RaidCoins));
        RaidReplies.State(reply, transaction, player, guild);
        reply[JsonKey.BossMonKill] = felled;
    }

    static bool IsLeader(Guild guild, Player player) =>
        guild.Member(player.Id)?.Rank is GuildClass.Marster or GuildClass.SubMaster;

    /// <summary>Today's raid, refused unless its current boss is the one the request names and still stands.</summary>
    static GuildRaid Current(Guild guild, Request request, Transaction transaction)
    {
        var raid = Require(
            RaidRules.Today(guild, transaction.Now, transaction.World, transaction.Dice),
            Refusal.ClosedToday
        );
        Require(!raid.Finished, Refusal.ClosedToday);
        Require(request.Int(JsonKey.BossRaidIdx) == RaidRules.Index(raid), Refusal.BadValue);
        return raid;
    }
}
