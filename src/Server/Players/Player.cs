namespace Vantorel.Server.Players;

/// <summary>
/// Everything the server knows about one player. The public settable properties are what is stored; the methods are
/// the rules that several features share.
/// </summary>
sealed partial class Player
{
    Transaction transaction = null!;

    public int Id { get; set; }
    public string Nickname { get; set; } = "";
    public LgnChnID Channel { get; set; } = LgnChnID.Guest;
    public DateTime JoinedAt { get; set; }
    public DateTime SignedInAt { get; set; }
    public Visit? Visit { get; set; }

    /// <summary>When a deletion that the player asked for takes effect.</summary>
    public DateTime? DeleteAt { get; set; }
    public DateTime? MayRestoreUntil { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>The total since level 1.</summary>
    public int Exp { get; set; }
    public int GuildId { get; set; }
    public int PushFlags { get; set; }
    public HashSet<int> Tutorials { get; set; } = [];
    public HashSet<string> Coupons { get; set; } = [];

    /// <summary>The last day on which the player was around.</summary>
    public DateTime Day { get; set; }

    GameWorld World => transaction.World;
    DateTime Now => transaction.Now;
    Random Dice => transaction.Dice;

    public void Attach(Transaction current) => transaction = current;

    /// <summary>
    /// Lets go of the transaction, for a player kept in memory between transactions, which would otherwise keep alive
    /// every player and record its last one read. The next to take it attaches itself.
    /// </summary>
    public void Detach() => transaction = null!;

    /// <summary>Starts a new player off.</summary>
    public void Begin(Transaction current)
    {
        Attach(current);
        JoinedAt = SignedInAt = Now;
        Day = Now.Date;
        Grant(World.Rules.StartingItems);
        Goods[ItemCode.Of(VirtualType.TutoBit)] = 0;
        LeaderId = Heroes.Keys.First();
        Parties[PartyType.MainParty] = [.. Heroes.Keys];
        Recharge();
        StartDay();
    }

    /// <summary>Catches up with the time that has passed since the player was last around.</summary>
    public void Resume()
    {
        Recharge();
        Mail.RemoveAll(letter => letter.ExpiresAt <= Now);
        if (Now.Date <= Day)
            return;

        foreach (var period in Calendar.Periods.Where(period => Calendar.NextReset(period, Day) <= Now))
        {
            ResetQuests(period);
            ResetPurchases(period);
        }
        PayPasses((Now.Date - Day).Days);
        Day = Now.Date;
        StartDay();
    }

    /// <summary>A new level refills stamina.</summary>
    public void GainExp(long exp)
    {
        var before = Level;
        (Level, Exp) = World.Balance.PlayerLevels.Advance(Exp, exp, World.Rules.MaxLevel);
        if (Level > before)
            TopUp(ItemStack.Of(PointType.ActionPoint, World.Balance.MaxStamina(Level)));
    }

    void StartDay()
    {
        TicketsBoughtToday.Clear();
        (VigilClears, VigilRewarded) = (0, 0);
        foreach (var tickets in World.Rules.DailyTickets)
            TopUp(tickets);
        RenewSummons();
        Goods[FreeSmithyRenewals] = World.Rules.SmithyFreeRenewals;
        foreach (var advert in World.Shops.Adverts)
            Goods[ItemCode.Of(ShopRequests.AdvertViews(advert.Kind))] = advert.ViewsPerDay;
        // Before the visit is counted, so that the first day's visit counts toward the event's quests.
        OpenEventQuests();
        Count(QuestGoal.Login);
        CountAttendance();
    }
}
