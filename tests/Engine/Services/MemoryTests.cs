namespace Vantorel.Engine.Tests.Services;

public class MemoryTests : EngineTest
{
    public MemoryTests() => Memory.GivesBackWhenCalm = true;

    public override void Dispose()
    {
        Memory.GivesBackWhenCalm = false;
        base.Dispose();
    }

    [Fact]
    public void Room_is_given_back_once_after_the_player_has_left_the_game_calm()
    {
        int before = Memory.GivenBack;
        Memory.GiveBackOnceCalm();
        Memory.GiveBackOnceCalm();
        Host.Run(0.8f);
        Assert.Equal(before, Memory.GivenBack);
        Host.Run(0.4f);
        Assert.Equal(before + 1, Memory.GivenBack);
        Host.Run(2);
        Assert.Equal(before + 1, Memory.GivenBack);
    }

    [Fact]
    public void A_press_a_key_or_a_pointer_move_puts_the_giving_back_off_and_a_battle_holds_it()
    {
        int before = Memory.GivenBack;
        Memory.GiveBackOnceCalm();
        Host.Run(0.8f);
        InputFeed.MoveMouse(new(300, 200));
        Host.Run(0.8f);
        InputFeed.SetKey(Key.Space, true);
        Host.Run(0.8f);
        InputFeed.SetKey(Key.Space, false);
        Lifetime.IsInAction = true;
        Host.Run(3);
        Assert.Equal(before, Memory.GivenBack);
        Lifetime.IsInAction = false;
        Host.Run(1.2f);
        Assert.Equal(before + 1, Memory.GivenBack);
    }

    [Fact]
    public void A_game_that_shares_its_process_asks_for_nothing()
    {
        Memory.GivesBackWhenCalm = false;
        int before = Memory.GivenBack;
        Memory.GiveBackOnceCalm();
        Host.Run(3);
        Assert.Equal(before, Memory.GivenBack);
    }
}
