/*
 * Checks how the sell filter picks equipment, both for selling and as upgrade material. Workbench
 * loads the player's pieces and returns the one to upgrade; Bench stands in for the upgrade panel.
 * RegisterMaterials offers the picked pieces to the bench, which accepts or refuses each, and the
 * tests compare the returned count with what the bench recorded.
 */
using Vantorel.Client.Tests.Player;

namespace Vantorel.Client.Tests.Equipment;

public sealed class SellFilterTests : PlayerTest
{
    /// <summary>An upgrade panel that takes what its workbench would, each piece adding a tenth of certainty.</summary>
    sealed class Bench(EquipmentData main, int held, params int[] refused) : IMaterialHost
    {
        public readonly List<int> Marked = [];
        /// <summary>
        /// Materials already held are numbered from 1000, clear of the real pieces 5 and 11 to 18.
        /// </summary>
        public readonly List<int> Materials = [.. Enumerable.Range(1000, held)];

        public EquipmentData? MainEquipment => main;
        public int MaterialCount => Materials.Count;
        /// <summary>
        /// Each material adds 1000, so ten reach the default Limit of 10000 just as the count
        /// reaches ten.
        /// </summary>
        public int UpgradePer => 1000 * Materials.Count;
        public int Limit { get; init; } = 10000;

        public bool CheckMaterialEquipList(int index) => Materials.Contains(index);

        public bool RegisterConfirmed(int index)
        {
            // A refused piece is not stored, so it must be neither marked nor counted by the
            // caller.
            if (refused.Contains(index))
                return false;
            Materials.Add(index);
            return true;
        }

        public void MarkMaterial(int index) => Marked.Add(index);
    }

    /// <summary>A set sword to upgrade, and magic swords: 11 to 16 plain, 17 enhanced, 18 transcended.</summary>
    EquipmentData Workbench()
    {
        var pieces = Enumerable
            .Range(11, 6)
            .Select(index => Piece(index, MagicSword, "6", "100"))
            .Append(Piece(17, MagicSword, "6", "100", refine: 3))
            .Append(Piece(18, MagicSword, "6", "100", trans: 1))
            .Append(Piece(5, SetSword, "6", "100"));
        Apply($"{{'EquiLst':[{string.Join(',', pieces)}]}}");
        return User.get_EquipItemData(5)!;
    }

    static readonly SellFilter.RefType[] Unenhanced = [SellFilter.RefType.RefZero];

    [Fact]
    public void Only_the_pieces_the_workbench_takes_are_marked_and_the_main_piece_and_transcended_ones_are_never_offered()
    {
        // Of pieces 11 to 16 the bench refuses 12, which leaves five; 17 is enhanced and fails the
        // filter.
        var bench = new Bench(Workbench(), held: 0, refused: 12);

        var added = EquipSellFilterWindow.RegisterMaterials(bench, [2, 6], [1], Unenhanced);

        Assert.Equal(5, added);
        Assert.Equal([11, 13, 14, 15, 16], bench.Marked.Order());
        Assert.Equal(bench.Marked.Order(), bench.Materials.Order());
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 0)]
    public void Registration_stops_at_ten_materials_or_a_full_chance(int held, int expected)
    {
        // Nine held leave room for one more piece; with ten nothing is added and a notice pops up
        // instead.
        var bench = new Bench(Workbench(), held);
        Assert.Equal(expected, EquipSellFilterWindow.RegisterMaterials(bench, [2], [1], SellFilter.States));
        Assert.Equal(expected == 0, PopUpManager.instance.get_PopupList().Any(open => open.popupID == PopUpUI.TimePop));
    }

    [Fact]
    public void With_every_state_checked_each_unworn_piece_of_the_grade_is_taken_once()
    {
        Workbench();
        // Outside material use, the transcended piece 18 is picked too; the set sword 5 is not of
        // the grade asked for.
        var picked = SellFilter.PickEquipment([2], [1], SellFilter.States, forMaterial: false);
        Assert.Equal([11, 12, 13, 14, 15, 16, 17, 18], picked.Select(piece => piece.idx).Order());
    }
}
