namespace Vantorel.Workshop.Shots;

static class ArenaShots
{
    /// <summary>The arena with nobody near the player's points to fight, which it says.</summary>
    [Shots]
    static void NoOpponents(Game game)
    {
        // Opened as the menu opens it, without the sample's rivals, on a server where nobody else plays.
        game.EnterLobby().Do(() => UIManager.instance.move_OperationUI(DungeonType.Rank)).Until(UI_InfoType.UI_Arena);
        game.Until(() => ArenaManager.instance.battleUserLst.Count == 0)
            .Wait(0.5f)
            .See("Nobody near")
            .Shot("arena-no-opponents");
    }

    /// <summary>The notice of a new week: the class and rank the week ended on, the new start and the rewards.</summary>
    [Shots]
    static void WeekReset(Game game) =>
        game.EnterLobby()
            .Do(() => Alone.Open(nameof(PopUpUI.ArenaWeekResetPop)))
            .Wait(0.5f)
            .See("Sent to your mailbox.")
            .Shot("arena-week-reset");
}
