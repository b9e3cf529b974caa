namespace Vantorel.Server;

public enum PreparedAccount
{
    /// <summary>Has a name, and has not yet seen the prologue.</summary>
    New,

    /// <summary>Has won the first three stages, and will see no more tutorials.</summary>
    AfterTutorial,

    /// <summary>
    /// Level 60 with every hero, a party in full gear, well-filled bags, a set ring ready to transcend, material spirits
    /// and two rune tickets in the mail; stands at the start of Hard world 3.
    /// </summary>
    Veteran,

    /// <summary>
    /// A veteran who keeps everything: 600 heroes, 3,000 items, 3,000 pieces of equipment, 1,000 runes and 200 letters,
    /// in bags that still have room for a battle's drops.
    /// </summary>
    Hoarder,

    /// <summary>
    /// A veteran who has founded a guild, taken in a few of the server's players (those who had none first), and entered
    /// it in the guild war.
    /// </summary>
    GuildMaster,

    /// <summary>A veteran one arena win short of a promotion series.</summary>
    Contender,
}

/// <summary>Players made to order for development and tests. No request leads here.</summary>
static class PreparedAccounts
{
    const int TutorialKinds = 256;
    const int VeteranLevel = 60;
    const int VeteranStars = 6;

    /// <summary>What a veteran has saved of each shop's currency; mileage in hundredths.</summary>
    static readonly ItemStack[] ShopCurrencies =
    [
        ItemStack.Of(PointType.FriendPoint, 3_000),
        ItemStack.Of(PointType.ArenaCoin, 6_000),
        ItemStack.Of(PointType.GuildCoin, 6_000),
        ItemStack.Of(PointType.Rumble, 6_000),
        ItemStack.Of(PointType.Mileage, 100_000),
    ];
    const int PartySlots = 6;

    /// <summary>How many of the server's players a guild master's guild takes in besides its master.</summary>
    internal const int GuildFellows = 8;

    public static int Create(Transaction transaction, PreparedAccount account, string loginId, string nickname)
    {
        if (transaction.FindByLogin(loginId) is { } existing)
            return existing.Id;

        var player = transaction.Create(loginId, nickname);
        if (account != PreparedAccount.New)
            PlayTutorial(player, transaction);
        if (
            account
            is PreparedAccount.Veteran
                or PreparedAccount.Hoarder
                or PreparedAccount.GuildMaster
                or PreparedAccount.Contender
        )
        {
            Season(player, transaction.World, transaction.Dice);
            Climb(player, transaction);
        }
        if (account == PreparedAccount.Veteran)
            Spirits(player, transaction.World);
        if (account == PreparedAccount.Hoarder)
            Hoard(player, transaction.World, transaction.Dice);
        if (account == PreparedAccount.GuildMaster)
            FoundGuild(player, transaction);
        if (account == PreparedAccount.Contender)
        {
            var arena = new ArenaRules(transaction);
            arena.RecordOf(player).Points = arena.FirstSeriesGate - 1;
        }
        return player.Id;
    }

    static void PlayTutorial(Player player, Transaction transaction)
    {
        player.FinishPrologue();
        player.Tutorials = [.. Enumerable.Range(0, TutorialKinds)];
        foreach (var number in Enumerable.Range(1, 3))
        {
            var stage = transaction.World.Stages.All[StageIndex.Of(DungeonType.DungeonEasy, 1, number)];
            StageRules.Reward(
                player,
                stage,
                StageRules.Enter(player, stage, [.. player.Heroes.Keys], transaction),
                new Reply(),
                transaction
            );
            player.Grant(stage.FirstClear);
            player.StageStars[stage.Index] = StageRules.MaxStars;
        }
        player.Parties[PartyType.MainParty] = [.. player.Heroes.Keys.Concat(new int[PartySlots]).Take(PartySlots)];
    }

    /// <summary>A veteran has climbed the running season's abyss tower to the floor below its last normal one.</summary>
    static void Climb(Player player, Transaction transaction)
    {
        var season = AbyssSeason.Running(transaction.Now, transaction.World.Rules);
        var floors = transaction.World.Stages.AbyssFloors.TakeWhile(floor => !floor.Hell).ToList();
        if (season != 0 && floors.Count > 1)
            player.AbyssIn(season).Highest = floors[^2].Index;
    }

