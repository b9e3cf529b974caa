/*
 * Pictures the ranking hub, its panels, the separate ranking screen and hero popup, and the
 * entrance of a rumble final. Rankings clicks through the hub but feeds the rumble panel sample
 * data, and opens the last two through Alone. Versus fills in both sides of a battle itself and
 * then opens the popup that introduces them.
 */
namespace Vantorel.Workshop.Shots;

static class RankingShots
{
    /// <summary>
    /// Found again on each use and cast without a null check, so it can be used only while
    /// UI_Ranking exists.
    /// </summary>
    static UI_Ranking Hub => (UI_Ranking)UIManager.instance.FindUIBase(UI_InfoType.UI_Ranking)!;

    [Shots]
    static void Rankings(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Ranking").Until(UI_InfoType.UI_Ranking).Wait(0.5f).Shot("ranking-empty");
        game.Do(() => Hub.PvpPanel.Init(RankingSamples.Rumble())).Wait(0.5f).Shot("ranking-hub");
        game.Click("Guild War").Until(() => Hub.GuildPanel.Node.IsActiveSelf).Wait(1).Shot("ranking-guilds");
        // The season's list is null until it has been received, so the shot waits for the data and
        // not just for the panel.
        game.Click("Abyss Tower")
            .Until(() =>
                AbyssTowerManager.instance.get_AbyssTowerRankList(AbyssTowerManager.instance.curSeansonIdx) != null
            )
            .Wait(0.5f)
            .Shot("ranking-abyss");
        game.Do(() => Alone.Open(nameof(UI_InfoType.PvpRankingUI))).Wait(0.5f).Shot("ranking-screen");
        // The ranking screen is cleared away first so that the popup is pictured by itself.
        game.Do(Alone.Clear).Do(() => Alone.Open(nameof(PopUpUI.MonRankingPop))).Wait(0.5f).Shot("ranking-hero");
    }
}

static class VersusShots
{
    /// <summary>A nine-hero rumble final against the player's own heroes: mid-entrance, then over the battle's load.</summary>
    [Shots]
    static void Versus(Game game)
    {
        game.EnterLobby()
            .Do(() =>
            {
                // The manager's own rival list is refilled in place. The same first nine heroes
                // serve both sides: the rival takes the hero objects, the player's party only
                // their idx. Both are ready before the popup is added.
                var rival = RumbleManager.instance.battleUserFinalUnitLst;
                rival.Clear();
                rival.AddRange(UserMain.instance.Heroes.Take(9));
                GameData.battlePartyList = [.. UserMain.instance.Heroes.Take(9).Select(hero => hero.idx)];
                PopUpManager.instance.addPopDialog(
                    PopUpUI.BattleStartPop,
                    BattleStartArgs.Of(DungeonType.RumbleFinal, "Ysolde", rival.Sum(hero => hero.power))
                );
            })
            .Wait(0.45f)
            .Shot("versus-entrance")
            .Wait(0.5f)
            .Shot("versus-faced");
    }
}
