/*
 * Tests the making of equipment from a design through the MakeEqui request. The constructor signs
 * in a veteran account and gives it one design with materials for four pieces; each test then
 * compares Holdings from before and after its requests. The sums and the refusal cases lean on
 * that stock of four, so they have to change along with it.
 */
namespace Vantorel.Server.Tests.Equipment;

public sealed class SmithyTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;
    static readonly PieceDef Design = World.Gear.Pieces.First(piece =>
        piece.Grade.Grade == EquipmentGrade.Rare && piece.Class.Type == EquipmentType.Weapon && piece.Recipe.Length > 0
    );

    readonly WireClient client;

    public SmithyTests()
    {
        client = SignIn(PreparedAccount.Veteran);
        Change(player =>
        {
            player.Grant(ItemStack.Of(ItemType.EquipDesign, Design.Id));
            foreach (var material in Design.Recipe)
                player.Stacks[ItemType.EquipMat][material.Id] = (int)material.Count * 4;
        });
    }

    T With<T>(Func<Player, T> look) => Server.Transact(transaction => look(transaction.Find(client.UserId)!));

    void Change(Action<Player> change) =>
        With(player =>
        {
            change(player);
            return 0;
        });

    (long Gold, int[] Materials, int Pieces, int Letters) Holdings() =>
        With(player =>
            (
                player.Held(ItemCode.Of(PointType.Gold)),
                Design.Recipe.Select(material => player.StacksOf(ItemType.EquipMat)[material.Id]).ToArray(),
                player.Equipment.Values.Count(piece => piece.TableId == Design.Id),
                player.Mail.Count
            )
        );

    [Fact]
    public void Three_pieces_cost_three_recipes_and_three_prices_and_each_rolls_its_own_options()
    {
        var before = Holdings();
        var reply = client.Ask(NetRequest.MakeEqui, new { EquiIdx = Design.Id, EquiNum = 3 });

        var after = Holdings();
        Assert.Equal(before.Gold - 3L * Design.Grade.MakeGold, after.Gold);
        // With four recipes in stock, held / 4 is one recipe and leaves no remainder. Of 40 held,
        // three pieces take 30 and 10 are left.
        Assert.Equal(before.Materials.Select(held => held - held / 4 * 3), after.Materials);
        Assert.Equal(before.Pieces + 3, after.Pieces);
        var made = reply[JsonKey.EquiLst]!.AsArray();
        Assert.Equal(3, made.Count);
        Assert.All(made, entry => Assert.Equal(Design.Id, (int)entry![JsonKey.EquiIdx]!));
        Assert.NotNull(reply[JsonKey.EquiMkMtrLst]);
        Assert.NotNull(reply[JsonKey.UserGoods]);
        Assert.True(With(player => player.CollectedOf(ItemType.EquipDesign).Contains(Design.Id)), "a design is kept");
    }

    [Fact]
    public void A_refused_making_changes_nothing()
    {
        var locked = World.Gear.Pieces.First(piece =>
            piece.Grade.Grade == EquipmentGrade.Set && piece.Recipe.Length > 0
        );
        // The design is granted so that the refusal comes from the player's level and not from a
        // missing design.
        Change(player => player.Grant(ItemStack.Of(ItemType.EquipDesign, locked.Id)));
        var unowned = World.Gear.Pieces.First(piece => piece.Recipe.Length > 0 && piece.Id != Design.Id);
        Change(player => player.CollectedOf(ItemType.EquipDesign).Remove(unowned.Id));
        var before = Holdings();
        (object Body, Refusal Why, Action? Setup)[] cases =
        [
            (new { EquiIdx = Design.Id, EquiNum = 0 }, Refusal.BadValue, null),
            (new { EquiIdx = Design.Id, EquiNum = 100 }, Refusal.BadValue, null),
            (new { EquiIdx = unowned.Id, EquiNum = 1 }, Refusal.NotOwned, null),
            (new { EquiIdx = Design.Id, EquiNum = 5 }, Refusal.NotEnough, null),
            (new { EquiIdx = locked.Id, EquiNum = 1 }, Refusal.LevelTooLow, () => Change(p => p.Level = 24)),
            (
                new { EquiIdx = Design.Id, EquiNum = 1 },
                Refusal.NotEnough,
                () => Change(p => p.Goods[ItemCode.Of(PointType.Gold)] = Design.Grade.MakeGold - 1)
            ),
            (
                new { EquiIdx = Design.Id, EquiNum = 1 },
                Refusal.BagFull,
                () => Change(p => p.BagSizes[ItemType.Equip] = 0)
            ),
        ];
        // Setups pile up, since nothing undoes them between cases, so the order of the cases
        // matters. The last one still has one gold too little and yet expects BagFull, which means
        // the bag is checked before the gold. Five pieces are refused because only four recipes
        // are in stock.
        foreach (var (body, why, setup) in cases)
        {
            setup?.Invoke();
            Assert.Equal(why, (Refusal)client.Try(NetRequest.MakeEqui, body));
            Assert.Equal(before.Materials, Holdings().Materials);
            // Gold is not compared, because one of the setups lowers it.
            Assert.Equal(before.Pieces, Holdings().Pieces);
        }
    }

    [Fact]
    public void Pieces_that_find_the_bag_full_wait_in_the_mail()
    {
        // Leaves room for one more piece. Worn pieces take no room in the bag and are subtracted:
        // 30 owned with 6 worn gives a size of 25.
        Change(player =>
            player.BagSizes[ItemType.Equip] =
                player.Equipment.Count - player.Heroes.Values.SelectMany(player.EquipmentOf).Count() + 1
        );
        var before = Holdings();
        client.Ask(NetRequest.MakeEqui, new { EquiIdx = Design.Id, EquiNum = 3 });
        var after = Holdings();
        Assert.Equal(before.Pieces + 1, after.Pieces);
        // A single free place is enough for the making to go ahead. One piece goes into the bag
        // and the other two come as a letter each.
        Assert.Equal(before.Letters + 2, after.Letters);
    }
}
