/*
 * Checks the cards that show a summon's gains: the text they carry, the room it takes and where
 * each card stands. A single card can be filled again and again through set_ItemData or
 * set_UnitData, and the tests read its text meshes after each filling. The tables come from
 * WorldTables, so the names measured are those of the game's data.
 */
namespace Vantorel.Client.Tests.Shop;

public class SummonCardTests : ClientTest
{
    static GatchaRewardListItem Card() =>
        GatchaRewardListItem.Make(new Node("Centre") { LocalPosition = new(-2000, 0, 0) });

    /// <summary>
    /// Inactive meshes are included, so a label is found whether or not its part of the card is
    /// switched on.
    /// </summary>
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
        // The ticket is a goods item, so its expected name comes from the goods texts by its item
        // index, where the material above is named by its own table row.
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

    /// <summary>
    /// Every name a card can show, a hero's, a piece's, a material's and a rune's, lies inside the gold frame that the
    /// card's picture draws, its ink outline too, in one line for a hero and in the room under the icon for an item: a long
    /// one shrinks to the frame rather than run over it ("Greatblade of" did), and never out of reading.
    /// </summary>
    [Fact]
    public void Every_name_on_a_card_lies_inside_the_card_s_frame_in_its_lines()
    {
        var tables = WorldTables.Load();
        var card = Card();
        var names = card.Node.GetAllInChildren<RPGTextMesh>(includeInactive: true);
        // Each gain holds its name, the height its label may take and the action that puts it on
        // the card. The actions run later, one by one, because all of them share the one card. A
        // hero has 20, a single line; an item has 62.
        var gains = new List<(string Name, float Room, Action Show)>();
        foreach (var hero in tables.DicUnitTable.Values.Where(row => row.monGroupType == MonGroupType.Normal))
            gains.Add((hero.name, 20, () => card.set_UnitData(new UnitData(hero.tableID, 2, 0, 1, 0), null, null)));
        // A rune's name depends on its grade, so each rune is taken once for every grade strictly
        // between None and Max, with the grade added to its table number.
        foreach (
            var item in tables
                .DicEquipmentTable.Values.Select(row => new ItemData(row))
                .Concat(tables.DicEquipmentMatTable.Values.Select(row => new ItemData(ItemType.EquipMat, row.idx, 1)))
                .Concat(
                    from rune in tables.DicRuneTable.Values
                    from grade in Enum.GetValues<RuneGrade>()
                        .Where(grade => grade is > RuneGrade.None and < RuneGrade.Max)
                    select new ItemData(rune, rune.tableID + (int)grade)
                )
        )
            gains.Add((item.get_ItemName(), 62, () => card.set_ItemData(item)));
        var smallest = float.MaxValue;
        foreach (var (name, room, show) in gains.DistinctBy(gain => gain.Name))
        {
            show();
            // The label is found by its text, so the card has to be filled first. Names that occur
            // twice are measured once.
            var label = names.First(text => text.Text == name);
            var ink = GatchaRewardListItem.InkWidth(label);
            Assert.True(ink <= GatchaRewardListItem.InsideFrame, $"{label.PlainText} takes {ink} of the card");
            // Half a unit is allowed for rounding in the measured height.
            Assert.True(label.TextSize.Y <= room + 0.5f, $"{label.PlainText} takes {label.TextSize.Y}");
            // The name's words, counted by its blanks, must equal those the label shows; a word
            // split over two lines would upset the count.
            Assert.True(
                GatchaRewardListItem.WordsShown(label) == name.Split(' ').Length,
                $"{label.PlainText} breaks a word"
            );
            smallest = MathF.Min(smallest, label.Size);
        }
        // The frame could be met by shrinking without end, so the smallest size over all names is
        // held to 16 at least.
        Assert.True(smallest >= 16, $"a name is shrunk to {smallest}");
    }

    /// <summary>
    /// Cards fill columns of two, 165 apart and centred on zero. Of 10 cards, index 9 is in the
    /// last of five columns, at 2 x 165 = 330. Of 5 cards, index 4 is alone in the third column, at
    /// 165, and so stands at height 0 instead of -111 or 111.
    /// </summary>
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
