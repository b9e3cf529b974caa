namespace Vantorel.Server.Players;

// Everything that is only counted, and the two ways in which anything comes and goes: Grant and Spend.
partial class Player
{
    const int StaminaSeconds = 300;
    const int TicketPurchasesPerDay = 10;

    /// <summary>Amounts by <see cref="ItemCode"/>. Mileage is in hundredths.</summary>
    public Dictionary<int, long> Goods { get; set; } = [];

    /// <summary>Counts by kind and table id. A stack that runs out stays at 0, so that the client hears of it.</summary>
    public Dictionary<ItemType, Dictionary<int, int>> Stacks { get; set; } = [];

    /// <summary>When the point now charging began, for the goods that recharge.</summary>
    public Dictionary<int, DateTime> ChargingSince { get; set; } = [];
    public Dictionary<int, int> TicketsBoughtToday { get; set; } = [];

    (int Code, int Max, int Seconds)[] Batteries =>
        [
            (ItemCode.Of(PointType.ActionPoint), World.Balance.MaxStamina(Level), StaminaSeconds),
            (ItemCode.Of(EnterTkType.ArnTk), World.Rules.ArenaTickets, World.Rules.ArenaTicketSeconds),
            (ItemCode.Of(EnterTkType.RumbleTk), RumbleSetting(RblInfoIdx.TkMaxCnt), RumbleSetting(RblInfoIdx.TkChTm)),
        ];

    public long Held(int code) => Goods.GetValueOrDefault(code);

    public Dictionary<int, int> StacksOf(ItemType kind) => Stacks.GetValueOrDefault(kind) ?? [];

    public int TicketPurchasesLeft(int code) => TicketPurchasesPerDay - TicketsBoughtToday.GetValueOrDefault(code);

    /// <summary>
    /// Gives items whether or not the bag has room: a reward that has been earned is never lost. What finds its bag
    /// full waits in the mail, where it expires in time, so that no bag grows past its size.
    /// </summary>
    public void Grant(params IEnumerable<ItemStack> items)
    {
        foreach (var item in items)
        {
            if (item.ItemType is ItemType.Mon or ItemType.Equip or ItemType.Rune)
                for (var i = 0; i < item.Count; i++)
                    if (HasRoomFor(item.ItemType))
                        Create(item.ItemType, item.Id);
                    else
                        Post(PostKind.FullBag, item with { Count = 1 });
            else if (item.ItemType == ItemType.EquipDesign)
                Collect(item.ItemType, item.Id);
            else if (item.DBType == ItemDBType.FixedTicket)
                Post(PostKind.Ticket, item);
            else
                Add(item, item.Count);
        }
    }

    /// <summary>Takes goods or a stack, or refuses the request.</summary>
    public void Spend(ItemStack price)
    {
        Require(price.Count >= 0, Refusal.BadValue);
        Add(price, -price.Count);
        if (price.Code == ItemCode.Of(PointType.ActionPoint))
            Count(QuestGoal.SpendStamina, price.Count);
        else if (price.Code == ItemCode.Of(PointType.Dia))
            Count(QuestGoal.SpendDia, price.Count);
    }

    /// <summary>When each of the recharging goods will be full, and when the next advert summon comes.</summary>
    public IEnumerable<(int Code, DateTime Time)> FullAt() =>
        Batteries
            .Select(battery =>
                (
                    battery.Code,
                    ChargingSince[battery.Code]
                        .AddSeconds(Math.Max(0, battery.Max - Held(battery.Code)) * battery.Seconds)
                )
            )
            .Append((ItemCode.Of(VirtualType.AdUnitRewardCount), Calendar.NextReset(ShopResetType.Day, Day)))
            .Concat(NextAdverts());

    /// <summary>The gold shop's adverts come back with the day once their views are used up.</summary>
    IEnumerable<(int Code, DateTime Time)> NextAdverts() =>
        from counter in new[] { VirtualType.AdEquipMatBoxRewardCount, VirtualType.AdSweepTicketRewardCount }
        let code = ItemCode.Of(counter)
        select (code, Held(code) > 0 ? Day : Calendar.NextReset(ShopResetType.Day, Day));

    int RumbleSetting(RblInfoIdx setting) => World.Rules.Rumble[(int)setting - 1];

    void Add(ItemStack item, long change)
    {
        var isStack = item.DBType == ItemDBType.Item;
        var total = change + (isStack ? StacksOf(item.ItemType).GetValueOrDefault(item.Id) : Held(item.Code));
        Require(total >= 0, Refusal.NotEnough);
        if (isStack)
            (Stacks[item.ItemType] = StacksOf(item.ItemType))[item.Id] = int.CreateSaturating(total);
        else
            Goods[item.Code] = total;
    }

    void TopUp(ItemStack goods) => Goods[goods.Code] = Math.Max(Held(goods.Code), goods.Count);

    /// <summary>What is held above the maximum stays; a new player starts full.</summary>
    void Recharge()
    {
        foreach (var (code, max, seconds) in Batteries)
        {
            var since = ChargingSince.GetValueOrDefault(code);
            var points = Math.Max(0, (long)(Now - since).TotalSeconds / seconds);
            TopUp(new(code, 0, Math.Min(max, Held(code) + points)));
            ChargingSince[code] = Held(code) >= max ? Now : since.AddSeconds(points * seconds);
        }
    }
}
