using System.Text.Json.Nodes;

namespace Vantorel.Server.Players;

/// <summary>The parts of a player that replies keep the client up to date on. State listed here needs no code in a handler.</summary>
static class Sections
{
    /// <summary>The client's clock runs up to a second behind, and would show one point too few for that long.</summary>
    static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(1);

    public static readonly Section UserInfo = new(JsonKey.UserInfo, player => [(0, Info(player))])
    {
        Join = entries => entries.Single().Entry,
    };

    public static readonly Section Consumables = Stacks(JsonKey.EpbLst, ItemType.Epb);
    public static readonly Section Sundries = Stacks(JsonKey.EtcItLst, ItemType.EtcIt);

    public static readonly Section Heroes = new(
        JsonKey.MonLst,
        player => player.Heroes.Values.Select(hero => (hero.Id, Forms.Of(hero, player)))
    )
    {
        Removal = id => new JsonObject { [JsonKey.MonInIdx] = id, [JsonKey.MonIdx] = 0 },
    };

    public static readonly Section Equipment = new(
        JsonKey.EquiLst,
        player => player.Equipment.Values.Select(piece => (piece.Id, Forms.Of(piece)))
    )
    {
        Removal = id => new JsonObject { [JsonKey.Idx] = id, [JsonKey.EquiIdx] = 0 },
    };

    public static readonly Section Runes = new(JsonKey.RuneLst, RuneEntries)
    {
        Removal = id => new JsonObject { [JsonKey.RuneInIdx] = id, [JsonKey.RuneIdx] = 0 },
    };

    public static readonly Section Packages = new(
        JsonKey.PkgLst,
        player =>
            player
                .Purchases.Where(bought => bought.Key >> 10 == (int)CashShopType.Package)
                .Select(bought => (bought.Key, (JsonNode)Wire.Row(bought.Key, bought.Value)))
    );

    /// <summary>What comes with the user information; heroes, equipment, runes, consumables and sundries have requests of their own.</summary>
    public static readonly Section[] Overview =
    [
        UserInfo,
        Totals(JsonKey.MoneyLst, ItemDBType.Money),
        Totals(JsonKey.TicketLst, ItemDBType.Ticket),
        Totals(JsonKey.EventCash, ItemDBType.EvCash),
        Goods(JsonKey.VirtualLst, ItemDBType.Virtual, (player, code) => Wire.Row(code, player.Held(code))),
        Goods(
            JsonKey.DungeonTicketLst,
            ItemDBType.EnterTk,
            (player, code) => Wire.Row(code, player.Held(code), player.TicketPurchasesLeft(code))
        ),
        new(JsonKey.ItemTimeLst, RechargeTimes) { Parent = JsonKey.UserGoods },
        Stacks(
            JsonKey.SoStnLst,
            ItemType.SoStn,
            (id, count) => new JsonObject { [JsonKey.MonIdx] = id, [JsonKey.SoStn] = count }
        ),
        Stacks(JsonKey.EquiMkMtrLst, ItemType.EquipMat),
        new(JsonKey.DsnLst, Designs),
        Collected(JsonKey.TakeMonLst, ItemType.Mon),
        Collected(JsonKey.TakeEquiLst, ItemType.Equip),
        Collected(JsonKey.TakeRuneLst, ItemType.Rune),
        new(JsonKey.QstLst, Quests),
        Packages,
    ];

    public static readonly Section[] All = [.. Overview, Consumables, Sundries, Heroes, Equipment, Runes];

    static JsonObject Info(Player player) =>
        new()
        {
            [JsonKey.UserLv] = player.Level,
            [JsonKey.UserExp] = player.Exp,
            [JsonKey.RepMonInIdx] = player.LeaderId,
            [JsonKey.StgLst] = Wire.List(StageIndex.StoryDifficulties.ToArray().Select(player.FurthestStage)),
            [JsonKey.MaxMonNum] = player.BagSize(ItemType.Mon),
            [JsonKey.MaxEquiNum] = player.BagSize(ItemType.Equip),
            [JsonKey.MaxRuneNum] = player.BagSize(ItemType.Rune),
            [JsonKey.TutoIdxLst] = Wire.List(player.Tutorials),
            [JsonKey.GudIdx] = player.GuildId,
            [JsonKey.BuyDiaLst] = player.PurchaseBits(CashShopType.Dia),
            [JsonKey.BuyLvUpPkgLst] = player.PurchaseBits(CashShopType.LvPackage),
            [JsonKey.SkipAdETm] = player.AdFreeUntil is { } end ? Wire.Time(end) : "",
        };

    static Section Goods(string name, ItemDBType type, Func<Player, int, JsonNode> entry) =>
        new(
            name,
            player =>
                player
                    .Goods.Keys.Where(code => ItemCode.DBType(code) == type)
                    .Select(code => (code, entry(player, code)))
        )
        {
            Parent = JsonKey.UserGoods,
        };

    /// <summary>Mileage is held in hundredths and travels as a decimal.</summary>
    static Section Totals(string name, ItemDBType type) =>
        Goods(
            name,
            type,
            (player, code) => player.Held(code) / (code == ItemCode.Of(PointType.Mileage) ? 100m : 1m)
        ) with
        {
            Join = Wire.Map,
        };

    static Section Stacks(string name, ItemType kind) => Stacks(name, kind, (id, count) => Wire.Row(id, count));

    static Section Stacks(string name, ItemType kind, Func<int, int, JsonNode> entry) =>
        new(name, player => player.StacksOf(kind).Select(stack => (stack.Key, entry(stack.Key, stack.Value))));

    static Section Collected(string name, ItemType kind) =>
        new(name, player => player.CollectedOf(kind).Select(id => (id, (JsonNode)id)));

    static IEnumerable<(int, JsonNode)> RuneEntries(Player player)
    {
        var wearers = player.RuneWearers();
        return player.Runes.Values.Select(rune => (rune.Id, Forms.Of(rune, wearers.GetValueOrDefault(rune.Id))));
    }

    static IEnumerable<(int, JsonNode)> RechargeTimes(Player player) =>
        player
            .FullAt()
            .Select(goods => (goods.Code, (JsonNode)Wire.Row(goods.Code, Wire.Time(goods.Time - ClockSlack))));

    /// <summary>Rows of [group, mask]: bit n stands for design group x 32 + n.</summary>
    static IEnumerable<(int, JsonNode)> Designs(Player player) =>
        player
            .CollectedOf(ItemType.EquipDesign)
            .GroupBy(id => id / 32, id => 1L << (id % 32))
            .Select(group => (group.Key, (JsonNode)Wire.Row(group.Key, group.Sum())));

    static IEnumerable<(int, JsonNode)> Quests(Player player) =>
        player
            .QuestLog()
            .Select(quest =>
                (quest.Chain, (JsonNode)Wire.Row(quest.Chain, quest.Rewarded, quest.Count, quest.RewardBits))
            );
}
