namespace Vantorel.Client.Tests.Collection;

public sealed class GuideBookTests : ClientTest
{
    /// <summary>
    /// An element may lack an attack type: each band still holds its own attack type, ascending, and the material
    /// band keeps its place among them.
    /// </summary>
    [Theory]
    [InlineData(
        new[] { AttackType.Tanker, AttackType.DealTanker, AttackType.Mat },
        new[] { AttackType.Tanker, AttackType.DealTanker, AttackType.Mat }
    )]
    [InlineData(
        new[] { AttackType.Archer, AttackType.Tanker, AttackType.Healer },
        new[] { AttackType.Tanker, AttackType.Archer, AttackType.Healer }
    )]
    [InlineData(
        new[] { AttackType.Wizard, AttackType.Mat, AttackType.Thief },
        new[] { AttackType.Thief, AttackType.Mat, AttackType.Wizard }
    )]
    [InlineData(new[] { AttackType.Mat }, new[] { AttackType.Mat })]
    public void Hero_bands_follow_the_attack_types_present(AttackType[] met, AttackType[] bands) =>
        Assert.Equal(bands, UnitGuideBookUI.BandOrder(met));

    [Theory]
    [InlineData(StatType.AttackSpeed, 12.34f, "12.3%")]
    [InlineData(StatType.Cri, 5f, "5.0%")]
    [InlineData(StatType.RegenHp, 99.94f, "99.9")]
    [InlineData(StatType.MaxHp, 99.9f, "99")]
    [InlineData(StatType.STR, -5.7f, "-5")]
    public void Option_values_are_printed_by_kind_of_stat(StatType stat, float value, string text) =>
        Assert.Equal(text, EquipGuideBookInfoWindow.StatValueText(stat, value));
}
