using System.Globalization;

namespace Vantorel.Client.Tests.Player;

public class GearTests : PlayerTest
{
    // Attack 50 in slot 0 and critical 10 in slot 3, refined to level 20: +200 % and +100 %.
    [Theory]
    [InlineData(0, 0, 100, 10)]
    [InlineData(1, 0, 110, 12.5f)]
    [InlineData(2, 5, 120 + 0.10f * 170, 12.5f + 0.20f * 22.5f)]
    [InlineData(2, 6, 120 + 0.12f * 170, 12.5f + 0.20f * 22.5f)]
    public void Refining_and_transcending_raise_the_two_option_groups(
        int trans,
        int transRefine,
        float attack,
        float critical
    )
    {
        var piece = new EquipmentData(
            Map(Piece(1, SetSword, "6,0,0,11,0,11", "500,0,0,100,0,30", 20, trans, transRefine))
        );

        Assert.Equal(attack, piece.get_RefOptionNum(0), 0.001f);
        Assert.Equal(critical, piece.get_RefOptionNum(3), 0.001f);
        Assert.Equal(3, piece.get_SumupOptionValue(5));
    }

    [Fact]
    public void Previews_of_the_second_group_show_what_the_piece_will_get()
    {
        Apply($"{{'EquiLst':[{Piece(1, SetSword, "6,0,0,11", "500,0,0,100", 20, 2, 5)}]}}");
        var piece = User.get_EquipItemData(1)!;

        Assert.Equal(12.5f, piece.get_EquipTransInitRefValue(3, 2), 0.001f);
        Assert.Equal(piece.get_RefOptionNum(3), piece.get_RefOptionNumByLv(3, 5));
        Assert.Contains("High Dawn", piece.itemData.get_ItemName());
        Assert.Equal(900, piece.itemData.get_PriceNum());
    }

    [Theory]
    [InlineData(StatType.Cri, 12.345f, "12.3%")]
    [InlineData(StatType.RegenHp, 2f, "2")]
    [InlineData(StatType.AD, -3.7f, "-3")]
    [InlineData(StatType.MaxHp, 2378.9f, "2378")]
    public void Option_values_read_by_their_stat(StatType stat, float value, string text) =>
        Assert.Equal(text, EquipmentData.StatValueText(stat, value));

    [Theory]
    [InlineData(RareStrengthRune, "+5.5")]
    [InlineData(UniqueStrengthRune, "+9.5")]
    public void A_runes_description_gives_the_value_of_its_own_grade(int id, string value) =>
        Assert.EndsWith(value, new ItemData(ItemCode.Of(ItemType.Rune), id, 1).get_ItemInfo());

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Values_read_the_same_in_every_culture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        Apply(
            $"{{'EquiLst':[{Piece(1, SetSword, "6,0,0,11", "500,0,0,100", 20, 2, 5)}], 'RuneLst':[{Rune(1, RareStrengthRune, 2)}]}}"
        );

        var options = User.get_EquipItemData(1)!.itemData.get_ItemInfo();
        Assert.Contains("+187\n", options);
        Assert.Contains("+27.0%\n", options);
        Assert.Contains("1%~2.5%", new ItemData(ItemCode.Of(ItemType.Equip), MagicSword, 1).get_ItemInfo());
        Assert.EndsWith("+7.5", User.get_RuneData(1)!.itemData.get_ItemInfo());
    }

    [Theory]
    [InlineData(SkillLvUpType.Damage, "101.5")]
    [InlineData(SkillLvUpType.Value3, "31.5")]
    [InlineData(SkillLvUpType.CoolTime, "6.5")]
    public void A_skill_rune_shows_the_number_that_grows(SkillLvUpType grows, string value)
    {
        Load(4, $"[80002, 4,0,0,0,0, 0, 1, 80,100, 10,20,30, {grows:D},5, 'Rune', '', '']");
        Load(17, "[10256, 0, 80002, 10, 20, 30, 40, 50, 'Rune']");
        Assert.Equal(value, TableDataManager.Instance.get_RuneTableData(10256)!.getSkillValueStr(3));
    }

    [Theory]
    [InlineData(ComposeType.TypeMax, false, new[] { 4, 2, 3, 1 })]
    [InlineData(ComposeType.TypeMax, true, new[] { 3, 1, 2, 4 })]
    [InlineData(ComposeType.Normal, false, new[] { 3, 2, 1, 4 })]
    [InlineData(ComposeType.Special, false, new[] { 4, 3, 2, 1 })]
    public void Runes_sort_by_group_and_grade_unless_they_are_being_composed(
        ComposeType composing,
        bool ascending,
        int[] order
    )
    {
        string[] runes =
        [
            Rune(1, RareStrengthRune),
            Rune(2, UniqueStrengthRune),
            Rune(3, RareStrengthRune, refine: 9),
            Rune(4, RareSkillRune),
        ];
        var sorted = runes
            .Select(rune => new RuneData(Map(rune)))
            .Order(new RuneDataCompare(ascending, composing, newFirst: false));
        Assert.Equal(order, sorted.Select(rune => rune.idx));
    }

    [Fact]
    public void Lists_put_the_dedicated_material_first_and_goods_last()
    {
        ItemData[] sorted =
        [
            new(ItemType.EquipMat, 545, 1),
            new(ItemType.Epb, 5, 1),
            new(ItemType.EquipMat, 700, 1),
            new(PointType.Gold, 1),
        ];
        Assert.Equal(sorted, Enumerable.Reverse(sorted).Order(new ItemDataComparer()));
    }
}
