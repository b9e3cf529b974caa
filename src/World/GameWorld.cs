/*
 * Reads every game table from one folder and links the rows into a single object that the rest of
 * the program queries. The constructor does all the work in order of dependency, with part of the
 * reading on a second thread, and then runs checks that span several tables. A failed check
 * throws, so a world that finishes construction has passed them all. Several books are handed the
 * world while it is still being built, so the order of the assignments matters.
 */
namespace Vantorel.World;

/// <summary>Everything under content/tables, read and linked. It never changes afterwards, so all threads may share it.</summary>
public sealed class GameWorld
{
    /// <summary>
    /// Lazy runs the load once, on first use, even when several threads ask together. If that load
    /// throws, the same exception is thrown again at each later use.
    /// </summary>
    static readonly Lazy<GameWorld> s_default = new(() => new(ContentFolder.PathOf("tables")));

    /// <exception cref="ContentException">A row is malformed or refers to nothing.</exception>
    public GameWorld(string folder)
    {
        var sheet = new Sheet(folder);
        // The tables that refer to no other are read on a second thread, while this one reads the units, their skills and
        // their gear; then the shops and contests are read there, while the stages are worked out here.
        var loose = Task.Run(() =>
            (
                sheet.ReadSettings<GameRules>("rules.csv"),
                sheet.Read("items/items.csv", (ItemDef item) => (item.Item.ItemType, item.Item.Id)),
                sheet.Read("stages/places.csv", (PlaceDef place) => place.Place),
                sheet.Read("stages/worlds.csv", (WorldDef world) => world.Number),
                sheet.Read("units/combinations.csv", (CombinationDef combination) => combination.Id),
                sheet.Read("post.csv", (PostDef letter) => letter.Kind),
                sheet.Read("coupons.csv", (CouponDef coupon) => coupon.Code),
                sheet.Read("events/attendance.csv", (AttendanceDef attendance) => attendance.Event),
                sheet.Read("events/lucky.csv", (LuckyDef lucky) => lucky.Event),
                sheet.Read("events/first-purchase.csv", (FirstPurchaseDef gift) => gift.Event)
            )
        );
        // Each of these three takes what the one before it built. They run before the other
        // thread's results are assigned, so they are given the sheet and not the world.
        Units = new(sheet);
        Skills = new(sheet, Units);
        Gear = new(sheet, Skills);
        (Rules, Items, Places, Worlds, Combinations, Post, Coupons, Attendance, Lucky, FirstPurchase) = loose
            .GetAwaiter()
            .GetResult();
        // Started only once the units, gear, items and places are assigned, because both
        // constructors receive this world and ContestBook looks up its raids' bosses and places at
        // once. Balance, Stages and Quests are being filled meanwhile, so neither constructor may
        // count on them.
        var trade = Task.Run(() => (new ShopBook(sheet, this), new ContestBook(sheet, this)));
        Balance = new(sheet, this);
        Stages = new(sheet, this);
        Quests = new(sheet, Stages);
        (Shops, Contests) = trade.GetAwaiter().GetResult();
        ExchangeShops = sheet.Read("events/exchange-shops.csv", (ExchangeShopDef shop) => shop.Event);
        Drops = sheet.Read("events/drops.csv", (DropEventDef drop) => drop.Event);
        SummonEvents = sheet.Read("events/summons.csv", (SummonEventDef summon) => summon.Event);
        Vigils = sheet.Read("events/vigils.csv", (VigilEventDef vigil) => vigil.Event);
        Buffs = sheet.Read("events/buffs.csv", (BuffEventDef buff) => buff.Event);
        // Needs Shops, which is assigned only after the second task has been joined.
        CheckEventShops();
        CheckBuffs();
        // Must follow the last read: a table read below this loop would not have its items
        // checked.
        foreach (var row in sheet.RowsRead)
            CheckItems(row);
        CheckBoxes();
    }

    public static GameWorld Default => s_default.Value;

    public GameRules Rules { get; }
    public Roster Units { get; }
    public SkillBook Skills { get; }
    public Armoury Gear { get; }

    /// <summary>Consumables, curios and ores.</summary>
    public Catalogue<(ItemType Type, int Id), ItemDef> Items { get; }
    public Catalogue<string, PlaceDef> Places { get; }
    public Catalogue<int, WorldDef> Worlds { get; }
    public Balance Balance { get; }
    public Catalogue<int, CombinationDef> Combinations { get; }
    public StageBook Stages { get; }
    public ShopBook Shops { get; }
    public QuestBook Quests { get; }
    public ContestBook Contests { get; }
    public Catalogue<PostKind, PostDef> Post { get; }
    public Catalogue<string, CouponDef> Coupons { get; }

    /// <summary>The attendance events, by event index.</summary>
    public Catalogue<int, AttendanceDef> Attendance { get; }

    /// <summary>The lucky wheels, by event index.</summary>
    public Catalogue<int, LuckyDef> Lucky { get; }

    /// <summary>The first-purchase gifts, by event index.</summary>
    public Catalogue<int, FirstPurchaseDef> FirstPurchase { get; }

    /// <summary>The exchange shops of events, by event index.</summary>
    public Catalogue<int, ExchangeShopDef> ExchangeShops { get; }
    public Catalogue<int, VigilEventDef> Vigils { get; }

    /// <summary>The stage-drop events, by event index.</summary>
    public Catalogue<int, DropEventDef> Drops { get; }

    /// <summary>The summon events, by event index.</summary>
    public Catalogue<int, SummonEventDef> SummonEvents { get; }

