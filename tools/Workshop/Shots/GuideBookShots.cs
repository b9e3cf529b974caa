/*
 * Pictures the guide book and the item popups that chat links open. Pages goes from the lobby
 * through the menu to the book, takes each page, then returns to single pages to open their
 * windows. Those windows are opened from code with an id found in the rows or tables, so no item
 * has to be clicked. ItemLinks needs only the lobby and adds its popups directly.
 */
namespace Vantorel.Workshop.Shots;

static class GuideBookShots
{
    /// <summary>
    /// Holds a book only while that screen is open, so use it after the Until that waits for the
    /// screen.
    /// </summary>
    static GuideBookUI Book => (GuideBookUI)UIManager.instance.FindUIBase(UI_InfoType.GuideBookUI)!;

    /// <summary>The guide book's six pages from the lobby, then the windows of the gear, rune and dedicated pages.</summary>
    [Shots]
    static void Pages(Game game)
    {
        game.EnterLobby()
            .Click("Menu")
            .Click("Collection")
            .Until(UI_InfoType.GuideBookUI)
            .Wait(0.3f)
            .Shot("guidebook-story");
        // One name serves as both click target and picture name: HeroPage is saved as
        // guidebook-heropage. The dedicated page gets a longer wait than the others before its
        // picture.
        foreach (var page in new[] { "HeroPage", "GearPage", "RunePage", "CombinationPage", "DedicatedPage" })
            game.Click(page).Wait(page == "DedicatedPage" ? 2 : 0.3f).Shot($"guidebook-{page.ToLowerInvariant()}");

        // Escape closes the dungeon window again, so that the next page button is not covered.
        game.Click("CombinationPage")
            .Click("CombinationDungeon")
            .Wait(0.5f)
            .Shot("guidebook-combination-dungeon")
            .Press(Key.Escape)
            .Wait(0.4f);
        game.Click("DedicatedPage")
            .Do(() =>
            {
                // Takes the first item of the first row that has one. The cast holds because
                // DedicatedPage was clicked just before, which makes it the current page.
                var piece = ((DedicatedEquipGuideBookUI)Book.CurrentPage).Rows.SelectMany(row => row.ItemList).First();
                ((DedicatedEquipGuideBookUI)Book.CurrentPage).DedicatedEquipGuideBookInfo(piece.itemData!.itemID);
            })
            .Wait(0.3f)
            .Shot("guidebook-dedicated-window")
            .Press(Key.Escape);

        game.Click("GearPage")
            .Do(() =>
            {
                var page = (EquipmentGuideBookUI)Book.CurrentPage;
                // Any set piece will do, so the first in the table is used. Two Escapes end this
                // chain, because the list of sources opens on top of the gear window.
                page.EquipGuideBookInfo(
                    TableDataManager
                        .Instance.get_EquipmentDicEnumerator()
                        .First(row => row.grade == EquipmentGrade.Set)
                        .tableID
                );
            })
            .Wait(0.3f)
            .Shot("guidebook-gear-window")
            .Click("Transcend")
            .Wait(0.2f)
            .Shot("guidebook-gear-window-transcended")
            .Click("Transcend")
            .Click("WhereToGet")
            .Wait(0.3f)
            .Shot("guidebook-gear-sources")
            .Press(Key.Escape)
            .Press(Key.Escape);

        game.Click("RunePage")
            .Wait(0.3f)
            .Do(() =>
            {
                var page = (RuneGuideBookUI)Book.CurrentPage;
                // The first item of the last row, so the page must have rows and that row an item.
                page.RuneGuideBookInfo(page.Rows[^1].ItemList[0].itemData!.itemID);
            })
            .Wait(0.3f)
            .Shot("guidebook-rune-window")
            .Press(Key.Escape);
    }

    /// <summary>The item links of the chat: a transcended set piece and a rune.</summary>
    [Shots]
    static void ItemLinks(Game game)
    {
        // Both links open the same kind of popup. The first must be closed before the second is
        // added, or the second Until would be met by the old popup and the wrong item pictured.
        // The rune's id is a table key plus 2, in the same way as IconShots adds a RuneGrade to
        // such a key.
        game.EnterLobby()
            .Do(() =>
                PopUpManager.instance.addPopDialog(
                    PopUpUI.EquipInfoPopup,
                    new ChatItemArgs(
                        ItemType.Equip,
                        TableDataManager
                            .Instance.get_EquipmentDicEnumerator()
                            .First(row => row.grade == EquipmentGrade.Set)
                            .tableID,
                        1
                    )
                )
            )
            .Until(PopUpUI.EquipInfoPopup)
            .Wait(0.3f)
            .Shot("chat-gear-link")
            .Press(Key.Escape)
            .Do(() =>
                PopUpManager.instance.addPopDialog(
                    PopUpUI.EquipInfoPopup,
                    new ChatItemArgs(ItemType.Rune, TableDataManager.Instance.DicRuneTable.Keys.First() + 2, null)
                )
            )
            .Until(PopUpUI.EquipInfoPopup)
            .Wait(0.3f)
            .Shot("chat-rune-link");
    }
}
