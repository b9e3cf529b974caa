using Vantorel.Client.Events.Buffs;

namespace Vantorel.Journeys.Events;

public sealed class BuffJourneys
{
    /// <summary>The gold rush runs with no end, so its row has no time to show.</summary>
    [Fact]
    public void The_lobby_boosts_button_lists_the_running_gold_rush_and_closes_back_to_the_lobby()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Click("Boosts").Until(UI_InfoType.UI_Event_BuffInfo).Wait(1.5f);
        game.Do(() =>
        {
            var boosts = (UI_Event_BuffInfo)UIManager.instance.NowUiBase()!;
            var row = Assert.Single(boosts.Rows);
            Assert.Equal(BuffEventType.StoryModeGoldUp, row.Kind);
            Assert.Contains(
                "Festival Gold Rush +50%",
                row.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.Text)
            );

            // The lone title stands in the middle of its row, and the panel ends a little below the row.
            var title = Assert.Single(row.Node.GetAllInChildren<RPGTextMesh>(), text => text.Node.IsActive);
            var face = row.Node.Require<SlicedSprite>().WorldBounds;
            Assert.InRange(title.WorldBounds.Center.Y - face.Center.Y, -6, 6);
            var panel = boosts
                .Node.GetAllInChildren<SlicedSprite>()
                .Single(plate => plate.SpriteName == Skin.Panel)
                .WorldBounds;
            Assert.InRange(face.Min.Y - panel.Min.Y, 0, 80);
        });
        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu);
    }
}
