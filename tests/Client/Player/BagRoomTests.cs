/*
 * Tests that the button for more hero slots is locked, with its reason, only when the hero bag
 * itself is at its ceiling.
 */
namespace Vantorel.Client.Tests.Player;

public class BagRoomTests : PlayerTest
{
    [Theory]
    [InlineData(ItemType.Mon, "Hero slots cannot be extended any further.")]
    [InlineData(ItemType.Equip, null)]
    public void The_plus_of_a_bag_at_its_ceiling_wears_the_lock_that_says_why_before_a_press(ItemType full, string? why)
    {
        // The wire code of a bag is its item type plus 96.
        UserMain.instance.set_InvenListMaxUp(
            Map($"{{'BagType':{(int)full + 96}, 'MaxBagNum':{DefineClass.InvenMax}}}")
        );
        var button = BagRoomButton.Make("MoreRoom", ItemType.Mon, 36);
        UIManager.instance.Node.With(button.Node);
        Host.Run(1);
        Assert.Equal(why, button.uiBtn.LockMessage);
    }
}
