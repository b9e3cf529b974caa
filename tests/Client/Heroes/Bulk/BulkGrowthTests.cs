/*
 * Checks the rules behind raising many heroes at once: the picker's order, which heroes it offers,
 * and how one evolution line gathers a main hero and its materials. The heroes are built from
 * small JSON maps by Owned, so each case sets just the index, kind, level and stars that the rule
 * reads. The line is stateful, and its test is one sequence in which each step relies on what the
 * earlier ones left.
 */
using Vantorel.Client.Heroes.Bulk;
using Vantorel.Client.Tests.Player;

namespace Vantorel.Client.Tests.Heroes.Bulk;

public class BulkGrowthTests : PlayerTest
{
    static UnitData Owned(int index, int tableId, int level, int evolution) =>
        new(Map($"{{'MonInIdx':{index}, 'MonIdx':{tableId}, 'MonLv':{level}, 'EvIdx':{evolution}}}"));

    [Theory]
    // Ascending: the lowest level, then the fewest stars; among equals the higher table id, then the later gain.
    [InlineData(1, "5 4 3 2 1")]
    [InlineData(-1, "1 2 3 4 5")]
    public void The_level_up_picker_orders_by_level_stars_then_the_higher_kind_and_later_gain_first(
        int order,
        string indexes
    )
    {
        // Heroes 3 and 4 differ only in index, and hero 5 only in its higher table id, so each
        // tie-break decides one place; order -1 reverses them all.
        List<UnitData> heroes =
        [
            Owned(1, 22, 20, 4),
            Owned(2, 22, 20, 3),
            Owned(3, 22, 10, 3),
            Owned(4, 22, 10, 3),
            Owned(5, 24, 10, 3),
        ];
        heroes.Sort(new BundleLvupCompare(order));
        Assert.Equal(indexes, string.Join(' ', heroes.Select(hero => hero.idx)));
    }

    /// <summary>
    /// At 3 stars, level 30 is where the two modes swap: the hero can no longer level up but can
    /// evolve.
    /// </summary>
    [Theory]
    [InlineData(10, 3, SelectUnitPopType.LvUp, true)]
    [InlineData(30, 3, SelectUnitPopType.LvUp, false)]
    [InlineData(30, 3, SelectUnitPopType.Evol, true)]
    [InlineData(10, 3, SelectUnitPopType.Evol, false)]
    [InlineData(10, 7, SelectUnitPopType.LvUp, false)]
    public void The_picker_offers_only_heroes_the_step_can_raise(
        int level,
        int evolution,
        SelectUnitPopType mode,
        bool offered
    ) => Assert.Equal(offered, SelectUnitPop.IsCandidate(Owned(1, 22, level, evolution), mode, []));

    [Fact]
    public void A_registered_material_is_never_offered_as_a_main()
    {
        // The same hero passes for Evol when the list is empty, so only its presence in the list
        // rules it out here.
        var hero = Owned(1, 22, 30, 3);
        Assert.False(SelectUnitPop.IsCandidate(hero, SelectUnitPopType.Evol, [hero]));
    }

    [Fact]
    public void An_evolution_line_takes_as_many_materials_as_its_step_and_keeps_them_for_a_main_of_the_same_stars()
    {
        // A line without a main hero refuses materials, since the main's stars decide how many it
        // takes.
        var line = new UnitEvolListData();
        Assert.False(line.AddMatUnitIdx(9));
        line.set_MainUnit(Owned(1, 22, 30, 3));
        Assert.True(line.AddMatUnitIdx(11));
        Assert.False(line.AddMatUnitIdx(11));
        Assert.True(line.AddMatUnitIdx(12));
        // Two of three materials leave the line unset, and its cost stays 0 until the third
        // arrives.
        Assert.False(line.isEvolSet);
        Assert.Equal(0, line.EvolCost);
        Assert.True(line.AddMatUnitIdx(13));
        Assert.False(line.AddMatUnitIdx(14));
        Assert.True(line.isEvolSet);
        Assert.Equal(1000, line.EvolCost);
        Assert.Equal([1, 11, 12, 13], line.EvolInfoList);

        // A new main with 3 stars keeps the three materials; the next one has 4 stars, so they are
        // dropped and only its own index remains.
        line.set_MainUnit(Owned(2, 24, 30, 3));
        Assert.Equal([2, 11, 12, 13], line.EvolInfoList);
        line.set_MainUnit(Owned(3, 24, 50, 4));
        Assert.Equal([3], line.EvolInfoList);
        Assert.Equal(4, line.m_pEvolTable!.evolutionNum);
        line.set_MainUnit(null);
        Assert.Equal((0, false, 0L), (line.m_MainUnitIdx, line.isEvolSet, line.EvolCost));
    }
}
