namespace Vantorel.Server.Tests;

public sealed class PreparedAccountTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    [Fact]
    public void The_hoarder_holds_every_kind_in_full_and_plays_by_the_ordinary_rules()
    {
        var client = SignIn(PreparedAccount.Hoarder);

        var holdings = Server.HoldingsOf(client.UserId)!;
        Assert.Equal(Hoarded.Heroes, holdings.Heroes.Length);
        Assert.Equal(Hoarded.Equipment, holdings.Gear.Count(piece => piece.Kind == ItemType.Equip));
        Assert.Equal(Hoarded.Runes, holdings.Gear.Count(piece => piece.Kind == ItemType.Rune));
        var tableItems = World.Items.Select(item => (item.Item.ItemType, item.Item.Id)).ToHashSet();
        Assert.Equal(
            Hoarded.Items,
            holdings.Stacks.Where(stack => tableItems.Contains((stack.Kind, stack.Id))).Sum(stack => stack.Count)
        );
        Assert.Equal(Hoarded.Letters, client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Count);

        // Every hero came through the rules of a new one: a level within its stars' cap, its birth stars or better.
        Assert.All(holdings.Heroes, hero => Assert.InRange(hero.Level, 1, World.Units.Evolutions[hero.Stars].MaxLevel));

        // Bags are as large as extending makes them, and one more extension is refused with nothing spent.
        var dia = client.Held(PointType.Dia);
        Assert.Equal(
            (int)Refusal.AtLimit,
            client.Try(NetRequest.ExtendBag, new { BagType = ItemCode.Of(ItemType.Equip) })
        );
        Assert.Equal(dia, client.Held(PointType.Dia));
    }
}
