/*
 * Checks how StageEnterPanel.BossElementFirst orders a stage's monsters by handing it rows from
 * the loaded unit table and comparing the elements of the ids it returns.
 */
using Vantorel.Client.Lobby.Stages;
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Lobby;

public sealed class StageMonsterOrderTests : FeatureTest
{
    [Theory]
    [InlineData(Element.Ice, new[] { Element.Ice, Element.Ice, Element.Fire, Element.Wind })]
    [InlineData(Element.None, new[] { Element.Fire, Element.Ice, Element.Ice, Element.Wind })]
    public void Monsters_of_the_boss_s_element_come_first_then_by_element(Element boss, Element[] expected)
    {
        var units = Tables.DicUnitTable.Values;
        // The input runs Wind, Ice, Ice, Fire, which matches neither expected order, so an
        // unsorted result fails.
        UnitTableData[] others =
        [
            units.First(unit => unit.elementType == Element.Wind),
            .. units.Where(unit => unit.elementType == Element.Ice).Take(2),
            units.First(unit => unit.elementType == Element.Fire),
        ];
        // With no boss element no unit is looked up, and the id 999_999 must leave plain element
        // order.
        int bossId = boss == Element.None ? 999_999 : units.First(unit => unit.elementType == boss).tableID;

        var order = StageEnterPanel.BossElementFirst(bossId, others);

        Assert.Equal(expected, order.Select(id => Tables.DicUnitTable[id].elementType));
    }
}
