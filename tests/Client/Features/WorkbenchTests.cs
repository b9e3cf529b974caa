/*
 * Tests the equipment bench: which items it takes as main item or material, what chance and cost
 * it works out, and what a sale brings. The constructor loads small tables and a fixed set of
 * pieces, and Offer passes pieces to ChangeEquipData in order and collects its answers. The bench
 * is one shared instance that remembers earlier offers, so a later Offer in the same test builds
 * on the one before.
 */
using Vantorel.Client.Tests.Player;
using static Vantorel.Client.Equipment.RegisterLogType;

namespace Vantorel.Client.Tests.Features;

public sealed class WorkbenchTests : PlayerTest
{
    const int Dawn = 1;
    const int TranscendedDawn = 2;
    const int Sword = 3;
    const int Band = 4;

    public WorkbenchTests()
    {
        Load(16, "[2, 10, 0, 40, 0], [6, 20, 0, 500, 0]");
        Load(64, "[6, 1, 0, 0, 0, 0, 0, 6000, 1234]");
        Load(87, "[2, 10]");
        Load(88, "[1, 20, 100], [2, 30, 200], [3, 35, 300], [4, 38, 400], [5, 40, 500]");
        string[] pieces =
        [
            Piece(Dawn, SetSword, "6", "100"),
            Piece(TranscendedDawn, SetSword, "6", "100", refine: 20, trans: 1),
            Piece(Sword, MagicSword, "6", "100", refine: 2),
            .. Enumerable.Range(Band, 3).Select(index => Piece(index, SetRing, "5", "100")),
            .. Enumerable.Range(10, 2).Select(index => Piece(index, MagicSword, "6", "100", refine: 2)),
        ];
        Apply($"{{'EquiLst':[{string.Join(',', pieces)}]}}");
    }

    static EquipmentManager Bench => EquipmentManager.instence;

    [Fact]
    public void Materials_add_up_to_certainty_at_the_events_price()
    {
        EventManager.instance.updateEventTableData(
            Map("{'BufEv':{'1':{'event_data':[{'CttBufIdx':3, 'CttBufVal':150}]}}}")
        );
        // Each band adds 6000, so two reach 12000, which is held at 10000, and the third band is
        // refused.
        Assert.Equal(
            [MainSuccess, MainFail, MatSuccess, MatSuccess, MatFail],
            Offer(Dawn, TranscendedDawn, Band, Band + 1, Band + 2)
        );
        // The event's 150 takes 15 percent off: 1234 × 0.85 = 1048.9, shown as 1049. The price is
        // charged once, not for each band.
        Assert.Equal((10000, 1049), (Bench.UpgradePer, Bench.CalcUpgradeCost()));
        // Offering a piece that is already on the bench takes it off again.
        Assert.Equal([MatLift], Offer(Band));
        Assert.Equal(6000, Bench.UpgradePer);
        Assert.Equal([MainLift], Offer(Dawn));
        // One band was still on the bench; lifting the main item takes it along.
        Assert.Equal((true, 0), (Bench.Get_MainEmpty(), Bench.Get_MatListCount()));
    }

    [Fact]
    public void A_transcended_item_collects_points_and_pays_for_each_material()
    {
        Assert.Equal([MainSuccess, EntryDefer, MatSuccess], Offer(TranscendedDawn, Band, Sword));
        Assert.Equal((21, 1), (Bench.UpgradePer, Bench.upPerTransRefNum));
        Assert.Equal([MatSuccess, MatFail], Offer(10, 11));
        // Sword and piece 10 are in by now, so 200 is 100 for each. The count has reached 5, and
        // piece 11 was refused.
        Assert.Equal((5, 200), (Bench.upPerTransRefNum, Bench.CalcUpgradeCost()));
    }

    [Theory]
    [InlineData(PopResult.Yes, 1)]
    [InlineData(PopResult.No, 0)]
    [InlineData(PopResult.OK, 0)]
    public void A_worthless_material_stays_only_on_a_yes(PopResult answer, int materials)
    {
        // EntryDefer means that the piece is not in the list yet: the pop-up's answer decides, and
        // OK does not count as Yes.
        Assert.Equal([MainSuccess, EntryDefer], Offer(Dawn, Sword));
        PopUpManager.instance.getLastPopUp()!.sendPopResult(answer);
        Assert.Equal(materials, Bench.Get_MatListCount());
    }

    [Fact]
    public void The_main_item_is_named_with_its_level()
    {
        Bench.ChangeMainEquipData(Sword);
        Assert.Contains("+2", Bench.Get_MainEquipName());

        Bench.ChangeMainEquipData(TranscendedDawn);
        // A transcended item ends with its count out of five instead of a plus and its refine
        // level.
        Assert.EndsWith(" 0/5", Bench.Get_MainEquipName());
    }

    [Fact]
    public void A_sale_counts_only_the_list()
    {
        foreach (var index in new[] { Dawn, Sword, TranscendedDawn, Dawn })
            Bench.ChangeEquipData(index, BaseUIStat.SELL);
        Assert.Equal(40 + 700, Bench.CalcSellCost());
    }

    static RegisterLogType[] Offer(params int[] items) =>
        [.. items.Select(item => Bench.ChangeEquipData(item, BaseUIStat.UPGRADE))];
}
