/*
 * Pins the arithmetic and the texts of SkillTableData. Skill builds one raw table row as JSON, in
 * which a test sets the columns it cares about, and the getters are then asked for a level's
 * values.
 */
using System.Globalization;

namespace Vantorel.Client.Tests.Tables;

public sealed class SkillTableTests : ClientTest
{
    /// <summary>
    /// The column holds 125 tenths and each level takes off 5: level 3 gives 110, or 11 seconds,
    /// and from level 10 on it stays at 75.
    /// </summary>
    [Theory]
    [InlineData(3, 11)]
    [InlineData(10, 7.5)]
    [InlineData(15, 7.5)]
    public void ACooldownStopsShrinkingAtTheHighestLevel(int level, float seconds) =>
        Assert.Equal(seconds, Skill(grows: SkillLvUpType.CoolTime, gain: 5).get_coolTime(level), 3);

    /// <summary>
    /// Three levels with a gain of 2 add 0.6 to the first value, giving 1.5 + 0.6 for the stun and
    /// 15 + 0.6 for the damage.
    /// </summary>
    [Theory]
    [InlineData(SkillCommandType.Stun, "2.1 15")]
    [InlineData(SkillCommandType.Damage, "15.6 15")]
    public void OnlyADurationTravelsInTenthsAndOnlyOneValueGrows(SkillCommandType command, string text) =>
        Assert.Equal(text, Skill(command, grows: SkillLvUpType.Value1, gain: 2, info: "%v1 %v2").get_InfoText(3));

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void DescriptionsReadTheSameInEveryCulture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var skill = Skill(SkillCommandType.Stun, grows: SkillLvUpType.CoolTime, gain: 9, info: "%d %v1 %c");
        Assert.Equal("100 1.5 6.2", skill.get_InfoText(7));
    }

    [Fact]
    public void AShareOfMaximumHpIsCountedInTenthsOfAPercent()
    {
        // 12 percent is 120 tenths, and two levels of 5 make it 130.
        var skill = Skill(damage: SkillDamageType.MaxHpPer, power: 12, gain: 5, info: "%hp");
        Assert.Equal(
            (130, "13", 651),
            (skill.get_SkillPower(2), skill.get_InfoText(2), skill.get_MaxHpSkillPower(5000, 2))
        );
    }

    /// <summary>
    /// 150 percent of 333 is 499.5.
    /// </summary>
    [Theory]
    [InlineData(SkillDamageType.ADPer)]
    [InlineData(SkillDamageType.ADPer | SkillDamageType.MaxHpPer)]
    public void AShareOfAttackIsRoundedUp(SkillDamageType damage) =>
        Assert.Equal(500, Skill(damage: damage, power: 150).get_ADSkillDamage(333, 1));

    static SkillTableData Skill(
        SkillCommandType command = SkillCommandType.Damage,
        SkillDamageType damage = SkillDamageType.ADPer,
        int power = 100,
        SkillLvUpType grows = SkillLvUpType.Damage,
        int gain = 0,
        string info = ""
    ) =>
        new(
            (JsonList)
                Json.Parse(
                    $"""[17,0,0,0,0,0,{damage:D},{command:D},125,{power},15,15,0,{grows:D},{gain},"","{info}",""]"""
                )!
        );
}
