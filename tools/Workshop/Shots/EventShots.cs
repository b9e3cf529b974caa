/*
 * Pictures the event screens by driving a running game as a player would: each method enters the
 * lobby, clicks controls by name, waits for the expected screen and saves pictures under fixed
 * names. The steps of a method share one game, so a click works only on what the earlier ones left
 * open. BoostsAndRates and SummonEvent open their screens from code instead of through the menus.
 */
namespace Vantorel.Workshop.Shots;

static class EventShots
{
    [Shots(Account.AfterTutorial)]
    static void Attendance(Game game)
    {
        game.EnterLobby()
            .Click("Menu")
            .Click("Attendance")
            .Until(UI_InfoType.UI_Event_Attendance)
            .Wait(1)
            .Shot("attendance-daily");
        game.Click("Lantern Week").Wait(1).Shot("attendance-week");
        // One claim gives two pictures, so the short wait matters: the first is taken 0.1 after
        // the click, while the check mark is still appearing, and the second once it has settled.
        game.Click("Claim").Wait(0.1f).Shot("attendance-checking").Wait(2).Shot("attendance-claimed");
    }

    [Shots(Account.Veteran)]
    static void LuckyWheel(Game game)
    {
        game.EnterLobby().Click("Lucky Wheel").Until(UI_InfoType.UI_Event_LuckyWheel).Wait(1).Shot("wheel");
        game.ClickAndGoOn("Spin once").Wait(0.3f).Shot("wheel-turning");
        // Pointer input coming back on is the sign that the wheel has stopped, so the picture does
        // not rest on a guessed turning time.
        game.Until(() => Pointer.InputEnabled, 30).Wait(0.5f).Shot("wheel-won");
    }

    [Shots(Account.AfterTutorial)]
    static void PlayTime(Game game)
    {
        game.EnterLobby().Click("Play Time").Until(UI_InfoType.UI_Event_TimeBous).Wait(1).Shot("play-time");
        // Moving the clock 16 minutes ahead reaches the reward without playing that long.
        game.MoveClock(TimeSpan.FromMinutes(16)).Wait(1.5f).Shot("play-time-reached");
    }

    [Shots(Account.AfterTutorial)]
    static void EventViews(Game game)
    {
        game.EnterLobby()
            .Click("Menu")
            .Click("Events")
            .Until(UI_InfoType.UI_Event_EventMain)
            .Wait(1)
            .Shot("events-days");
        game.Click("Day2").Wait(0.5f).Shot("events-day-two");
        game.Click("Lantern Hunt").Wait(0.5f).Shot("events-quests");
        game.Click("Lantern Festival").Wait(0.5f).Shot("events-drop");
        game.Click("Help").Wait(0.5f).Shot("events-drop-rules");
    }

    [Shots(Account.AfterTutorial)]
    static void Boosts(Game game)
    {
        game.EnterLobby().Wait(1).Shot("lobby-boosts-button");
        game.Click("Boosts").Until(UI_InfoType.UI_Event_BuffInfo).Wait(1.5f).Shot("boosts");
    }

    [Shots(Account.AfterTutorial)]
    static void BoostsAndRates(Game game)
    {
        game.EnterLobby();
        foreach (var kind in new[] { nameof(UI_InfoType.UI_Event_BuffInfo), nameof(PopUpUI.DropEventRateInfoPop) })
        {
            // The check runs inside the game and returns its faults. The first kind with a fault
            // ends the run before its picture, and a kind after it is not tried.
            var faults = game.Ask(() => Alone.Check(kind));
            if (faults.Any())
                throw new InvalidOperationException(string.Join("\n", faults));
            game.Shot($"alone-{kind}");
        }
    }

    [Shots(Account.Veteran)]
    static void SummonEvent(Game game) =>
        game.EnterLobby()
            .Do(() => UIManager.instance.Replace(new SummonArgs(SummonMainCategory.Hero, 1)))
            .Until(UI_InfoType.SummonUI)
            .Wait(1)
            .Shot("summon-event");
}
