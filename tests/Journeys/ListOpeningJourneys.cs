namespace Vantorel.Journeys;

/// <summary>The lists a player opens from the lobby, each tried as it first shows.</summary>
public sealed class ListOpeningJourneys
{
    /// <summary>
    /// A list opens at its first line, whole, with its thumb at the top: the event dungeon's opened with "Easy" out of
    /// sight above "Normal", since it was brought to its last open stage, which in the defence is every stage.
    /// </summary>
    [Theory]
    [InlineData("EventDungeon", nameof(UI_InfoType.DungeonUI))]
    [InlineData("Heroes", nameof(UI_InfoType.UnitList))]
    [InlineData("Menu>Bag", nameof(UI_InfoType.Inventory_Main))]
    [InlineData("Mail", nameof(UI_InfoType.UI_Post))]
    [InlineData("Menu>Quests", nameof(UI_InfoType.UI_Quest))]
    [InlineData("Events", nameof(UI_InfoType.UI_Event_EventMain))]
    [InlineData("Shop", nameof(UI_InfoType.ShopUI))]
    public void A_list_opens_at_its_first_line_whole(string way, string screen)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        foreach (var button in way.Split('>'))
            game.Click(button);
        game.Until(screen).Until(() => Lists().Any(list => list.Content.Any(line => line.IsActive)));

        Assert.Empty(game.Ask(() => LayoutFaults.ListsOffTheirStart().ToArray()));
        Assert.Empty(
            game.Ask(() =>
                Lists().Where(list => list.Range > 0 && list.Offset > 0.5f).Select(list => list.Node.Path).ToArray()
            )
        );
    }

    /// <summary>The event's stage list holds every defence whole, from "Easy" on, with nothing to scroll.</summary>
    [Fact]
    public void The_event_dungeon_shows_each_of_its_stages_whole()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("EventDungeon").Until(UI_InfoType.DungeonUI).See("Today's defences");
        var stages = game.Ask(() => Scenes.Find<DungeonUI>()!.ShownStages.Count());
        Assert.Equal(5, stages);
        for (int difficulty = 1; difficulty <= stages; difficulty++)
            Assert.True(game.CanClick($"Stage{difficulty}"), $"Stage{difficulty} cannot be clicked");
        game.Shot("event-stages");
    }

    /// <summary>The lists that show on the screen, out of any popup's way.</summary>
    static IEnumerable<ScrollArea> Lists() =>
        Scenes.FindAll<ScrollArea>().Where(list => list.IsRunning && list.Node.IsActive && list.Content != null);
}
