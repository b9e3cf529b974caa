/*
 * Feeds raw mouse and key events in through InputFeed and reads what the game sees of them through
 * Input. Events fed between frames wait in a queue, and a Host.Step shows only as much of it as
 * one frame can hold. So each test feeds first, then steps, then reads.
 */
namespace Vantorel.Engine.Tests;

public class InputTests : EngineTest
{
    [Fact]
    public void A_click_between_two_frames_shows_both_edges_at_the_pressed_point()
    {
        InputFeed.MoveMouse(new(10, 10));
        InputFeed.SetButton(MouseButton.Left, true);
        InputFeed.SetButton(MouseButton.Left, false);
        InputFeed.MoveMouse(new(500, 500));

        Host.Step();
        Assert.Equal((true, false, new Vector2(10, 10)), (Input.MouseDown(), Input.MouseUp(), Input.MousePosition));
        // The window steps the release's frame at once, without showing the press.
        Assert.True(Input.HasWaiting);
        // The release has a frame of its own, still at (10, 10): the move to (500, 500) came after
        // it and waits for the third step.
        Host.Step();
        Assert.Equal((false, true, new Vector2(10, 10)), (Input.MouseDown(), Input.MouseUp(), Input.MousePosition));
        Assert.True(Input.HasWaiting);
        Host.Step();
        Assert.False(Input.HasWaiting);
    }

    [Fact]
    public void The_mouse_axes_stay_zero_until_a_press_has_really_moved()
    {
        InputFeed.MoveMouse(new(100, 100));
        InputFeed.SetButton(MouseButton.Left, true);
        Host.Step();
        // Pressed at 100, the mouse has gone 3 and then 5 units, which does not count yet. At 109
        // it does, and the axis gives the step since the last frame, 109 - 105 = 4, not the 9
        // since the press.
        Assert.Equal([0, 0, 4, -1], new float[] { 103, 105, 109, 108 }.Select(MovedTo));

        float MovedTo(float x)
        {
            InputFeed.MoveMouse(new(x, 100));
            Host.Step();
            return Input.MouseDelta.X;
        }
    }

    /// <summary>
    /// Keys typed into a field never reach the game, but Escape does from a field that goes back with it (a popup's).
    /// </summary>
    [Theory]
    [InlineData(Key.Return, true, false)]
    [InlineData(Key.Backspace, true, false)]
    [InlineData(Key.Escape, true, true)]
    [InlineData(Key.Escape, false, false)]
    public void Keys_typed_into_a_field_never_reach_the_game_but_escape_from_a_popup_s(
        Key key,
        bool escapePasses,
        bool reaches
    )
    {
        (Input.IsTyping, Input.EscapePassesField) = (true, escapePasses);
        InputFeed.SetKey(key, true);
        Host.Step();
        // Cleared before reading, so a key that KeyDown does not show was held back when its frame
        // ran, not by the flag now.
        Input.IsTyping = false;
        Assert.True(Input.EditKeyStruck(key));
        Assert.Equal((reaches, reaches), (Input.KeyDown(key), Input.AnyKeyDown));
    }
}
