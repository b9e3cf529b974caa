namespace Vantorel.Journeys.Heroes;

public sealed class HeroGrowthJourneys
{
    /// <summary>A three-star hero of the veteran at its level cap, free to grow.</summary>
    static int CappedHero() =>
        UserMain
            .instance.Heroes.First(hero =>
                hero.unitTableData is { monGroupType: MonGroupType.Normal, baseEvol: 3 }
                && hero.isMaxLevel
                && !UserMain.instance.isUnavailableUnit(hero.idx)
            )
            .idx;

    static UnitData Hero(int id) => UserMain.instance.get_UnitData(id)!;

    static long Gold => UserMain.instance.playerPoint(PointType.Gold);

    static void OpenEvolution(int id) => UIManager.instance.Replace(new UnitEvolutionArgs(Hero(id)));

    [Fact]
    public void An_evolution_whose_reply_is_lost_is_granted_once_and_the_show_presents_the_hero()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var id = game.Ask(CappedHero);
        game.Do(() => OpenEvolution(id)).Until(UI_InfoType.UnitEvolutionUI).Click("AutoFill");
        var materials = game.Ask(() => UserMain.instance.Heroes.Count());
        var gold = game.Ask(() => Gold);

        game.Spoil(Mishap.Dropped, nameof(NetRequest.MonsCps)).Click("Evolve");
        game.Until(PopUpUI.NetErrorPop).Click("Yes");

        game.Until(UI_InfoType.UnitAcquireUI).See("Evolution complete!");
        Assert.Equal(4, game.Ask(() => Hero(id).evolutionNum));
        Assert.Equal(materials - 3, game.Ask(() => UserMain.instance.Heroes.Count()));
        Assert.Equal(gold - 15000, game.Ask(() => Gold));
        game.CompareWithServer().Click("Ok").Until(() => UIManager.instance.NowKind != UI_InfoType.UnitAcquireUI);
    }

    [Fact]
    public void An_evolution_that_the_server_refuses_shows_why_spends_nothing_and_the_screen_goes_on()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var id = game.Ask(CappedHero);
        game.Do(() => OpenEvolution(id)).Until(UI_InfoType.UnitEvolutionUI).Click("AutoFill");
        var gold = game.Ask(() => Gold);

        // Made the representative elsewhere after it was registered here.
        var material = game.Ask(() => Scenes.FindAll<UnitIconObj>().First(icon => icon.Node.Name == "Slot1").unitIdx);
        game.Do(() => NetManager.instance.SendRepMonIdx(material, null))
            .Wait(0.5f)
            .Until(() => !NetManager.instance.bConnecting);
        game.Click("Evolve").See("That hero represents you");

        Assert.Equal(3, game.Ask(() => Hero(id).evolutionNum));
        Assert.Equal(gold, game.Ask(() => Gold));
        game.CompareWithServer();
        Assert.Equal(UI_InfoType.UnitEvolutionUI, game.Ask(() => UIManager.instance.NowKind));
    }

    [Fact]
    public void Tonics_raise_a_hero_by_hand_and_by_the_automatic_choice_up_to_its_cap()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var id = game.Ask(() =>
            UserMain
                .instance.Heroes.First(hero => hero.level < 5 && hero.unitTableData.monGroupType == MonGroupType.Normal)
                .idx
        );
        game.Do(() =>
        {
            var window = Resources.Instantiate<UnitExpUpWindow>(UnitExpUpWindow.Path, UIManager.instance.Node);
            window.Node.LocalPosition = new(0, 0, -500);
            window.init(Hero(id), () => window.init(Hero(id), () => { }));
        });
        var exp = game.Ask(() => Hero(id).exp);

        game.Click("Tonic9").Until(() => Hero(id).exp > exp);
        Assert.Equal(exp + 200, game.Ask(() => Hero(id).exp));

        game.Click("ToCap").Click("Yes").Until(() => Hero(id).isMaxLevel);
        game.CompareWithServer();
        game.Click("PlusOne").See("reached its level cap");
    }
}
