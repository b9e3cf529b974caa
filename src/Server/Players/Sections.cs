using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Players;

/// <summary>The parts of a player that replies keep the client up to date on. State listed here needs no code in a handler.</summary>
static class Sections
{
    /// <summary>The client's clock runs up to a second behind, and would show one point too few for that long.</summary>
    static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(1);

    public static readonly Section Consumables = Stacks(JsonKey.EpbLst, ItemType.Epb);
    public static readonly Section Sundries = Stacks(JsonKey.EtcItLst, ItemType.EtcIt);

    public static readonly Section Heroes = Section.Of(
        JsonKey.MonLst,
        player => player.Heroes.Values.Select(hero => (hero.Id, player.Reading(hero))),
        (_, hero) => Forms.Of(hero.Copy, hero.Power)
    ) with
    {
        Removal = id => new JsonObject { [JsonKey.MonInIdx] = id, [JsonKey.MonIdx] = 0 },
    };

    public static readonly Section Equipment = Section.ById(
        JsonKey.EquiLst,
        player => player.Equipment,
        (_, piece) => Forms.Of(piece)
    ) with
    {
        Removal = id => new JsonObject { [JsonKey.Idx] = id, [JsonKey.EquiIdx] = 0 },
    };

    public static readonly Section Runes = Section.Of(
        JsonKey.RuneLst,
        RunesWithWearers,
        (_, worn) => Forms.Of(worn.Rune, worn.WearerId)
    ) with
    {
        Removal = id => new JsonObject { [JsonKey.RuneInIdx] = id, [JsonKey.RuneIdx] = 0 },
    };

    /// <summary>Purchases of the shops' entries in their periods, grouped by shop as the client reads them.</summary>
    public static readonly Section ShopCounts = Section.Of(
        JsonKey.ShopCntLst,
        player => player.ShopPurchases.Select(bought => (bought.Key, bought.Value)),
        (key, count) => Wire.Row(key >> 10, key & 1023, count)
    ) with
    {
        Join = entries =>
            Wire.Map(
                entries
                    .GroupBy(entry => entry.Key >> 10, entry => entry.Entry)
                    .Select(shop => (shop.Key, (JsonNode)Wire.List(shop)))
            ),
    };

    public static readonly Section EventShopCounts = EventCounts(JsonKey.EvShopLst, special: false);
    public static readonly Section SpecialShopCounts = EventCounts(JsonKey.EvSpcShopLst, special: true);

    static Section EventCounts(string name, bool special) =>
        Section.Of(
            name,
            player =>
                player
                    .EventShopPurchases.Where(bought => (bought.Key >> 24 == 1) == special)
                    .Select(bought => (bought.Key, bought.Value)),
            (key, count) => Wire.Row(key >> 10 & 0x3FFF, key & 1023, count)
        );

    /// <summary>Rows of [category key, start, count, rewarded bits] for the running quest events.</summary>
    public static readonly Section EventQuests = Section.Of(
        JsonKey.EvQstLst,
        player => player.EventQuestLog().Select(category => (category.Group, category)),
        (_, category) => Wire.Row(category.Group, Wire.Time(category.StartedAt), category.Count, category.Rewarded)
    );

    /// <summary>The client counts its packages by their number, without their kind.</summary>
    public static readonly Section Packages = Section.Of(
        JsonKey.PkgLst,
        player =>
            player
                .Purchases.Where(bought => bought.Key >> 10 == (int)CashShopType.Package)
                .Select(bought => (bought.Key, bought.Value)),
        (index, count) => Wire.Row(index & 1023, count)
    );

    /// <summary>The stage package on offer as [its place among the stage packages, its end]; [0, ""] for none.</summary>
    public static readonly Section StageOffer = Section.Of(
        JsonKey.StgShop,
        player => player.OpenStageOffer is { } offer ? [(0, offer)] : Array.Empty<(int, StageOffer)>(),
        (_, offer) => Wire.Row(offer.Package, Wire.Time(offer.Until))
    ) with
    {
        Removal = _ => Wire.Row(0, ""),
        Join = entries => entries.Select(entry => entry.Entry).FirstOrDefault() ?? Wire.Row(0, ""),
    };

