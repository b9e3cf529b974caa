/*
 * Checks separate rules of the lobby: the text of a package countdown, the ticket counters at the
 * top and the way a skill moves a menu model. The countdown is a plain function, the counters are
 * built under the UI manager's node and inspected through their labels, and the movement is
 * stepped frame by frame.
 */
namespace Vantorel.Client.Tests.Lobby;

public sealed class LobbyRuleTests : ClientTest
{
    /// <summary>
    /// Hours run past 24 and minutes are not padded, so 93,900 seconds read "26:5"; 40 seconds read
    /// as minutes and seconds, "0:40".
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 5 * 60, "26:5")]
    [InlineData(24 * 3600, "24:0")]
    [InlineData(40, "0:40")]
    public void A_package_countdown_keeps_its_whole_days(int seconds, string note) =>
        Assert.Equal(note, BotUIControl.PackageCountdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_ticket_that_the_player_never_held_counts_zero_and_cannot_be_bought()
    {
        var counter = TopUIGoodListItem.Make(UIManager.instance.Node, 0);
        counter.set_Data(EnterTkType.ArnTk);

        // The click must open no pop-up, which the count of zero below shows.
        counter.Node.GetInChildren<Button>()!.SimulateClick();

        Assert.Contains(counter.Node.GetAllInChildren<RPGTextMesh>(), label => label.Text == "0");
        Assert.Equal(0, PopUpManager.instance.get_PopNum());
    }

    /// <summary>The amount and the recharge timer (an arena ticket's is "MAX" when full) stand on the counter's pill.</summary>
    [Fact]
    public void A_counters_amount_and_timer_stand_on_its_pill()
    {
        var counter = TopUIGoodListItem.Make(UIManager.instance.Node, 0);
        counter.set_Data(EnterTkType.ArnTk);
        var middle = counter.Node.Position;
        // Half the pill's size, measured from its middle; both corners of each label's box must
        // fall within it.
        var (halfWidth, halfHeight) = (TopUIGoodListItem.Width / 2, 18);
        var labels = counter.Node.GetAllInChildren<RPGTextMesh>().ToList();
        Assert.Equal(2, labels.Count);
        Assert.All(
            labels,
            label =>
            {
                var box = label.WorldBounds;
                Assert.InRange(box.Min.Y, middle.Y - halfHeight, middle.Y + halfHeight);
                Assert.InRange(box.Max.Y, middle.Y - halfHeight, middle.Y + halfHeight);
                Assert.InRange(box.Min.X, middle.X - halfWidth, middle.X + halfWidth);
                Assert.InRange(box.Max.X, middle.X - halfWidth, middle.X + halfWidth);
            }
        );
        // Either label may be on the left, but their boxes must not overlap.
        Assert.True(
            labels[0].WorldBounds.Max.X <= labels[1].WorldBounds.Min.X
                || labels[1].WorldBounds.Max.X <= labels[0].WorldBounds.Min.X,
            "side by side"
        );
    }

    [Theory]
    [InlineData(SPAType.Dash, 2, 2)]
    [InlineData(SPAType.DashReturn, 2, 0)]
    [InlineData(SPAType.TargetDash, 3.6f, 3.6f)]
    [InlineData(SPAType.Teleport, 3.6f, 3.6f)]
    [InlineData(SPAType.Bounds, 3.51f, 3.51f)]
    [InlineData(SPAType.CircleDash, 0, 0)]
    public void A_skill_carries_a_menu_model_towards_its_target(SPAType kind, float furthest, float end)
    {
        // The model starts at 0 and the target stands 3 ahead on Z, so 3.6 means that the model
        // passes it by 0.6.
        var (model, target) = (new Node(), new Node { Position = new(0, 0, 3) });
        var data = new SpaData
        {
            spaType = kind,
            spaStartFrame = 3,
            spaLoopFrame = 6,
            spaReturnFrame = 15,
            spaEndFrame = 30,
            spaMoveLen = 2,
        };
        var move = new UIUnitSpaMove(data, model, 1, target);

        // The furthest point is kept because the end alone cannot tell DashReturn, which goes out
        // 2 and comes back, from CircleDash, which gains nothing on Z.
        float reached = 0;
        // Ninety steps are three times spaEndFrame, 30.
        for (int frame = 0; frame < 90; frame++)
        {
            Host.Step();
            move.Update();
            reached = MathF.Max(reached, model.Position.Z);
        }

        Assert.Equal(furthest, reached, tolerance: 0.15f);
        Assert.Equal(end, model.Position.Z, tolerance: 0.15f);
    }
}
