namespace Vantorel.Workshop.Shots;

static class RankingShots
{
    static UI_Ranking Hub => (UI_Ranking)UIManager.instance.FindUIBase(UI_InfoType.UI_Ranking)!;

    [Shots]
    static void Rankings(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Ranking").Until(UI_InfoType.UI_Ranking).Wait(0.5f).Shot("ranking-empty");
        game.Do(() => Hub.PvpPanel.Init(RankingSamples.Rumble())).Wait(0.5f).Shot("ranking-hub");
        game.Do(() => Alone.Open(nameof(UI_InfoType.PvpRankingUI))).Wait(0.5f).Shot("ranking-screen");
        game.Do(Alone.Clear).Do(() => Alone.Open(nameof(PopUpUI.MonRankingPop))).Wait(0.5f).Shot("ranking-hero");
    }
}
