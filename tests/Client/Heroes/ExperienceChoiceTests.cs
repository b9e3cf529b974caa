namespace Vantorel.Client.Tests.Heroes;

public class ExperienceChoiceTests : ClientTest
{
    public ExperienceChoiceTests()
    {
        TableDataManager.ReleaseTableData();
        var rows = new JsonList
        {
            Json.Parse("""[9, 100, 0, 10, "Small", ""]"""),
            Json.Parse("""[10, 500, 0, 50, "Middle", ""]"""),
            Json.Parse("""[11, 1000, 0, 100, "Large", ""]"""),
            Json.Parse("""[17, 30, 0, 10, "Pie", ""]"""),
        };
        TableDataManager.Instance.loadData((int)TableId.Consumable, new JsonMap { [JsonKey.Value] = rows });
        TableDataManager.Instance.updateTableData();
    }

    [Theory]
    // The largest first, then smaller ones for the rest.
    [InlineData(5, 5, 1, 2300, "11:1 10:2 9:3")]
    // A remainder is covered by one more of the first kind listed that alone exceeds it.
    [InlineData(0, 5, 1, 1250, "11:1 10:1 9:0")]
    // Not enough held: everything is chosen, nothing more.
    [InlineData(2, 1, 0, 99999, "11:0 10:1 9:2")]
    [InlineData(5, 5, 5, 0, "11:0 10:0 9:0")]
    public void The_automatic_choice_takes_the_largest_items_first(
        int small,
        int middle,
        int large,
        int need,
        string chosen
    ) => Assert.Equal(chosen, Chosen(UnitInfoManager.AutoChoice, small, middle, large, need));

    [Theory]
    // Where the automatic choice spends what it need not, the least that reaches the need is taken.
    [InlineData(0, 1, 1, 900, "11:1 10:0 9:0")]
    [InlineData(0, 1, 1, 600, "11:1 10:0 9:0")]
    // Where the automatic choice is already the least, it stands as it is.
    [InlineData(0, 3, 1, 30, "11:0 10:1 9:0")]
    [InlineData(5, 1, 0, 250, "11:0 10:0 9:3")]
    [InlineData(1, 2, 1, 1100, "11:1 10:0 9:1")]
    [InlineData(0, 1, 1, 1300, "11:1 10:1 9:0")]
    // Not enough held, or nothing needed.
    [InlineData(2, 1, 0, 99999, "11:0 10:1 9:2")]
    [InlineData(5, 5, 5, 0, "11:0 10:0 9:0")]
    public void The_least_choice_reaches_the_need_with_the_least_experience_the_bag_allows(
        int small,
        int middle,
        int large,
        int need,
        string chosen
    ) => Assert.Equal(chosen, Chosen(UnitInfoManager.LeastChoice, small, middle, large, need));

    /// <summary>What a rule chooses from 100, 500 and 1000 experience items held so many times.</summary>
    static string Chosen(
        Func<IReadOnlyList<ItemData>, int, OrderedDictionary<int, int>> rule,
        int small,
        int middle,
        int large,
        int need
    )
    {
        List<ItemData> items =
        [
            new(ItemType.Epb, 9, small),
            new(ItemType.Epb, 10, middle),
            new(ItemType.Epb, 11, large),
        ];
        return string.Join(' ', rule(items, need).Select(entry => $"{entry.Key}:{entry.Value}"));
    }

    [Fact]
    public void The_manager_lists_experience_items_only_and_hands_out_choices_that_later_ones_leave_alone()
    {
        var manager = UnitInfoManager.instance;
        Assert.Equal([9, 10, 11], manager.LoadExpItemList().Select(item => item.itemID));
        manager.m_ExpItemList[0] = new(ItemType.Epb, 9, 3);
        var first = manager.AutoLvUp(200);
        manager.AutoLvUp(300);
        Assert.Equal(2, first[9]);
        Assert.Equal(3, manager.DicNeedEpbItemNum[9]);
        Assert.Equal(300, manager.CalcItemMaxExp());
    }
}
