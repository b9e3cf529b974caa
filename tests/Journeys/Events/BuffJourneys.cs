using Vantorel.Client.Events.Buffs;

namespace Vantorel.Journeys.Events;

public sealed class BuffJourneys
{
    [Fact]
    public void The_lobby_boosts_button_lists_the_running_gold_rush_and_closes_back_to_the_lobby()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Click("Boosts").Until(UI_InfoType.UI_Event_BuffInfo);
        game.Do(() =>
        {
            var boosts = (UI_Event_BuffInfo)UIManager.instance.NowUiBase()!;
            var row = Assert.Single(boosts.Rows);
            Assert.Equal(BuffEventType.StoryModeGoldUp, row.Kind);
            Assert.Contains(
                "Festival Gold Rush +50%",
                row.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.Text)
            );
        });
        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu);
    }
}
