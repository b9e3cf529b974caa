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
        // A second-party hero's cost names the soul points; a main hero's stands bare.
        var (sub, main) = game.Ask(() => (Bar[0].CostText, Bar[4].CostText));
        Assert.StartsWith("SP ", sub);
        Assert.Matches("^[0-9]+$", main);

        // The main party's first hero goes in for nothing, a second-party hero for its cost.
        int points = game.Ask(() => Defence.soulPointCurValue);
        game.Click("Spawn4");
        Assert.Equal(SPAWNSTAGE.SPAWN, game.Ask(() => Bar[3].check_SpawnState()));
        Assert.True(game.Ask(() => Defence.soulPointCurValue) >= points);
        // Its skill buttons now work the hero that went in, not the one that waited below the battle.
        Assert.True(
            game.Ask(() => Bar[3].SkillButtons.Count == 2 && Bar[3].SkillButtons.All(b => b.con == Bar[3].Unit))
        );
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

        game.Click("VigilClaim1").See("Done");
        Assert.Equal(1, game.Ask(() => EventDgnManager.instance.userQuestData!.RewardCount));
        // Taken, the first step's chest stands open and shows nothing more; the second is the one to take next.
        Assert.Equal(["CommonIcon_13", "CommonIcon_11"], game.Ask(() => new[] { Chest(1), Chest(2) }));
        // Its claim wears the grey face of a taken step without a lock, as it is not shut, and says under the pointer
        // that it has been claimed.
        Assert.Equal(
            (DailySteps.ClaimButton(taken: true, waiting: false), null, game.Ask(() => Texts.Gloval.RewardClaimed)),
            game.Ask(() =>
            {
                var claim = Scenes.Find("VigilClaim1")!;
                return (Face(1), claim.Get<Button>()!.LockMessage, claim.Get<ButtonLook>()!.ClaimedMessage);
            })
        );
        game.Click("VigilReward1").Wait(0.3f);
        Assert.Equal(0, game.Ask(() => PopUpManager.instance.get_PopNum()));
        game.Click("EventShop").Until(UI_InfoType.ShopUI);
    }

    static string Chest(int step) => Scenes.Find($"VigilReward{step}")!.GetInChildren<Sprite>()!.SpriteName;

    static string? ChestTag(int step)
    {
        var tag = Scenes.Find($"VigilReward{step}")!.Get<ButtonLook>()!.LockTag;
        var text = tag == null ? null : tag.Node.GetInChildren<RPGTextMesh>();
        return text == null ? null : text.PlainText.ReplaceLineEndings(" ");
    }

    static string Face(int step) => Scenes.Find($"VigilClaim{step}")!.Get<Button>()!.Face.SpriteName;

    [Fact]
    public void The_defence_steps_show_their_chests_and_prizes_and_each_shop_event_its_own_goods()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // A second shop event, selling the goods the first one lists after its first five.
        game.Do(() =>
        {
            var first = EventManager.instance.shopEventList[0];
            var second = new GameEventTypeData(GameEventType.ShopExchangeEv, first.eventIdx + 1, new JsonMap());
            second.shopEventItemList.AddRange(DungeonUI.ShownGoods(first).Skip(2));
            EventManager.instance.shopEventList.Add(second);
        });
        game.Click("EventDungeon").Until(UI_InfoType.DungeonUI).See("Today's defences").See("Trade your finds");
        var expected = game.Ask(() =>
            EventManager
                .instance.shopEventList.SelectMany(shop =>
                    DungeonUI.ShownGoods(shop).Select(good => good.priceData!.itemCount)
                )
                .ToArray()
        );
        Assert.Equal(expected, game.Ask(() => Scenes.Find<DungeonUI>()!.EventGoods.Select(row => row.Price).ToArray()));
        Assert.True(game.Ask(() => Scenes.Find("EventShop2")!.Position.Y < Scenes.Find("EventShop1")!.Position.Y));

        // No step is reached yet: each shows its closed chest and that it is still to claim, and no button.
        Assert.Equal(
            ["CommonIcon_10", "CommonIcon_11", "CommonIcon_12"],
            game.Ask(() => new[] { Chest(1), Chest(2), Chest(3) })
        );
        Assert.Equal(3, game.VisibleTexts.Count(text => text == "Claim"));
        // The pointer over a chest tells the count its claim waits for; its press still shows what the step gives.
        var waits = game.Ask(() => Texts.Gloval.ClaimAtCount(EventDgnManager.instance.questDataList![1].ClearCnt));
        game.Hover("VigilReward2").Until(() => ChestTag(2) == waits);
        game.Wait(1).Shot("defence-steps");
        game.Click("VigilReward2").Until(PopUpUI.StarRewardPop).See("Today's defences").Wait(0.3f);
        game.Shot("defence-step-prize");
    }
}
