/*
 * Checks the window that opens item boxes, from the spinning reel to the results. Open builds the
 * window for one box and calls BeginDraw, which starts the draw before any reply exists; a test
 * then hands in a reply made by Drawn, refuses the box or releases the window. Touch is off during
 * a draw, so each way out must turn it on again. Host.RunUntil advances the frames and fails the
 * test if the end is not reached in time.
 */
namespace Vantorel.Client.Tests.Inventory;

public class ItemBoxWindowTests : ClientTest
{
    const int TonicBox = 139;
    static readonly int Item = ItemCode.Of(ItemType.Epb);

    InvenItemBoxUseWindow Open(int count)
    {
        var box = WorldTables.Load().get_EpbTableData(TonicBox)!;
        var window = InvenItemBoxUseWindow.Make(new Node("Parent"));
        window.init(box, null);
        window.BeginDraw(count);
        return window;
    }

    /// <summary>
    /// Each draw is a row of item type, item id and count, as in [Item, 10, 5].
    /// </summary>
    static Reply Drawn(params int[][] items) =>
        new(
            new JsonMap
            {
                [JsonKey.DwItLst] = new JsonList(items.Select(item => (object)new JsonList(item.Cast<object>()))),
            }
        );

    public static TheoryData<string, int, int[][]> Replies =>
        new()
        {
            { "no draws at all", 1, [] },
            {
                "a draw that no reel icon shows",
                1,
                [
                    [Item, 9, 1],
                ]
            },
            {
                "the tonic's id as another kind of goods",
                1,
                [
                    [ItemCode.Of(ItemType.EtcIt), 10, 5],
                ]
            },
            { "ten draws of which one is unknown", 10, [.. Enumerable.Repeat<int[]>([Item, 10, 5], 9), [Item, 9, 1]] },
        };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Every_draw_ends_with_the_reel_stopped_and_touch_on(string _, int count, int[][] drawn)
    {
        var window = Open(count);
        window.recive_ItemBoxData(drawn.Length == 0 ? new Reply(new JsonMap()) : Drawn(drawn));
        // Touch may not be on while a draw is still running, whichever reply came in.
        Assert.False(Pointer.InputEnabled && window.Drawing);

        Assert.True(Host.RunUntil(() => !window.Drawing, 15));
        Assert.True(Pointer.InputEnabled);
        Assert.False(window.Spinning);
        // Only type Item with id 10 has a place on the reel among these cases, so the last case
        // lands 9 of its 10 draws.
        Assert.Equal(drawn.Count(item => item[0] == Item && item[1] == 10), window.Landed.Count);
    }

    [Fact]
    public void The_reel_stacks_the_contents_upwards_and_its_spin_brings_each_down_to_the_pay_line()
    {
        var window = Open(1);
        var n = WorldTables.Load().get_EpbTableData(TonicBox)!.itemBoxDataList.Count;
        // The contents stand 80 apart from 37 upwards, and two extra slots close the ends: one at
        // -43 below the first and one above the last.
        float[] expected = [.. Enumerable.Range(0, n).Select(i => 37f + 80 * i), -43, 37 + 80 * n];
        Assert.Equal(expected, window.Reel.Select(slot => slot.Node.LocalPosition.Y));
        // The spin ends with the last content at 117, one slot above 37. With three contents that
        // is 117 - 197 = -80.
        Assert.Equal(117 - (37 + 80 * (n - 1)), window.SpinEnd);

        window.recive_ItemBoxData(Drawn([Item, 11, 3]));
        Assert.True(Host.RunUntil(() => !window.Drawing, 15));
        var landed = window.Reel[window.Landed.Single()];
        Assert.Equal(11, landed.idx);
        // A slot's place on the screen is the reel's offset plus its own height within the reel,
        // and that sum must meet the pay line.
        Assert.Equal(InvenItemBoxUseWindow.PayLine, window.ReelAt + landed.Node.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void Ten_draws_fill_the_grid_one_by_one_as_each_comes_to_the_line()
    {
        var window = Open(10);
        window.recive_ItemBoxData(Drawn([.. Enumerable.Repeat<int[]>([Item, 10, 5], 10)]));
        Assert.True(Host.RunUntil(() => window.ResultsShown > 0, 5));
        var first = window.ResultsShown;
        Host.Run(1.1f);
        // After 1.1 more seconds at least one further result shows but not all ten, which rules
        // out filling the grid at once.
        Assert.InRange(window.ResultsShown, first + 1, 9);
        Assert.True(Host.RunUntil(() => !window.Drawing, 15));
        Assert.Equal(10, window.ResultsShown);
    }

    [Fact]
    public void A_refused_box_stops_the_reel_and_waits_again()
    {
        var window = Open(10);
        window.Refused(new Reply(new JsonMap()));
        Assert.False(window.Drawing || window.Spinning);
        Assert.True(Pointer.InputEnabled);
    }

    [Fact]
    public void Closing_the_window_in_the_middle_of_a_draw_gives_touch_back()
    {
        var window = Open(10);
        window.recive_ItemBoxData(Drawn([Item, 10, 5], [Item, 11, 3]));
        // Confirms that touch was off, without which the last check would prove nothing.
        Assert.False(Pointer.InputEnabled);
        window.Release();
        Assert.True(Pointer.InputEnabled);
    }
}
