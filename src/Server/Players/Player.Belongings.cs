using System.Collections.Immutable;

namespace Vantorel.Server.Players;

// What is owned one by one: heroes, equipment and runes.
partial class Player
{
    const int FirstBagSize = 50;

    public Dictionary<int, Hero> Heroes { get; set; } = [];
    public Dictionary<int, Piece> Equipment { get; set; } = [];
    public Dictionary<int, Rune> Runes { get; set; } = [];

    /// <summary>The rune last converted for diamonds, and how many such conversions of it came in a row.</summary>
    public int ConvertedRune { get; set; }
    public int ConvertedRuneStreak { get; set; }
    public Dictionary<ItemType, int> BagSizes { get; set; } = [];

    /// <summary>The table ids ever obtained, for the guide books, and the designs owned.</summary>
    public Dictionary<ItemType, HashSet<int>> Collected { get; set; } = [];

    /// <summary>The heroes whose collection reward has been taken.</summary>
    public HashSet<int> CollectionRewards { get; set; } = [];

    /// <summary>Hero ids by slot, 0 for an empty one.</summary>
    public Dictionary<PartyType, int[]> Parties { get; set; } = [];
    public int LeaderId { get; set; }

    /// <summary>The last stigmata roll, until it is applied or replaced.</summary>
    public Vantorel.Server.Heroes.StigmataRoll? PendingStigmata { get; set; }

    /// <summary>The last id given to a hero, piece, rune or letter.</summary>
    public int LastId { get; set; }

    /// <summary>One of this player's heroes; any other id refuses the request.</summary>
    public Hero Hero(int id) => Require(Heroes.GetValueOrDefault(id), Refusal.NotOwned);

    public IEnumerable<Piece> EquipmentOf(Hero hero) => hero.Equipment.Where(id => id != 0).Select(id => Equipment[id]);

    public IEnumerable<Rune> RunesOf(Hero hero) =>
        hero.Runes.SelectMany(slots => slots).Where(id => id != 0).Select(id => Runes[id]);

    /// <summary>Hero ids by the id of the rune they wear.</summary>
    public Dictionary<int, int> RuneWearers()
    {
        // Read on every request of a player who may hold hundreds of heroes, so without the overhead of a query.
        var wearers = new Dictionary<int, int>();
        foreach (var hero in Heroes.Values)
        foreach (var slots in hero.Runes)
        foreach (var id in slots)
            if (id != 0)
                wearers.Add(id, hero.Id);
        return wearers;
    }

    public HashSet<int> CollectedOf(ItemType kind) => Collected.GetValueOrDefault(kind) ?? [];

    public int BagSize(ItemType kind) => BagSizes.GetValueOrDefault(kind, FirstBagSize);

    public bool HasRoomFor(ItemType kind, int count = 1) => BagSize(kind) - InBag(kind) >= count;

    /// <summary>Worn equipment and runes take no room.</summary>
    internal int InBag(ItemType kind) =>
        kind switch
        {
            ItemType.Mon => Heroes.Count,
            ItemType.Equip => Equipment.Count - Heroes.Values.SelectMany(EquipmentOf).Count(),
            ItemType.Rune => Runes.Count - RuneWearers().Count,
            _ => 0,
        };

    public int PowerOf(Hero hero) => HeroPower.Of(hero, EquipmentOf(hero), RunesOf(hero), World);

    /// <summary>The hero as it stands, with what it wears; its power is worked out only when asked for.</summary>
    public HeroReading Reading(Hero hero)
    {
        // Taken for every hero before and after each request, so the worn lists are gathered without a query.
        var worn = 0;
        foreach (var id in hero.Equipment)
            if (id != 0)
                worn++;
        var gear = worn == 0 ? [] : new Piece[worn];
        worn = 0;
        foreach (var id in hero.Equipment)
            if (id != 0)
                gear[worn++] = Equipment[id];
        worn = 0;
        foreach (var slots in hero.Runes)
        foreach (var id in slots)
            if (id != 0)
                worn++;
        var runes = worn == 0 ? [] : new Rune[worn];
        worn = 0;
        foreach (var slots in hero.Runes)
        foreach (var id in slots)
            if (id != 0)
                runes[worn++] = Runes[id];
        return new(hero with { }, gear, runes, World);
    }

    /// <summary>Experience stops at the level cap of the hero's stars or transcendence.</summary>
    public void Train(Hero hero, long exp) =>
        (hero.Level, hero.Exp) = World.Balance.HeroLevels.Advance(
            hero.Exp,
            exp,
            Vantorel.Server.Heroes.Growth.LevelCap(hero, World)
        );

    /// <returns>The id of the new hero, piece or rune.</returns>
    public int Create(ItemType kind, int tableId)
    {
        var id = NextId();
        if (kind == ItemType.Mon)
            Heroes[id] = new Hero
            {
                Id = id,
                TableId = tableId,
                Evolution = World.Units.All[tableId].BirthStars,
            };
        else if (kind == ItemType.Equip)
            Equipment[id] = new Piece(id, tableId, RollOptions(World.Gear.Pieces[tableId]));
        else
            Runes[id] = new Rune(id, tableId);
        Collect(kind, tableId);
        return id;
    }

    int NextId() => ++LastId;

    /// <summary>Takes in a piece that was another's or away on the market, under a new id of this player's.</summary>
    public Piece Receive(Piece piece)
    {
        var received = piece with { Id = NextId() };
        Equipment[received.Id] = received;
        Collect(ItemType.Equip, piece.TableId);
        return received;
    }

    /// <inheritdoc cref="Receive(Piece)"/>
    public Rune Receive(Rune rune)
    {
        var received = rune with { Id = NextId() };
        Runes[received.Id] = received;
        Collect(ItemType.Rune, rune.TableId);
        return received;
    }

    public bool IsWorn(Piece piece) => Heroes.Values.Any(hero => hero.Equipment.Contains(piece.Id));

    void Collect(ItemType kind, int tableId) => (Collected[kind] = CollectedOf(kind)).Add(tableId);

    ImmutableArray<Option> RollOptions(PieceDef piece) =>
        [
            .. piece
                .Stats.Concat(piece.Extras.OrderBy(_ => Dice.Next()).Take(piece.Grade.ExtraOptions))
                .Select(range => new Option(range.Stat, Dice.Next(range.Min, range.Max + 1))),
        ];
}
