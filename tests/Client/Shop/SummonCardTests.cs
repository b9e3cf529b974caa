namespace Vantorel.Client.Tests.Shop;

public class SummonCardTests : ClientTest
{
    static GatchaRewardListItem Card() =>
        GatchaRewardListItem.Make(new Node("Centre") { LocalPosition = new(-2000, 0, 0) });

    static IEnumerable<string> Texts(GatchaRewardListItem card) =>
        card.Node.GetAllInChildren<RPGTextMesh>(includeInactive: true).Select(text => text.Text);

    [Fact]
    public void An_item_card_reads_the_item_s_own_name_with_its_grade_colour()
    {
        var tables = WorldTables.Load();
        var coal = tables.DicEquipmentMatTable.Values.Single(row => row.name == "Coal");
        var piece = tables.DicEquipmentTable.Values.First(row => row.grade == EquipmentGrade.Epic);
        var rune = tables.DicRuneTable.Values.First();
        var cases = new (ItemData Item, string Name)[]
        {
            // A stacked material, an epic piece in its colour, a rare rune with its grade's word.
            (new ItemData(ItemType.EquipMat, coal.idx, 5), "Coal"),
            (new ItemData(piece), TextData.Purple(piece.name)),
            (
                new ItemData(rune, rune.tableID + (int)RuneGrade.Rare),
                TextData.UI_Blue(rune.get_RuneNameAddGrade(RuneGrade.Rare))
            ),
            (new ItemData(PointType.Gold, 2000), TextData.get_goodsText(PointType.Gold)),
        };
        foreach (var (item, name) in cases)
        {
            var card = Card();
            card.set_ItemData(item);
            Assert.Contains(name, Texts(card));
        }
    }

    [Fact]
    public void The_mileage_names_its_reward_as_the_item_itself_does()
    {
        var tables = WorldTables.Load();
        var coal = tables.DicEquipmentMatTable.Values.Single(row => row.name == "Coal");
        var ticket = tables.get_GatchaExchangeTable(GatChaRewardType.Weapon).pRewardItemData;
        Assert.Equal(
            "Coal x3",
            UI_SummonShop.MileageRewardText(SummonMainCategory.Weapon, new ItemData(ItemType.EquipMat, coal.idx, 3))
        );
        Assert.Equal(
            $"{TextData.get_goodsText(ticket.get_ItemDBIndex())} x{ticket.itemCount}",
            UI_SummonShop.MileageRewardText(SummonMainCategory.Armor, ticket)
        );
    }

    [Fact]
    public void Every_piece_and_material_is_named_on_its_card_at_the_card_s_size_in_at_most_two_lines()
    {
        var tables = WorldTables.Load();
        var items = tables
            .DicEquipmentTable.Values.DistinctBy(row => row.name)
            .Select(row => new ItemData(row))
            .Concat(tables.DicEquipmentMatTable.Values.Select(row => new ItemData(ItemType.EquipMat, row.idx, 1)));
        var card = Card();
        foreach (var item in items)
        {
            card.set_ItemData(item);
            var name = card
                .Node.GetAllInChildren<RPGTextMesh>(includeInactive: true)
                .Single(text => text.Text == item.get_ItemName());
            // The card names its gain at 20, as it names a hero.
            Assert.True(name.Size >= 20, $"{name.Text} is shrunk to {name.Size}");
            Assert.True(name.TextSize.Y <= name.Size * 2 * 1.4f, $"{name.Text} takes {name.TextSize.Y}");
        }
    }

    /// <summary>
    /// Every hero's name lies inside the gold frame that the card's picture draws, its ink outline too: a long one shrinks
    /// to it rather than run over the frame.
    /// </summary>
    [Fact]
    public void Every_hero_s_name_on_a_card_lies_inside_the_card_s_frame()
    {
        var card = Card();
        var names = card.Node.GetAllInChildren<RPGTextMesh>(includeInactive: true);
        foreach (
            var hero in WorldTables
                .Load()
                .DicUnitTable.Values.Where(row => row.monGroupType == MonGroupType.Normal)
                .DistinctBy(row => row.name)
        )
        {
            card.set_UnitData(new UnitData(hero.tableID, 2, 0, 1, 0), null, null);
            var name = names.First(text => text.Text == hero.name);
            var ink = name.TextSize.X + 2 * name.OutLineWidth * name.Size / 10;
            Assert.True(ink <= GatchaRewardListItem.InsideFrame, $"{hero.name} takes {ink} of the card");
        }
    }

    [Theory]
    [InlineData(10, 0, -330, -111)]
    [InlineData(10, 1, -330, 111)]
    [InlineData(10, 9, 330, 111)]
    [InlineData(5, 4, 165, 0)]
    [InlineData(2, 0, 0, -111)]
    [InlineData(1, 0, 0, 0)]
    public void Cards_take_the_grid_place_of_their_index(int count, int index, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), GatchaOpenUI.GridPlace(index, count));
}
