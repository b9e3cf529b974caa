/*
 * Checks two smithy rules: which designs a player's level opens, and how many pieces can be made
 * at once.
 */
namespace Vantorel.Client.Tests.Equipment;

public sealed class SmithyTests : ClientTest
{
    [Fact]
    public void A_locked_design_names_the_level_at_which_its_grade_opens()
    {
        var tables = WorldTables.Load();
        var set = tables.DicEquipmentTable.Values.First(row => row.grade == EquipmentGrade.Set).tableID;
        var row = EquipMakeListObj.Make(new Node("List"));
        row.init(_ => { });

        // Level 24 is one short of the set grade, so the row names 25; refreshing at 25 clears the
        // text.
        row.set_EquipMakeIconData(set, SmithyRules.HighestGrade(24));
        Assert.Equal("Lv.25", row.LockText);

        row.refeshUI(SmithyRules.HighestGrade(25));
        Assert.Equal("", row.LockText);
    }

    /// <summary>
    /// 2000 gold at 1000 each allows 2, however many materials there are. A price of 0 sets no gold
    /// limit, so 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(4, 1000, 2000, 2)]
    [InlineData(120, 10, 1_000_000, 99)]
    [InlineData(7, 0, 0, 7)]
    [InlineData(0, 1000, 1_000_000, 0)]
    public void The_count_is_bounded_by_materials_gold_and_ninety_nine(
        int byMaterials,
        int gold,
        long held,
        int most
    ) => Assert.Equal(most, SmithyRules.PiecesAllowed(byMaterials, gold, held));
}
