using Vantorel.Client.Tests.Player;

namespace Vantorel.Client.Tests.Equipment;

public sealed class GearWindowRulesTests : PlayerTest
{
    [Theory]
    [InlineData("enhanced", "transcended", "EnhancedMaterialWarning")]
    [InlineData("plain", "transcended", "TranscendedMaterialWarning")]
    [InlineData("higher", "enhanced", "HigherGradeMaterialWarning")]
    [InlineData("plain", "plain", null)]
    public void The_first_material_that_calls_for_a_warning_decides_its_text(string first, string second, string? text)
    {
        Apply(
            "{'EquiLst':["
                + string.Join(
                    ',',
                    Piece(1, MagicSword, "0", "0"),
                    Piece(2, MagicSword, "0", "0"),
                    Piece(3, MagicSword, "0", "0", refine: 1),
                    Piece(4, SetSword, "0", "0"),
                    Piece(5, SetSword, "0", "0", trans: 1)
                )
                + "]}"
        );
        var pieces = new Dictionary<string, int>
        {
            ["plain"] = 2,
            ["enhanced"] = 3,
            ["higher"] = 4,
            ["transcended"] = 5,
        };
        var main = User.get_EquipItemData(1)!;

        var warning = EquipmentRules.MaterialWarning(
            main,
            [User.get_EquipItemData(pieces[first])!, User.get_EquipItemData(pieces[second])!]
        );

        var expected = text switch
        {
            "EnhancedMaterialWarning" => Texts.PopUp.EnhancedMaterialWarning,
            "TranscendedMaterialWarning" => Texts.PopUp.TranscendedMaterialWarning,
            "HigherGradeMaterialWarning" => Texts.PopUp.HigherGradeMaterialWarning,
            _ => null,
        };
        Assert.Equal(expected, warning);
    }

    [Fact]
    public void A_transcendence_preview_is_a_copy_that_its_item_shows_and_the_owned_piece_keeps_its_count()
    {
        Apply($"{{'EquiLst':[{Piece(4, SetSword, "0", "0", refine: 10)}]}}");
        var owned = User.get_EquipItemData(4)!;

        var preview = owned.PreviewAt(1);

        Assert.Equal((1, 0), (preview.equipTransNum, owned.equipTransNum));
        Assert.Same(preview, preview.itemData.getEquipData());
        Assert.Same(owned, owned.itemData.getEquipData());
        Assert.NotEqual(owned.itemData.get_ItemName(), preview.itemData.get_ItemName());
    }

    [Theory]
    [InlineData(StatType.AD, "(+0)")]
    [InlineData(StatType.AttackSpeed, "(+0%)")]
    [InlineData(StatType.Cri, "(+0%)")]
    public void A_gain_of_nothing_reads_plus_zero_and_keeps_the_percent_of_its_stat(StatType stat, string text) =>
        Assert.Equal(TextData.UI_Gray(text), EquipmentText.Gain(stat, 0));
}
