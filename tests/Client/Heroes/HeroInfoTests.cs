/*
 * Checks what the hero information screens write: bonuses in the stat tab, skill levels, the hero
 * ranking and experience item cards. Most cases call a static rule and compare its text or rows,
 * while the card test builds a real card and reads its labels. PlayerTest supplies the setting and
 * the Map helper that turns single-quoted text into a reply.
 */
using Vantorel.Client.Tests.Player;
using static Vantorel.Protocol.Units.StatType;

namespace Vantorel.Client.Tests.Heroes;

public class HeroInfoTests : PlayerTest
{
    /// <summary>
    /// The tab wraps the bonus in yellow even when there is none, so the expected empty text is
    /// wrapped too.
    /// </summary>
    static string Added(string part) => TextData.Yellow(part);

    [Fact]
    public void The_stat_tab_shows_only_what_lies_on_top_of_the_attributes()
    {
        var bare = new UnitData(24, 3, 0, 10, 0);
        foreach (
            var stat in new[] { STR, DEX, INT, CON, Hp, AD, AP, AdDefence, ApDefence, Cri, CriDmg, Resist, RegenHp }
        )
            Assert.Equal(Added(""), StatUI.Get_AddStat(bare, stat));

        // Same kind, stars and level as the bare hero, so whatever the tab now shows comes from
        // the four added stats.
        var raised = new UnitData(24, 3, 0, 10, 0);
        raised.add_UnitStatData(AD, 20);
        raised.add_UnitStatData(CriDmg, 15);
        raised.add_UnitStatData(Cri, 3);
        raised.add_UnitStatData(AdDefence, 12345);
        Assert.Equal(Added("(+20)"), StatUI.Get_AddStat(raised, AD));
        // The stat tab writes its numbers in plain digits.
        Assert.Equal(Added("(+12345)"), StatUI.Get_AddStat(raised, AdDefence));
        // Critical damage counts whole; the critical rate only above what DEX gives.
        Assert.Equal(Added("(+15.0%)"), StatUI.Get_AddStat(raised, CriDmg));
        Assert.Equal(Added("(+3.0%)"), StatUI.Get_AddStat(raised, Cri));
        Assert.Equal(Added(""), StatUI.Get_AddStat(raised, SkillLevel));
    }

    /// <summary>
    /// The grade needed does not rise with the slot number: slot 2 already shows at grade 1, while
    /// slot 1 is hidden at grade 2 and shows at grade 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(4, 5, true)]
    public void A_skill_shows_its_level_where_the_heroes_grade_reaches_it(int slot, int birthGrade, bool shows) =>
        Assert.Equal(shows, SkillUI.ShowsLevel(slot, birthGrade));

    [Fact]
    public void The_hero_ranking_is_strongest_first_with_the_players_last_own_row_put_on_top()
    {
        static JsonMap Reply(string rows) => Map($"{{'MonRankLst': [{rows}]}}");
        static string Row(int user, int power) =>
            $"[{user}, 'P{user}', 10, '2027-03-10 12:00:00', 5, 30, 4, {power}, '']";

        Assert.Empty(MonRanking.Read(Reply(""), 7));

        // User 7 has no row in this reply, so nothing is put on top and the ranks simply follow
        // power.
        var others = MonRanking.Read(Reply($"{Row(1, 500)}, {Row(2, 900)}"), 7);
        Assert.Equal([(2L, 1), (1L, 2)], others.Select(row => (row.userID, row.primaryKey)));

        // Sorted by power, the rows are 500, 300 and 100. User 7's last one, rank 3, is repeated
        // at the top with its rank kept, so three rows become four.
        var mine = MonRanking.Read(Reply($"{Row(7, 100)}, {Row(1, 500)}, {Row(7, 300)}"), 7);
        Assert.Equal([(7L, 3), (1L, 1), (7L, 2), (7L, 3)], mine.Select(row => (row.userID, row.primaryKey)));
        Assert.Equal((30, 4, 100), (mine[0].repMonLv, mine[0].repMonEvol, mine[0].repMonBp));
    }

    [Fact]
    public void An_experience_item_card_shows_its_count_and_experience_as_bare_numbers()
    {
        var tables = WorldTables.Load();
        // The largest experience value and a five-digit count would both reveal digit grouping or
        // shortening.
        var row = tables.DicEpbItemTableData.Values.MaxBy(row => row.val)!;
        var card = Resources.Instantiate<ExpUpItemCardObj>(ExpUpItemCardObj.Path);
        card.Set_CardData(new ItemData(ItemCode.Of(ItemType.Epb), row.idx, 12345), _ => { });

        Assert.Equal(
            [$"{row.val}", "12345"],
            card.Node.GetAllInChildren<RPGTextMesh>().Select(label => label.PlainText).Where(text => text != "")
        );
    }
}
