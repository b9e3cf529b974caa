/*
 * Walks the game through the bag's tabs and modes and takes a named picture at each stop. Each
 * marked method starts with OpenBag, which goes in through the lobby, then follows one chain of
 * clicks by name, waits and shots. Order matters within a method, because a click acts on whatever
 * tab, mode or window the earlier steps left open.
 */
namespace Vantorel.Workshop.Shots;

static class InventoryShots
{
    /// <summary>
    /// Looked up anew at each use, not stored. The ! only quiets the compiler: if the lookup gives
    /// null, reading Shown throws.
    /// </summary>
    static Inventory_Main Bag => (Inventory_Main)UIManager.instance.FindUIBase(UI_InfoType.Inventory_Main)!;

    static Game OpenBag(Game game) => game.EnterLobby().Click("Menu").Click("Bag").Wait(0.5f);

    [Shots]
    static void ItemTabs(Game game)
    {
        OpenBag(game)
            .Click("Tab2")
            .Wait(0.3f)
            .Click("Epb9")
            .Click("SellOne")
            .Wait(0.3f)
            .Click("More")
            .Shot("inventory-sell-window");
        game.Click("Close").Click("SellMode");
        // The cast needs an item tab to be showing. ToArray settles at most eight ids before the
        // clicks below begin; id 9 becomes a click on Epb9, and an empty list clicks nothing.
        var listed = game.Ask(() => ((InvenItemTab)Bag.Shown!).Listed.Select(item => item.itemID).Take(8).ToArray());
        foreach (var id in listed)
            game.Click($"Epb{id}");
        game.Wait(0.3f).Shot("inventory-sell-mode");
        game.Click("Tab3").Wait(0.5f).Shot("inventory-soul-stones");
        game.Click("Tab5").Wait(0.5f).Shot("inventory-materials");
        game.Click("Tab6").Wait(0.5f).Shot("inventory-other-items");
        game.Click("EtcIt9").Click("Compose").Click("More").Wait(0.3f).Shot("inventory-element-compose");
        game.Press(Key.Escape).Click("EtcIt41").Click("Compose").Wait(0.3f).Shot("inventory-ink-compose");
    }

    /// <summary>A new player's bag, whose tabs are mostly empty.</summary>
    [Shots(Account.AfterTutorial)]
    static void EmptyTabs(Game game)
    {
        OpenBag(game).Click("Tab3").Wait(0.5f).Shot("inventory-empty-soul-stones");
        game.Click("Tab4").Wait(0.5f).Shot("inventory-empty-runes");
    }

    [Shots]
    static void Boxes(Game game)
    {
        OpenBag(game).Click("Tab2").Wait(0.3f).Click("Epb139").Click("Use").Wait(0.5f).Shot("inventory-box");
        game.Click("OpenOne").Wait(0.8f).Shot("inventory-box-spinning");
        // Waits 3 on top of the 0.8 above, so the same opening is pictured twice, first spinning
        // and then with its result.
        game.Wait(3).Shot("inventory-box-one");
        game.Click("OpenTen").Wait(6).Shot("inventory-box-ten");
    }

    [Shots]
    static void RuneTab(Game game)
    {
        OpenBag(game).Click("Tab4").Wait(0.5f).Shot("inventory-runes");
        game.Click("ShowWornRunes").Wait(0.3f).Shot("inventory-runes-worn").Click("ShowWornRunes");
        game.Click("RuneCommand1").Wait(0.4f).Shot("inventory-rune-enhance");
        game.Click("InvenAutoEnhance").Wait(0.4f).Shot("inventory-rune-enhance-popup").Click("Close");
        game.Click("CloseRunePanel").Click("RuneCommand2").Wait(0.4f).Shot("inventory-rune-compose");
        game.Click("InvenComposeSkillRunes").Wait(0.3f).Shot("inventory-rune-compose-skill");
        game.Click("CloseRunePanel").Click("RuneSellMode").Click("Rune1").Click("Rune2").Wait(0.3f);
        game.Shot("inventory-rune-sale");
        // RuneCommand1 led to the enhance panel above; in sell mode the same name brings up the
        // filter, so this must come before RuneSellMode is clicked again.
        game.Click("RuneCommand1").Wait(0.4f).Shot("inventory-rune-sale-filter").Click("FilterOk").Wait(0.2f);
        game.Click("RuneSellMode").Click("ConvertChosenRune").Wait(0.4f).Shot("inventory-rune-conversion");
    }

    [Shots]
    static void Equipment(Game game)
    {
        OpenBag(game).Shot("inventory-equipment");
        game.Click("ShowWorn").Wait(0.3f).Click("Piece1").Wait(0.3f).Shot("inventory-equipment-worn");
        game.Click("ShowWorn")
            .Wait(0.3f)
            .Click("Filter3")
            .Click("Piece2")
            .Wait(0.3f)
            .Shot("inventory-equipment-armour");
        game.Click("Filter1").Click("EnhanceMode").Click("Piece3").Wait(0.8f);
        game.Shot("inventory-equipment-enhance");
        game.Press(Key.Escape)
            .Click("SellMode")
            .Click("Piece1")
            .Click("Piece2")
            .Wait(0.3f)
            .Shot("inventory-equipment-sale");
        // With SellMode on, EnhanceMode brings up the filter, not the enhance view pictured
        // earlier.
        game.Click("EnhanceMode").Wait(0.3f).Shot("inventory-equipment-filter").Press(Key.Escape).Wait(0.3f);
        // Switches to composing by a direct call, not a click, so the equipment tab must still be
        // the one showing.
        game.Press(Key.Escape).Wait(0.3f).Do(() => ((InvenEquipUI)Bag.Shown!).ChangeUIStat(BaseUIStat.COM));
        game.Wait(0.3f).Shot("inventory-equipment-compose");
    }
}
