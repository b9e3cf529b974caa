/*
 * Pictures gear: its popups alone, the growing windows over the hero page, a piece and a rune in
 * detail, and a transcendence whose window is hidden halfway. All but the popups first open Hero1
 * and its Tab3, because Page and Tab find their screens in the live UI and work only while the
 * hero page is open. Ask fetches an id from the game and Do or a later Ask acts on it, so the
 * steps pass ids to each other rather than game objects.
 */
namespace Vantorel.Workshop.Shots;

static class GearShots
{
    /// <summary>
    /// Looked up again at each use, so it follows the page that is open now, even after Windows
    /// replaces it.
    /// </summary>
    static UnitInfoUI Page => (UnitInfoUI)UIManager.instance.FindUIBase(UI_InfoType.UnitInfo)!;

    static EquipUI Tab => Page.Node.GetInChildren<EquipUI>()!;

    static IEnumerable<EquipmentData> Pieces => UserMain.instance.get_EquipItemEnumerator().Select(pair => pair.Value);

    /// <summary>The gear popups by themselves.</summary>
    [Shots]
    static void Popups(Game game)
    {
        game.EnterLobby();
        PopUpUI[] kinds =
        [
            PopUpUI.ItemUpgradeResultPop,
            PopUpUI.EquipTransResultPop,
            PopUpUI.EquipSlotSelectPop,
            PopUpUI.EquipOptionCheckPop,
            PopUpUI.ChangeEquipUseUnitPop,
            PopUpUI.GetItemPop,
        ];
        AloneShots.ThrowOn(AloneShots.PictureEach(game, kinds.Select(kind => $"{kind}"), "gear-", settle: 1));
    }

    /// <summary>The growing windows on the hero page, each over the left panel.</summary>
    [Shots]
    static void Windows(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        game.Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.2f);

        // Takes the first piece that no hero wears and that can still be enhanced. First throws
        // when the account holds none, which stops the run here.
        var main = game.Ask(() => Pieces.First(piece => piece is { equipUnitIdx: 0, isMaxUpgrade: false }).idx);
        game.Do(() => Tab.CreateEquipUpgradeWindow(main)).Wait(0.7f).Shot("gear-enhance-empty");
        // The main piece is left out so that it cannot be its own material. Fewer than three
        // matches are accepted. ToArray finishes the query inside the game call, before the loop
        // below starts changing the window.
        var materials = game.Ask(() =>
            Tab
                .equipDataList.Where(piece => piece.idx != main && piece.equipGrade <= EquipmentGrade.Normal)
                .Take(3)
                .Select(piece => piece.idx)
                .ToArray()
        );
        foreach (var material in materials)
            game.Do(() => Tab.equipUpgradeWindow!.set_EquipUpgradeItem(material));
        game.Wait(0.7f).Shot("gear-enhance-materials");
        game.Click("EnhanceNow");
        // The confirmation does not have to appear, so it is answered only when its button can be
        // clicked.
        if (game.CanClick("Yes"))
            game.Click("Yes");
        game.Wait(0.6f).Shot("gear-enhance-effect");
        game.Wait(1.5f).Shot("gear-enhance-after");
        game.Click("CloseEnhance").Wait(0.3f);

        var unique = game.Ask(() => Pieces.First(piece => piece is { equipUnitIdx: 0, isRelics: true }).idx);
        game.Do(() => Tab.CreateEquipRelicsWindow(UserMain.instance.get_EquipItemData(unique)!))
            .Wait(0.5f)
            .Shot("gear-relics");
        // Closes the relics window before the next one opens over the same panel.
        game.Press(Key.Escape).Wait(0.3f);

        var set = game.Ask(() =>
            Pieces.First(piece => piece is { equipUnitIdx: 0, equipGrade: EquipmentGrade.Set }).idx
        );
        game.Do(() => Tab.CreateEquipTransWindow(UserMain.instance.get_EquipItemData(set)!))
            .Wait(0.5f)
            .Shot("gear-transcend");
        game.Press(Key.Escape).Wait(0.3f);

        var hero = game.Ask(() => UserMain.instance.Heroes.First(hero => hero.unitTableData.haveDedicatedEquip).idx);
        // The new page's arguments name no hero, so SelectedUnit must be set before Replace. A
        // hero page is already open, so waiting for that kind of screen would pass at once; the
        // wait compares the shown hero's id instead.
        game.Do(() =>
            {
                GameData.SelectedUnit = UserMain.instance.get_UnitData(hero);
                UIManager.instance.Replace(new UnitInfoArgs());
            })
            .Until(() => Page.ShownHero != null && Page.ShownHero.idx == hero)
            .Wait(0.3f)
            .Click("Signature")
            .Wait(0.5f)
            .Shot("gear-dedicated");
    }

    /// <summary>A piece of armour and a rune in detail, with the attack types that may use them.</summary>
    [Shots]
    static void Detail(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        game.Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.3f);
        game.Click("Piece1").Wait(0.5f).Shot("gear-detail");
        // A set piece with relic options in both last slots shows its set effect under the closer rows. The picture gives
        // a held set piece two relic stats of its own, for this screen only.
        var full = game.Ask(() =>
        {
            // Zero answers that the account holds no set piece, and the full detail is then left
            // out while the run goes on.
            var piece = Pieces.FirstOrDefault(piece => piece.equipGrade == EquipmentGrade.Set);
            if (piece == null)
                return 0;
            (piece.opTypeList[5], piece.opTypeList[6]) = (StatType.Hp, StatType.AD);
            return piece.idx;
        });
        if (full != 0)
            game.Do(() => Tab.MakeSubWindow(full, Page.ShownHero!, Tab.Node)).Wait(0.5f).Shot("gear-detail-full");
        // The rune is on another tab, and Rune1 can be clicked only after Tab4 has been shown.
        game.Click("Tab4").Wait(0.3f).Click("Rune1").Wait(0.5f).Shot("gear-detail-rune");
    }

    /// <summary>A transcendence whose window was hidden in the middle of its effect: the new options over the next step.</summary>
    [Shots]
    static void TranscendedWhileHidden(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        game.Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.2f);
        // Needs an unworn piece that can be transcended; without one First throws.
        var set = game.Ask(() => Pieces.First(piece => piece is { equipUnitIdx: 0, isTrans: true }).idx);
        game.Do(() => Tab.CreateEquipTransWindow(UserMain.instance.get_EquipItemData(set)!)).Wait(0.5f);
        // Input being taken shows that the effect has begun. Hiding the window before that would
        // not catch it in the middle.
        game.ClickAndGoOn("TranscendNow").Until(() => UIManager.instance.InputTaken);
        game.Do(() => Tab.equipTransWindow!.Node.SetActive(false)).Wait(0.3f);
        // The result popup is awaited only after the window is shown again, since its appearing
        // then is what this picture is about.
        game.Do(() => Tab.equipTransWindow!.Node.SetActive(true))
            .Until(PopUpUI.EquipTransResultPop)
            .Wait(1.5f)
            .Shot("gear-transcended-when-back");
    }
}
