/*
 * Pictures the scouting screens and popups, first each by itself through AloneShots, then in
 * states that need clicks or prepared data: the joint tab, the hero list and a successful result.
 * Alone.Clear comes before each of these, so that it starts without the screens of the one before.
 */
namespace Vantorel.Workshop.Shots;

static class ScoutingShots
{
    static readonly string[] Kinds =
    [
        nameof(UI_InfoType.ScoutSelectUI),
        nameof(UI_InfoType.ScoutInfoUI),
        nameof(UI_InfoType.SocialScoutInfoUI),
        nameof(PopUpUI.Result_ScoutPop),
        nameof(PopUpUI.Retry_ScoutPop),
        nameof(PopUpUI.ScoutHelpPop),
        nameof(PopUpUI.SocialScoutEnterPop),
    ];

    /// <summary>The scouting screens and popups, each by itself, and the list's joint tab.</summary>
    [Shots]
    static void Scouting(Game game)
    {
        // The faults are held back until the end, so that a fault in one screen does not cost the
        // pictures that follow.
        var faults = AloneShots.PictureEach(game.EnterLobby(), Kinds, "scout-");
        game.Do(Alone.Clear).Do(() => UIManager.instance.addUIMenu(UI_InfoType.ScoutSelectUI));
        game.Until(UI_InfoType.ScoutSelectUI).Click("Joint scouts").Wait(0.5f).Shot("scout-joint-tab");
        game.Do(Alone.Clear).Do(() => UIManager.instance.addUIMenu(UI_InfoType.ScoutSelectUI));
        // The list is opened anew, because the shot before left it on the joint tab.
        game.Until(UI_InfoType.ScoutSelectUI).Click("Go").Until(UI_InfoType.ScoutInfoUI).Click("Slot1").Wait(0.5f);
        game.Shot("scout-hero-list");

        // A success that brought the place's finds back, shown on the band of gains.
        game.Do(Alone.Clear)
            .Do(() =>
            {
                var stage = TableDataManager.Instance.LocalScoutIdxList[0];
                var row = TableDataManager.Instance.DicScoutStageTableData[stage];
                var heroes = UserMain.instance.Heroes.Take(3).Select(hero => hero.idx).ToList();
                // The result's gains are put into StageManager before the popup is added: the
                // place's drops, the three heroes sent, and 180 experience for each, keyed by the
                // hero's idx.
                StageManager.instance.GetItemListInfo.Refill(row.aDropItemData);
                StageManager.instance.GetUnitId.Refill(heroes);
                foreach (var hero in heroes)
                    StageManager.instance.GetUnitExpInfo[hero] = 180;
                PopUpManager.instance.addPopDialog(
                    PopUpUI.Result_ScoutPop,
                    new ScoutResultArgs(stage, ScoutResult.CriSucess)
                );
            })
            .Wait(4.5f)
            .Shot("scout-result-found");
        AloneShots.ThrowOn(faults);
    }
}
