using Vantorel.Client.Tests.Player;

namespace Vantorel.Client.Tests.Battle.Screens;

public sealed class GrowthGuideTests : PlayerTest
{
    // Hero 1 is the one beaten; the others are in the bag. Evolution 3 ends at level 30.
    [Theory]
    [InlineData("'MonLv':10", "'EpbLst':[[49,3]]", "UnitLvUp")]
    [InlineData("'MonLv':10", "", "")]
    [InlineData("'MonLv':30", "'EpbLst':[[49,3]]", "")]
    [InlineData("'MonLv':30", "'MonLst':[HERO2, HERO3, HERO4]", "UnitEvol SkillLvUp")]
    [InlineData("'MonLv':10", "'EquiLst':[SWORD]", "ItemEquip")]
    [InlineData("'MonLv':10, 'SkLv':9", "'MonLst':[HERO2]", "SkillLvUp")]
    [InlineData("'MonLv':10, 'SkLv':10", "'MonLst':[HERO2]", "")]
    [InlineData("'MonLv':10", "'EpbLst':[[49,3]], 'EquiLst':[SWORD], 'MonLst':[HERO2]", "UnitLvUp ItemEquip SkillLvUp")]
    public void A_beaten_hero_is_offered_the_steps_that_what_is_owned_allows(
        string hero,
        string belongings,
        string steps
    )
    {
        Apply($"{{'MonLst':[{Hero(1, 22, ", " + hero)}]}}");
        Apply(
            "{"
                + belongings
                    .Replace("HERO2", Hero(2, 22))
                    .Replace("HERO3", Hero(3, 22))
                    .Replace("HERO4", Hero(4, 22))
                    .Replace("SWORD", Piece(9, MagicSword, "6", "100"))
                + "}"
        );

        Assert.Equal(steps, string.Join(' ', UnitGrowUpPartyListItem.StepsFor(User.get_UnitData(1))));
    }

    [Theory]
    [InlineData(DungeonType.DungeonEasy, 2, "Team")]
    [InlineData(DungeonType.DungeonEasy, 1, "")]
    [InlineData(DungeonType.CombieDungeon, 2, "")]
    [InlineData(DungeonType.CombieDungeonReplay, 2, "")]
    public void An_empty_slot_is_offered_the_party_only_where_a_spare_hero_may_fill_it(
        DungeonType mode,
        int heroes,
        string steps
    )
    {
        Apply($"{{'MonLst':[{string.Join(',', Enumerable.Range(1, heroes).Select(index => Hero(index, 22)))}]}}");
        User.initPartyInfo();
        User.set_PartyInfo(0, [1]);
        GameData.SelectedDungeonData.init_DungeonType(mode);

        Assert.Equal(steps, string.Join(' ', UnitGrowUpPartyListItem.StepsFor(null)));
    }
}
