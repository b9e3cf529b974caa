/*
 * Drives the game client through lobby screens and captures a named screenshot of each. Each
 * method marked Shots is a separate scenario that enters the lobby itself, then chains clicks,
 * waits and shots on the Game it receives. State the lobby would not otherwise show is pushed
 * straight into the client's singleton managers inside Do, after entry.
 */
namespace Vantorel.Workshop.Shots;

static class LobbyShots
{
    [Shots(Account.AfterTutorial)]
    static void Notice(Game game)
    {
        game.EnterLobby()
            .Do(() => UIManager.instance.showNotice(new("1", ClientSettings.Current.WebHost + "/notices/welcome.png")));
        game.Wait(1).Shot("lobby-notice").Click("Close");
        // Clicks by screen position rather than by name, so a layout change can make it miss. The
        // notice must be closed first.
        game.Click("640,420").Wait(0.7f).Shot("lobby-hero-skill");
    }

    /// <summary>The local server runs no events, so the client is told of some here.</summary>
    [Shots]
    static void SummerEvents(Game game)
    {
        // One window shared by the tower season and all four events; the moved clock has to fall
        // inside it.
        const string From = "2027-01-01 00:00:00",
            To = "2027-07-20 00:00:00";
        game.MoveClock(TimeSpan.FromDays(120))
            .EnterLobby()
            .Do(() =>
            {
                EventManager.instance.updateEventTableData(
                    new()
                    {
                        [JsonKey.WrdEv] = Running("Lantern Vigil"),
                        [JsonKey.LukEv] = Running(""),
                        [JsonKey.SpcShopEv] = Running("Summer Fair"),
                        [JsonKey.FstShopEv] = Running(""),
                    }
                );
                AbyssTowerManager.instance.set_SeasonData(
                    new()
                    {
                        [JsonKey.AbyInfos] = new JsonMap { [JsonKey.STime] = From, [JsonKey.ETime] = To },
                    }
                );
                // Runs last, after both tables are filled.
                UIManager.instance.UpdatePlayerInfo();
            });
        game.Wait(1.5f).Shot("lobby-events").Click("EventDungeon");
        game.Until(UI_InfoType.DungeonUI).Wait(1).Shot("event-dungeon");

        // Wraps one event as a table with the single key "1"; From and To are constants, so a
        // static function can use them.
        static JsonMap Running(string title) =>
            new()
            {
                ["1"] = new JsonMap
                {
                    [JsonKey.Event_Stime] = From,
                    [JsonKey.Event_Etime] = To,
                    [JsonKey.EvTitTxt] = title,
                },
            };
    }

    [Shots]
    static void Lobby(Game game)
    {
        game.EnterLobby().Wait(1).Shot("lobby");
        game.Click("Menu").Wait(0.5f).Shot("lobby-menu").Click("Menu");
        game.Click("ActionPoint/Buy").Wait(0.3f).Shot("lobby-stamina").Click("Close");
        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop))
            .Click("Code")
            .Type("TENLANTERNS")
            .Shot("lobby-coupon");
    }
}