    static void Season(Player player, GameWorld world, Random dice)
    {
        player.GainExp(world.Balance.PlayerLevels.Start(VeteranLevel) - player.Exp);
        foreach (var stage in world.Stages.All.Where(IsBehindVeteran))
            player.StageStars[stage.Index] = StageRules.MaxStars;
        foreach (
            var step in world
                .Quests.Steps.Where(step => step.Type == QuestType.Epic)
                .TakeWhile(step => step.Stage is null || IsBehindVeteran(step.Stage))
        )
            player.ClaimedQuests.Add(step.Index);

        player.BagSizes = new()
        {
            [ItemType.Mon] = 200,
            [ItemType.Equip] = 300,
            [ItemType.Rune] = 200,
        };
        player.Grant(
            ItemStack.Of(PointType.Gold, 12_345_678),
            ItemStack.Of(PointType.Dia, 8_000),
            ItemStack.Of(PointType.Tear, 3_000)
        );
        player.Grant(ShopCurrencies);
        player.Grant(world.Items.Select(item => item.Item with { Count = 30 }));
        // Enough element stones to summon a hero of each element.
        player.Grant(
            Enumerable.Range((int)Curio.FireStone, 5).Select(stone => ItemStack.Of(ItemType.EtcIt, stone, 60))
        );
        player.Grant(world.Units.Heroes.Select(hero => ItemStack.Of(ItemType.Mon, hero.Id)));
        player.Grant(world.Units.Heroes.Select(hero => ItemStack.Of(ItemType.SoStn, hero.Id, dice.Next(80))));
        player.Grant(dice.GetItems([.. world.Gear.Pieces.Select(piece => piece.Item)], 150));
        // The designs of every piece that can be made, and materials for a few of each.
        player.Grant(
            world
                .Gear.Pieces.Where(piece => piece.Recipe.Length > 0)
                .Select(piece => ItemStack.Of(ItemType.EquipDesign, piece.Id))
        );
        player.Grant(
            dice.GetItems(
                [.. world.Gear.Runes.SelectMany(_ => world.Gear.RuneGrades, (rune, grade) => rune.Item(grade.Grade))],
                100
            )
        );
        foreach (var hero in player.Heroes.Values)
            player.Train(hero, world.Balance.HeroLevels.Start(dice.Next(1, VeteranLevel)));

        // The strongest of each role: a tank, an archer and a healer in front.
        AttackType[] roles =
        [
            AttackType.Tanker,
            AttackType.Archer,
            AttackType.Healer,
            AttackType.DealTanker,
            AttackType.Wizard,
            AttackType.Thief,
        ];
        var party = Array.ConvertAll(
            roles,
            role =>
                player
                    .Heroes.Values.Where(hero => world.Units.All[hero.TableId].Role == role)
                    .MaxBy(hero => hero.Evolution)!
        );
        foreach (var hero in party)
            Outfit(player, hero, world);
        player.Parties[PartyType.MainParty] = Array.ConvertAll(party, hero => hero.Id);
        // The arena's attack party was last saved as the same: a veteran has fought there.
        player.Parties[PartyType.ArenaAtk] = [.. player.Parties[PartyType.MainParty]];
        // And the rumble's nine were saved: the six, then the three least grown of the rest, so that the strong heroes
        // outside the party stay free to go scouting.
        player.Parties[PartyType.Rumble] =
        [
            .. party
                .Concat(
                    player
                        .Heroes.Values.Except(party)
                        .OrderBy(hero => (hero.Evolution, hero.Level))
                        .ThenBy(hero => hero.Id)
                )
                .Take(RumbleRules.PartySize)
                .Select(hero => hero.Id),
        ];
        player.LeaderId = party[0].Id;
        Treasure(player, world);
        // Two tickets that wait in the mail for a choice of rune.
        player.Post(
            PostKind.Gift,
            ItemStack.Of(FixedTicketType.Fixed_RuneEpic),
            ItemStack.Of(FixedTicketType.Fixed_SkRuneMagic)
        );
    }

