namespace Vantorel.Journeys.Modes;

public sealed class SoulTowerJourneys
{
    static SoulTowerDfData Defence => EventDgnManager.instance.soulTowerDfData;
    static IReadOnlyList<SoulTowerPartyIcon> Bar => UIManager.instance.m_pGameUI!.SoulTowerIcons;

    [Fact]
    public void Heroes_go_in_for_soul_points_the_defence_is_won_and_its_first_step_claimed()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Click("EventDungeon").Until(UI_InfoType.DungeonUI).See("Today's defences");
        Assert.False(game.Ask(() => Scenes.Find<DungeonUI>()!.IsClaimable(0)));

        // The event shop's dearest goods stand in the view, and its button opens that shop.
        var dearest = game.Ask(() =>
            EventManager
                .instance.shopEventList[0]
                .shopEventItemList.Select(good => good.priceData?.itemCount ?? 0)
                .OrderDescending()
                .Take(5)
                .ToArray()
        );
        Assert.Equal(dearest, game.Ask(() => Scenes.Find<DungeonUI>()!.EventGoods.Select(row => row.Price).ToArray()));
        game.Wait(1).Shot("defence-view");

        game.Click("Stage1").Until(UI_InfoType.StageInfoEnter).Click("Edit party").Click("AutoParty").Press(Key.Escape);
        game.Click("Start").Until(BattleState.Battle);
        Assert.Equal(7, game.Ask(() => Bar.Count));

        // The main party's first hero goes in for nothing, a second-party hero for its cost.
        int points = game.Ask(() => Defence.soulPointCurValue);
        game.Click("Spawn4");
        Assert.Equal(SPAWNSTAGE.SPAWN, game.Ask(() => Bar[3].check_SpawnState()));
        Assert.True(game.Ask(() => Defence.soulPointCurValue) >= points);
        int cost = game.Ask(() => Defence.get_SpawnSoulPoint(DFPartyType.SUB));
        game.Until(() => Defence.soulPointCurValue >= cost);
        int before = game.Ask(() => Defence.soulPointCurValue);
        game.Click("Spawn1");
        Assert.Equal(SPAWNSTAGE.SPAWN, game.Ask(() => Bar[0].check_SpawnState()));
        Assert.True(game.Ask(() => Defence.soulPointCurValue) < before + 2);
        game.Wait(2).Shot("defence-bar");

        game.Do(() => BattleManager.instance.bAutoSpawn = true);
        game.Until(UI_InfoType.Result_SoulTowerDf, 400);
        Assert.True(game.Ask(() => Scenes.Find<Result_SoulTowerDf>()!.Won));
        game.Wait(2).Shot("defence-result");
        game.Until(() => Scenes.Find<Result_SoulTowerDf>()!.m_State == Result_SoulTowerDf.State.GetItem, 10).Wait(1);
        game.Click("Collect")
            .Until(() => Scenes.Find<Result_SoulTowerDf>()!.m_State == Result_SoulTowerDf.State.End, 10);
        game.Click("OK").Until(UI_InfoType.DungeonUI, 60).See("1 / 5");

        game.Click("VigilClaim1").See("Completed");
        Assert.Equal(1, game.Ask(() => EventDgnManager.instance.userQuestData!.RewardCount));
        game.Click("EventShop").Until(UI_InfoType.ShopUI);
    }
}