    /// <summary>The buff events, by event index; the first that runs of a kind is the one in effect.</summary>
    public Catalogue<int, BuffEventDef> Buffs { get; }

    /// <summary>The goods an exchange shop sells, in their order.</summary>
    public IEnumerable<EventOfferDef> OffersOf(ExchangeShopDef shop) =>
        Shops.EventOffers.Where(offer => offer.Event == shop.Event).OrderBy(offer => offer.Number);

    void CheckEventShops()
    {
        foreach (var shop in ExchangeShops.Where(shop => !OffersOf(shop).Any()))
            throw shop.Error("shops/events.csv lists no goods for this shop");
        foreach (var summon in SummonEvents)
        {
            if (summon.Heroes.Length is 0 or > SummonEventDef.MostFeatured)
                throw summon.Error($"a summon event features 1 to {SummonEventDef.MostFeatured} heroes");
            // The lookup is made only to fail when the hero does not exist; its result is dropped.
            foreach (var hero in summon.Heroes)
                _ = Units.Heroes[hero, summon];
            if (!Shops.Summons.Any(offer => offer.Type == GatChaType.EventUnit && offer.Event == summon.Event))
                throw summon.Error("shops/summons.csv offers no summon of this event");
        }
        foreach (var drop in Drops)
        {
            // Shop is the event index of an exchange shop, and need not equal the drop's own
            // event.
            var shop = ExchangeShops[drop.Shop, drop];
            // One offer priced in the dropped curio is enough; the type must match as well as the
            // id.
            if (
                !OffersOf(shop).Any(offer => offer.Price.ItemType == ItemType.EtcIt && offer.Price.Id == (int)drop.Item)
            )
                throw drop.Error("its shop takes none of its item");
            if (drop.Bonuses.Any(bonus => bonus.Kind == DropEventBonusType.Combie))
                throw drop.Error("a bonus for combinations is not offered");
        }
    }

    void CheckBuffs()
    {
        foreach (var buff in Buffs)
        {
            // None and Max are bounds and are themselves refused.
            if (buff.Boost is <= BuffEventType.None or >= BuffEventType.Max)
                throw buff.Error("there is no such boost");
            // PerMille is rounded, so a finer percent would silently change. 12.5 gives 125 and
            // passes; 12.55 gives 125.5, half a step from any whole number, and is refused. The
            // small tolerance only absorbs floating-point error.
            if (buff.PerMille <= 0 || Math.Abs(buff.Percent * 10 - buff.PerMille) > 1e-6)
                throw buff.Error("a boost is a positive percent in tenths");
            // Exactly 100 passes, and boosts that are not sales have no upper limit here.
            if (buff.IsSale && buff.Percent > BuffEventDef.MostSale)
                throw buff.Error($"a sale takes at most {BuffEventDef.MostSale}%");
            // Checked only when both dates are given. Equal dates are refused too, since IsOpen
            // includes the start and excludes the end, and the event would never be open.
            if (buff is { Starts: { } start, Ends: { } end } && end <= start)
                throw buff.Error("it ends before it starts");
        }
    }

    /// <summary>A table as the client downloads it. Every cell is an int, a long or a string.</summary>
    public IReadOnlyList<object[]> Rows(TableId table) => [.. new WireTables(this).Rows(table)];

    /// <summary>
    /// None passes whatever its id, and the count is not looked at. A rune's id packs its grade
    /// into the low three bits: 43 is rune 40 with grade 3, and both must exist.
    /// </summary>
    public bool Exists(ItemStack item) =>
        item.ItemType switch
        {
            ItemType.None => true,
            ItemType.Mon or ItemType.SoStn => Units.All.Find(item.Id) != null,
            ItemType.Equip => Gear.Pieces.Find(item.Id) != null,
            ItemType.Rune => Gear.Runes.Find(item.Id & ~7) != null
                && Gear.RuneGrades.Find((RuneGrade)(item.Id & 7)) != null,
            _ => Items.Find((item.ItemType, item.Id)) != null,
        };

    void CheckBoxes()
    {
        // Items without weights are skipped, even when they have contents.
        foreach (var box in Items.Where(box => box.Weights.Length > 0))
        {
            if (box.Weights.Length != box.Contents.Length || box.Weights.Any(weight => weight <= 0))
                throw box.Error("a box needs a positive weight for each of its contents");
        }
        foreach (var lucky in Lucky)
        {
            var box = Items[(ItemType.Epb, (int)lucky.Box), lucky];
            // The item type is left out of the comparison, so two prizes of different types with
            // the same id and count are refused as alike.
            if (
                box.Contents.Length != LuckyDef.Slots
                || box.Contents.DistinctBy(prize => (prize.Id, prize.Count)).Count() != LuckyDef.Slots
            )
                throw lucky.Error($"a wheel's box holds {LuckyDef.Slots} prizes, no two alike in id and count");
        }
    }

    void CheckItems(SheetRow row)
    {
        // Columns are found by reflection on the row's own type, so a new public ItemStack or
        // ItemStack[] property is checked without any change here. A property of another type that
        // holds items, such as a list, would be passed over.
        var items = row.GetType()
            .GetProperties()
            .Where(column => column.PropertyType == typeof(ItemStack) || column.PropertyType == typeof(ItemStack[]))
            .SelectMany(column => column.GetValue(row) as ItemStack[] ?? [(ItemStack)column.GetValue(row)!]);
        foreach (var item in items.Where(item => !Exists(item)))
            throw row.Error($"there is no {item.ItemType} {item.Id}");
    }
}
