using Vantorel.Client.Tests.Player;

namespace Vantorel.Client.Tests.Equipment;

public sealed class EquipmentRulesTests : PlayerTest
{
    [Fact]
    public void Auto_wear_takes_the_two_best_rings_once_each_keeps_the_first_of_equals_and_leaves_others_gear()
    {
        // Rings by index and first option: 5 and 6 tie, 7 is worn by the second hero, 8 by the first.
        var rings = new[] { (5, 300), (6, 300), (7, 900), (8, 100), (9, 200) };
        var pieces = rings.Select(ring => Piece(ring.Item1, SetRing, "5", $"{ring.Item2}"));
        Apply(
            $"{{'EquiLst':[{string.Join(',', pieces)}], 'MonLst':["
                + Hero(1, 22, ",'EquiLst':[0,0,0,0,8,0]")
                + ","
                + Hero(2, 24, ",'EquiLst':[0,0,0,0,7,0]")
                + "]}"
        );
        var hero = User.get_UnitData(1)!;

        var picks = EquipmentRules.AutoWearPicks(hero, User.get_EquipItemEnumerator().Select(pair => pair.Value));

        Assert.Equal([(5, 5), (6, 6)], picks);
    }

    [Theory]
    [InlineData(BaseUIStat.NONE, EquipmentType.Max, new[] { 5, 7 })]
    [InlineData(BaseUIStat.UPGRADE, EquipmentType.Max, new[] { 5 })]
    [InlineData(BaseUIStat.COM, EquipmentType.Max, new int[0])]
    [InlineData(BaseUIStat.Auction, EquipmentType.Max, new[] { 5 })]
    [InlineData(BaseUIStat.NONE, EquipmentType.Weapon, new int[0])]
    [InlineData(BaseUIStat.NONE, EquipmentType.Ring, new[] { 5, 7 })]
    public void The_grid_shows_by_state_and_filter(BaseUIStat state, EquipmentType filter, int[] shown)
    {
        Apply(
            $"{{'EquiLst':[{Piece(5, SetRing, "5", "10")}, {Piece(7, SetRing, "5", "10")}, {Piece(8, SetRing, "5", "10")}],"
                + $"'MonLst':[{Hero(1, 22, ",'EquiLst':[0,0,0,0,8,0]")}, {Hero(2, 24, ",'EquiLst':[0,0,0,0,7,0]")}]}}"
        );
        var hero = User.get_UnitData(1)!;
        Assert.Equal(
            shown,
            User.get_EquipItemEnumerator()
                .Select(pair => pair.Value)
                .Where(piece => EquipmentRules.Shows(piece, hero, state) && EquipmentRules.PassesFilter(piece, filter))
                .Select(piece => piece.idx)
        );
    }

    // 1 and 4 are magic swords, 2 and 3 set swords; 3 and 4 are worn.
    [Theory]
    [InlineData(BaseUIStat.NONE, false, new[] { 1, 2 })]
    [InlineData(BaseUIStat.NONE, true, new[] { 1, 2, 3, 4 })]
    [InlineData(BaseUIStat.UPGRADE, true, new[] { 1, 2 })]
    [InlineData(BaseUIStat.SELL, true, new[] { 1, 2 })]
    [InlineData(BaseUIStat.COM, true, new[] { 1 })]
    [InlineData(BaseUIStat.Relics, false, new[] { 2 })]
    [InlineData(BaseUIStat.Relics, true, new[] { 2, 3 })]
    public void The_bag_lists_worn_pieces_only_when_asked_and_composes_and_adorns_by_grade(
        BaseUIStat state,
        bool showWorn,
        int[] shown
    )
    {
        Apply(
            $"{{'EquiLst':[{Piece(1, MagicSword, "1", "10")}, {Piece(2, SetSword, "1", "10")}, "
                + $"{Piece(3, SetSword, "1", "10")}, {Piece(4, MagicSword, "1", "10")}],"
                + $"'MonLst':[{Hero(1, 22, ",'EquiLst':[3,0,0,0,0,0]")}, {Hero(2, 24, ",'EquiLst':[4,0,0,0,0,0]")}]}}"
        );
        Assert.Equal(
            shown,
            User.get_EquipItemEnumerator()
                .Select(pair => pair.Value)
                .Where(piece => EquipmentRules.ShowsInBag(piece, state, showWorn))
                .Select(piece => piece.idx)
        );
    }
}
