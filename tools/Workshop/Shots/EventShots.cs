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
        game.Click("Claim").Wait(0.1f).Shot("attendance-checking").Wait(2).Shot("attendance-claimed");
    }
}
