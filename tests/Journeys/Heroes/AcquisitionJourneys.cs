namespace Vantorel.Journeys.Heroes;

public sealed class AcquisitionJourneys
{
    static void Show(int table) =>
        UnitAcquireUI.Show(
            new UnitAcquireArgs(TableDataManager.Instance.get_UnitTable(table), UI_InfoType.UnitSummonUI)
        );

    static string Name(int table) => TableDataManager.Instance.get_UnitTable(table).name;

    static void Cover(UI_InfoType screen)
    {
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(screen);
    }

    /// <summary>The figures standing in the show, named by their model.</summary>
    static string[] Figures()
    {
        var show = Scenes.Find<UnitAcquireUI>();
        if (show == null)
            return [];
        return
        [
            .. show
                .Node.GetAllInChildren<UIUnitAniControl>()
                .Where(model => model.Node.IsActive)
                .Select(model => model.Node.Name),
        ];
    }

    [Fact]
    public void A_show_covered_before_its_model_loads_comes_back_without_another_heros_model()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => Show(5)).Until(UI_InfoType.UnitAcquireUI).Until(() => Figures().Length == 1);
        Assert.Equal([game.Ask(() => Name(5))], game.Ask(Figures));

        // The first show waits under a screen; a second one opens over that and is covered at once.
        game.Do(() => Cover(UI_InfoType.UI_TeamOrganizationUI)).Until(UI_InfoType.UI_TeamOrganizationUI).Wait(0.5f);
        game.Do(() =>
            {
                Show(6);
                Cover(UI_InfoType.Inventory_Main);
            })
            .Wait(1);
        game.Until(UI_InfoType.Inventory_Main).Press(Key.Escape).Until(UI_InfoType.UnitAcquireUI).Wait(1);

        // The second show comes back with its own hero, whose model it loads again.
        Assert.Contains(game.Ask(() => Name(6)), game.VisibleTexts);
        Assert.Equal([game.Ask(() => Name(6))], game.Ask(Figures));
    }
}