    /// <summary>
    /// Two of each material spirit that a hero of the veteran's could spend: evolution spirits of every star a hero is born
    /// with, and skill spirits short of the rarest, which the veteran has yet to find, so that heroes of the highest birth
    /// stars still have none.
    /// </summary>
    static void Spirits(Player player, GameWorld world)
    {
        var births = world.Units.Heroes.Select(hero => hero.BirthStars).ToHashSet();
        var spirits = world.Units.Monsters.Where(unit => unit.Group == MonGroupType.MatUnit).ToList();
        var skill = spirits.Where(unit => Growth.MaterialKind(unit) == MatUnitType.SkUp).ToList();
        var kept = spirits
            .Where(unit => Growth.MaterialKind(unit) == MatUnitType.Evol && births.Contains(unit.BirthStars))
            .Concat(skill.Where(unit => unit.BirthStars < skill.Max(rarest => rarest.BirthStars)));
        foreach (var spirit in kept)
            player.Grant(ItemStack.Of(ItemType.Mon, spirit.Id, 2));
    }

    /// <summary>A set ring refined as far as it goes, and the ores that its first transcendence takes.</summary>
    static void Treasure(Player player, GameWorld world)
    {
        var ring = world.Gear.Pieces.First(piece => piece is { Set: not null, Class.Type: EquipmentType.Ring });
        var id = player.Create(ItemType.Equip, ring.Id);
        player.Equipment[id] = player.Equipment[id] with { Refine = ring.Grade.MaxRefine };
        foreach (var ore in GearGrowth.TranscendenceRecipe(ring, 1))
        {
            var held = player.StacksOf(ore.ItemType).GetValueOrDefault(ore.Id);
            if (held < ore.Count)
                player.Grant(ore with { Count = ore.Count - held });
        }
    }

    /// <summary>Tops every kind of belonging up to the hoarder's count, with the rewards' own rules.</summary>
    static void Hoard(Player player, GameWorld world, Random dice)
    {
        // Rewards that find a bag full go to the mail, so the hoarder's bags are opened wide while it is filled: it holds
        // more than they do, as no player by the rules can, to try the client's longest lists.
        ItemType[] bags = [ItemType.Mon, ItemType.Equip, ItemType.Rune];
        foreach (var kind in bags)
            player.BagSizes[kind] = int.MaxValue;

        var heroCount = player.Heroes.Count;
        player.Grant(
            dice.GetItems(
                [.. world.Units.Heroes.Select(hero => ItemStack.Of(ItemType.Mon, hero.Id))],
                Hoarded.Heroes - heroCount
            )
        );
        foreach (var hero in player.Heroes.Values.Skip(heroCount))
            player.Train(hero, world.Balance.HeroLevels.Start(dice.Next(1, VeteranLevel)));

        // Enough star hearts for a first transcendence, which a long hoard of drops would have gathered.
        var firstStep = world.Units.Transcendence.Find(1)!.Stones;
        var hearts = ItemStack.Of(Curio.StarHeart, 1);
        var gathered = player.StacksOf(hearts.ItemType).GetValueOrDefault(hearts.Id);
        if (gathered < firstStep)
            player.Grant(ItemStack.Of(Curio.StarHeart, firstStep - gathered));

        ItemStack[] items =
        [
            .. world
                .Items.Where(item => item.Item.DBType == ItemDBType.Item)
                .Select(item => item.Item with { Count = 1 }),
        ];
        var held = items.Sum(item => player.StacksOf(item.ItemType).GetValueOrDefault(item.Id));
        player.Grant(dice.GetItems(items, Math.Max(0, Hoarded.Items - held)));

        player.Grant(
            dice.GetItems(
                [.. world.Gear.Pieces.Select(piece => piece.Item)],
                Hoarded.Equipment - player.Equipment.Count
            )
        );
        player.Grant(
            dice.GetItems(
                [.. world.Gear.Runes.SelectMany(_ => world.Gear.RuneGrades, (rune, grade) => rune.Item(grade.Grade))],
                Hoarded.Runes - player.Runes.Count
            )
        );
        // Past what extending makes, as no player by the rules has, with room left for a battle's drops and a summon.
        foreach (var kind in bags)
            player.BagSizes[kind] = Math.Max(InventoryRequests.LargestBag, player.InBag(kind) + Hoarded.Room);

        // Goods, runes for a bag that is full, and tickets that wait for a choice.
        ItemStack[] letters =
        [
            ItemStack.Of(PointType.Gold, 5000),
            ItemStack.Of(PointType.Dia, 50),
            ItemStack.Of(FixedTicketType.Fixed_RuneEpic),
            ItemStack.Of(FixedTicketType.Fixed_SkRuneMagic),
            ItemStack.Of(FixedTicketType.Fixed_Unit5),
            ItemStack.Of(FixedTicketType.Fixed_EpicArmor),
            .. world.Gear.Runes.Select(rune => rune.Item(RuneGrade.Rare)),
        ];
        player.Post(PostKind.Gift, dice.GetItems(letters, Math.Max(0, Hoarded.Letters - player.Mail.Count)));
    }

