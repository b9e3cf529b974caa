namespace Vantorel.Journeys.Equipment;

/// <summary>The veteran's ways from the lobby to the screens where gear and runes are kept, made and sold.</summary>
static class Roads
{
    public const int EquipmentTab = 3,
        RuneTab = 4;

    public static UnitInfoUI HeroPage => (UnitInfoUI)UIManager.instance.FindUIBase(UI_InfoType.UnitInfo)!;

    /// <summary>The veteran in the lobby, before the hero list that its menu opens.</summary>
    public static Game HeroList() => HeroList(Game.Start(Account.Veteran));

    public static Game HeroList(Game game) =>
        game.EnterLobby().Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);

    /// <summary>The first hero's page, at one of its tabs.</summary>
    public static Game HeroTab(int tab) => HeroTab(Game.Start(Account.Veteran), tab);

    public static Game HeroTab(Game game, int tab) =>
        HeroList(game).Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click($"Tab{tab}").Wait(0.2f);

    /// <summary>
    /// What the sale filter picks with the two lowest grades and the unenhanced-or-full state: the pieces that no hero
    /// wears, in order.
    /// </summary>
    public static int[] LowUnenhancedGear() =>
        [
            .. UserMain
                .instance.get_EquipItemEnumerator()
                .Select(pair => pair.Value)
                .Where(piece =>
                    piece.equipUnitIdx == 0
                    && piece.equipGrade <= EquipmentGrade.Magic
                    && (piece.equipRefNum == 0 || piece.isMaxUpgrade)
                )
                .Select(piece => piece.idx)
                .Order(),
        ];

    /// <summary>A screen that the lobby menu opens by its button.</summary>
    public static Game FromMenu(string button, UI_InfoType screen) =>
        Game.Start(Account.Veteran).EnterLobby().Click("Menu").Click(button).Until(screen).Wait(0.3f);
}
