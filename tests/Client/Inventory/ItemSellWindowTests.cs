/*
 * Checks the window that sells part of a stack, by working its buttons with simulated mouse input.
 * Open gives the player a stack and shows the window, Hold presses a button for a given time, and
 * the tests read SellNum or the count passed to the callback.
 */
namespace Vantorel.Client.Tests.Inventory;

public class ItemSellWindowTests : ClientTest
{
    const int Tonic = 11;

    /// <summary>
    /// Stays null until the window calls back with the count to sell.
    /// </summary>
    int? sold;

    InvenItemSellWindow Open(int held)
    {
        WorldTables.Load();
        UserMain.instance.updateEpbItem(
            new JsonList
            {
                new JsonList { Tonic, held },
            },
            null
        );
        var window = InvenItemSellWindow.Make(new Node("Parent") { LocalPosition = new(-2000, 0, 0) });
        window.Set_WindowData(ItemType.Epb, Tonic, count => sold = count);
        return window;
    }

    /// <summary>
    /// Finds the button by name, which must be unique, and aims at its place on the screen. The
    /// extra step after the release lets the window see the button come up.
    /// </summary>
    void Hold(string name, float seconds)
    {
        var button = Button.All.Single(button => button.Node.Name == name);
        InputFeed.MoveMouse(UIManager.instance.UICamera.WorldToScreenPoint(button.Node.Position).XY());
        InputFeed.SetButton(MouseButton.Left, true);
        Host.Run(seconds);
        InputFeed.SetButton(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>
    /// The count starts at 1 and stays between 1 and the stack: 0.4 seconds still gives one step,
    /// to 2, while a full second runs up to 30 and stops.
    /// </summary>
    [Theory]
    [InlineData(1, "More", 0.1f, 1)]
    [InlineData(1, "Fewer", 0.1f, 1)]
    [InlineData(30, "Fewer", 0.1f, 1)]
    [InlineData(30, "More", 0.1f, 2)]
    [InlineData(30, "More", 0.4f, 2)]
    [InlineData(30, "More", 1f, 30)]
    public void The_count_steps_once_a_tap_repeats_from_half_a_second_and_stays_within_the_stack(
        int held,
        string button,
        float seconds,
        int count
    )
    {
        var window = Open(held);
        Hold(button, seconds);
        Assert.Equal(count, window.SellNum);
    }

    [Fact]
    public void The_most_sells_the_whole_stack_at_the_table_price()
    {
        var window = Open(7);
        Hold("Most", 0.05f);
        var price = $"{7 * TableDataManager.Instance.get_EpbTableData(Tonic)!.sellPrice}";
        Assert.Contains(window.Node.GetAllInChildren<RPGTextMesh>(), text => text.Text == price);
        Hold("SellCount", 0.05f);
        Assert.Equal(7, sold);
    }
}