    /// <summary>What comes with the user information. The lists above have requests of their own.</summary>
    public static readonly Section[] Overview =
    [
        // The client expects level and experience together, so this one object travels whole.
        Section.Of<string>(JsonKey.UserInfo, player => [(0, UserInfo(player))], (_, json) => JsonNode.Parse(json)!) with
        {
            Join = entries => entries.Single().Entry,
        },
        Totals(JsonKey.MoneyLst, ItemDBType.Money),
        Totals(JsonKey.TicketLst, ItemDBType.Ticket),
        Totals(JsonKey.EventCash, ItemDBType.EvCash),
        InGoods(
            Section.Of(
                JsonKey.VirtualLst,
                player => Goods(player, ItemDBType.Virtual),
                (code, value) => Wire.Row(code, value)
            )
        ),
        InGoods(
            Section.Of(
                JsonKey.DungeonTicketLst,
                EntryTickets,
                (code, tickets) => Wire.Row(code, tickets.Held, tickets.PurchasesLeft)
            )
        ),
        InGoods(
            Section.Of(
                JsonKey.ItemTimeLst,
                player => player.FullAt(),
                (code, time) => Wire.Row(code, Wire.Time(time - ClockSlack))
            )
        ),
        Stacks(JsonKey.SoStnLst, ItemType.SoStn) with
        {
            Write = (id, count) => new JsonObject { [JsonKey.MonIdx] = id, [JsonKey.SoStn] = (int)count },
        },
        Stacks(JsonKey.EquiMkMtrLst, ItemType.EquipMat),
        Section.Of(JsonKey.DsnLst, DesignMasks, (group, mask) => Wire.Row(group, mask)),
        // Every element travels, at level 0 too, so that a reset reaches each altar.
        Section.Of(
            JsonKey.Altars,
            player => AltarRequests.Elements.Select(element => ((int)element, player.AltarLevel(element))),
            (element, level) => Wire.Row(element, level)
        ),
        Collected(JsonKey.TakeMonLst, ItemType.Mon),
        Collected(JsonKey.TakeEquiLst, ItemType.Equip),
        Collected(JsonKey.TakeRuneLst, ItemType.Rune),
        Section.OfKeys(JsonKey.TakeMonRwdLst, player => player.CollectionRewards, id => id),
        Section.Of(
            JsonKey.QstLst,
            player => player.QuestLog().Select(quest => (quest.Chain, quest)),
            (chain, quest) => Wire.Row(chain, quest.Rewarded, quest.Count, quest.RewardBits)
        ),
        Packages,
        EventQuests,
        StageOffer,
        Section.Of(
            JsonKey.EvLgnLst,
            player => player.Attendance.Select(entry => (entry.Key, entry.Value)),
            (index, days) => Wire.Row(index, days.Cleared, days.Rewarded)
        ),
        // No attendance event is sold here, so none is ever bought; the list still travels, as the event list wipes it.
        Section.Of(JsonKey.EvLgnPkgLst, _ => Array.Empty<(int, AttendanceDays)>(), (index, _) => Wire.Row(index, 0, 0)),
        ShopCounts,
        EventShopCounts,
        SpecialShopCounts,
        InGoods(
            Section.Of(
                JsonKey.ShopItLst,
                player => Goods(player, ItemDBType.ShopResetCnt),
                (code, held) => Wire.Row(code, held)
            )
        ),
    ];

    public static readonly Section[] All = [.. Overview, Consumables, Sundries, Heroes, Equipment, Runes];

    [ThreadStatic]
    static ArrayBufferWriter<byte>? userInfo;