    /// <summary>
    /// Founds the guild by the rules that a player's request follows, and fills it with players who had none. A world that
    /// has lived long has few of those left, so plain members of other guilds make up the number: they leave theirs and
    /// come over, as a resident may any day.
    /// </summary>
    static void FoundGuild(Player master, Transaction transaction)
    {
        var charter = new GuildCharter($"{master.Nickname}Hall", "We light the way.", 4, false, false);
        var guild = GuildRules.Found(transaction, master, charter, transaction.Now);
        guild.JoinsWar = true;
        var residents = transaction
            .Shared.All<Resident>()
            .Select(resident => transaction.Peek(resident.PlayerId)!)
            .Where(player => player.Level >= transaction.World.Rules.GuildLevel)
            .Select(player => (Player: player, Guild: GuildRules.GuildOf(transaction, player)))
            .ToList();
        var fellows = residents
            .Where(resident => resident.Guild is null)
            .Concat(residents.Where(resident => resident.Guild?.Member(resident.Player.Id)?.Rank == GuildClass.Member))
            .Take(GuildFellows)
            .ToList();
        foreach (var (fellow, other) in fellows)
        {
            if (other is not null)
                GuildRules.Leave(transaction, other, fellow, GuildEventKind.Left, transaction.Now);
            GuildRules.Admit(transaction, guild, fellow, transaction.Now);
        }
        // Ready for the war's battles: the three attack parties hold the strongest heroes, as a save of them would.
        master.Parties[PartyType.GuildAtk] =
        [
            .. master
                .Heroes.Values.OrderByDescending(hero => (hero.Evolution, hero.Level))
                .ThenBy(hero => hero.Id)
                .Take(WarRules.AttackParty)
                .Select(hero => hero.Id),
        ];
    }

    static bool IsBehindVeteran(StageDef stage) =>
        stage.Type switch
        {
            DungeonType.DungeonEasy or DungeonType.DungeonNormal => true,
            DungeonType.DungeonHard => StageIndex.World(stage.Index) < 3,
            DungeonType.DungeonPain => StageIndex.World(stage.Index) == 1,
            DungeonType.Daily or DungeonType.Equip or DungeonType.HardShip => StageIndex.Stage(stage.Index) <= 3,
            DungeonType.GuardianTower => StageIndex.Stage(stage.Index) <= 20,
            _ => false,
        };

    static void Outfit(Player player, Hero hero, GameWorld world)
    {
        (hero.Evolution, hero.SkillLevel) = (VeteranStars, 5);
        player.Train(hero, int.MaxValue);

        var unit = world.Units.All[hero.TableId];
        for (var slot = 0; slot < hero.Equipment.Length; slot++)
        {
            var type = (EquipmentType)Math.Min(slot + 1, (int)EquipmentType.Ring);
            var detail = type == EquipmentType.Weapon ? (int)unit.WeaponType : (int)unit.Training.Armor;
            var piece = world
                .Gear.Common(EquipmentGrade.Unique)
                .First(piece =>
                    piece.Class.Type == type && (type == EquipmentType.Ring || piece.Class.Detail == detail)
                );
            var id = player.Create(ItemType.Equip, piece.Id);
            hero.Equipment = hero.Equipment.SetItem(slot, id);
            player.Equipment[id] = player.Equipment[id] with { Refine = 10 };
        }
        var runes = world.Gear.Runes.DistinctBy(rune => rune.Type).OrderBy(rune => rune.Type);
        hero.Runes =
        [
            .. hero.Runes.Zip(
                runes,
                (slots, rune) => slots.SetItem(0, player.Create(ItemType.Rune, rune.Item(RuneGrade.Epic).Id))
            ),
        ];
    }
}