    /// <summary>Written out as text at once: it is read before and after every request, and holds every tutorial seen.</summary>
    static string UserInfo(Player player)
    {
        var output = userInfo ??= new ArrayBufferWriter<byte>(4096);
        output.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(output))
        {
            json.WriteStartObject();
            json.WriteNumber(JsonKey.UserLv, player.Level);
            json.WriteNumber(JsonKey.UserExp, player.Exp);
            json.WriteNumber(JsonKey.RepMonInIdx, player.LeaderId);
            json.WriteStartArray(JsonKey.StgLst);
            foreach (var difficulty in StageIndex.StoryDifficulties)
                json.WriteNumberValue(player.FurthestStage(difficulty));
            json.WriteEndArray();
            json.WriteNumber(JsonKey.MaxMonNum, player.BagSize(ItemType.Mon));
            json.WriteNumber(JsonKey.MaxEquiNum, player.BagSize(ItemType.Equip));
            json.WriteNumber(JsonKey.MaxRuneNum, player.BagSize(ItemType.Rune));
            json.WriteNumber(JsonKey.MaxRegnEpdtCnt, player.ScoutSlots);
            json.WriteStartArray(JsonKey.TutoIdxLst);
            foreach (var tutorial in player.Tutorials)
                json.WriteNumberValue(tutorial);
            json.WriteEndArray();
            json.WriteNumber(JsonKey.GudIdx, player.GuildId);
            json.WriteNumber(JsonKey.BuyDiaLst, player.PurchaseBits(CashShopType.Dia));
            json.WriteNumber(JsonKey.BuyLvUpPkgLst, player.PurchaseBits(CashShopType.LvPackage));
            json.WriteNumber(JsonKey.DwMonIdx, player.MileageHero);
            json.WriteString(JsonKey.SkipAdETm, player.AdFreeUntil is { } end ? Wire.Time(end) : "");
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(output.WrittenSpan);
    }

    static Section InGoods(Section section) => section with { Parent = JsonKey.UserGoods };

    /// <summary>Mileage is held in hundredths and travels as a decimal.</summary>
    static Section Totals(string name, ItemDBType type) =>
        InGoods(
            Section.Of(
                name,
                player => Goods(player, type),
                (code, held) => held / (code == ItemCode.Of(PointType.Mileage) ? 100m : 1m)
            )
        ) with
        {
            Join = Wire.Map,
        };

    static Section Counts(string name, Func<Player, IEnumerable<KeyValuePair<int, int>>> counts) =>
        Section.Of(
            name,
            player => counts(player).Select(entry => (entry.Key, entry.Value)),
            (id, count) => Wire.Row(id, count)
        );

    static Section Stacks(string name, ItemType kind) => Counts(name, player => player.StacksOf(kind));

    static Section Collected(string name, ItemType kind) =>
        Section.OfKeys(name, player => player.CollectedOf(kind), id => id);

    static IEnumerable<(int Code, long Held)> Goods(Player player, ItemDBType type) =>
        player.Goods.Where(goods => ItemCode.DBType(goods.Key) == type).Select(goods => (goods.Key, goods.Value));

    static IEnumerable<(int, (long Held, int PurchasesLeft))> EntryTickets(Player player) =>
        Goods(player, ItemDBType.EnterTk)
            .Select(tickets => (tickets.Code, (tickets.Held, player.TicketPurchasesLeft(tickets.Code))));

    static IEnumerable<(int, (Rune Rune, int WearerId))> RunesWithWearers(Player player)
    {
        var wearers = player.RuneWearers();
        return player.Runes.Values.Select(rune => (rune.Id, (rune, wearers.GetValueOrDefault(rune.Id))));
    }

    /// <summary>Bit n of a group's mask stands for design group x 32 + n.</summary>
    static IEnumerable<(int, long)> DesignMasks(Player player)
    {
        // Groups in the order of their first design, as read before and after every request.
        Dictionary<int, long> masks = [];
        foreach (var id in player.CollectedOf(ItemType.EquipDesign))
            masks[id / 32] = masks.GetValueOrDefault(id / 32) + (1L << (id % 32));
        foreach (var (group, mask) in masks)
            yield return (group, mask);
    }
}
