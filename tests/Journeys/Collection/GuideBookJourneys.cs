/*
 * Walks the guide book page by page and checks what each page lists, which windows it opens and
 * how the back key, a replayed scene or the chat leads back to it. OpenBook reaches it through the
 * lobby menu, and Page reads the page that is open at that moment. The gear tests share one sword,
 * whose bEquipTrans flag sits on the table row itself, so they also check that closing a window
 * clears it. Expected counts mostly come from the game's tables, so new rows there need no change
 * here.
 */
namespace Vantorel.Journeys.Collection;

public sealed class GuideBookJourneys
{
    static GuideBookUI Book => (GuideBookUI)UIManager.instance.FindUIBase(UI_InfoType.GuideBookUI)!;

    /// <summary>
    /// The cast throws when another page is open, so each use also proves that the right tab was
    /// reached.
    /// </summary>
    static T Page<T>()
        where T : GuideBookDetailUI => (T)Book.CurrentPage;

    static Game OpenBook(Game game) => game.Click("Menu").Click("Collection").Until(UI_InfoType.GuideBookUI).Wait(0.3f);

    /// <summary>The first set-grade sword, which has a transcended form.</summary>
    static EquipmentTableData SetSword() =>
        TableDataManager
            .Instance.get_EquipmentDicEnumerator()
            .First(row =>
                row is { equipmentType: EquipmentType.Weapon, equipmentDetailType: 1, grade: EquipmentGrade.Set }
            );

    /// <summary>
    /// Plain values to keep outside the game: the id builds the name of the sword's button, and the
    /// name is what the detail window must show.
    /// </summary>
    static (int Id, string Name) SetSwordName() => (SetSword().tableID, SetSword().name);

    [Fact]
    public void The_book_and_the_chats_item_link_open_alone_without_a_fault()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        foreach (var kind in new[] { nameof(UI_InfoType.GuideBookUI), nameof(PopUpUI.EquipInfoPopup) })
            Assert.Empty(game.Ask(() => Alone.Check(kind)));
    }

    [Fact]
    public void Every_page_shows_its_contents_and_the_back_key_closes_a_pages_window_before_the_book()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        OpenBook(game).See("Worlds");
        Assert.True(game.Ask(() => Page<StoryGuideBookUI>() is { Worlds.Count: > 1, Chapters.Count: > 0 }));

        // Every hero of the element is in a band, material heroes too; monsters never.
        game.Click("HeroPage").Wait(0.2f);
        // No element has been chosen yet, so the count is made for fire, the one the page opens
        // on. Bands of 3, 4 and 5 heroes give 12, and the table must hold 12 fire heroes of the
        // two groups.
        var (shown, heroes) = game.Ask(() =>
            (
                Page<UnitGuideBookUI>().Rows.Sum(row => row.UnitList_.Count),
                TableDataManager.Instance.DicUnitTable.Values.Count(unit =>
                    unit is { elementType: Element.Fire, monGroupType: MonGroupType.Normal or MonGroupType.MatUnit }
                )
            )
        );
        Assert.Equal(heroes, shown);

        // A set piece shows its transcended form, and the back key closes the window without leaving the book.
        var sword = game.Ask(SetSwordName);
        game.Click("GearPage").Wait(0.2f).Click($"Gear{sword.Id}").Wait(0.3f).See(sword.Name);
        game.Click("Transcend").Wait(0.2f);
        // SetSword finds the row in the table anew, so this shows that the button marks the shared
        // row and not a copy held by the window.
        Assert.True(game.Ask(() => SetSword().bEquipTrans));
        game.Press(Key.Escape).Wait(0.3f);
        Assert.True(
            game.Ask(() =>
                Page<EquipmentGuideBookUI>().InfoWindow == null
                && !SetSword().bEquipTrans
                && UIManager.instance.NowKind == UI_InfoType.GuideBookUI
            )
        );

        game.Click("RunePage").Wait(0.2f);
        // One row for each rune grade, the highest grade serving as the count.
        Assert.Equal((int)game.Ask(() => DefineClass.MaxRuneGrade), game.Ask(() => Page<RuneGuideBookUI>().Rows.Count));

        game.Click("CombinationPage").Wait(0.2f);
        Assert.Equal(
            game.Ask(() => TableDataManager.Instance.DicPartyCombieTableData.Count),
            game.Ask(() => Page<CombiGuideBookUI>().Rows.Count)
        );
        game.Click("CombinationDungeon").Wait(0.4f);
        Assert.True(game.Ask(() => Page<CombiGuideBookUI>().PanelOpen));
        // The combination's window lies over the list and the story whole, no card or line running out from under it.
        Assert.Empty(game.Ask(() => LayoutFaults.WindowsOverParts().ToArray()));
        game.Press(Key.Escape).Wait(0.4f);
        Assert.False(game.Ask(() => Page<CombiGuideBookUI>().PanelOpen));

        // The dedicated piece's level stays within 1 to 10.
        game.Click("DedicatedPage").Wait(0.2f);
        Assert.Equal(6, game.Ask(() => Page<DedicatedEquipGuideBookUI>().Rows.Count));
        // The node's name is also what Click looks for, so no id is needed to press the first
        // piece.
        var piece = game.Ask(() =>
            Page<DedicatedEquipGuideBookUI>().Rows.SelectMany(row => row.ItemList).First().Node.Name
        );
        // At level 1 the press down must change nothing.
        game.Click(piece).Wait(0.3f).See("Lv.1").Click("LevelDown").See("Lv.1");
        // Nine presses lead from 1 to 10, and the other two must leave it there.
        for (int i = 0; i < 11; i++)
            game.Click("LevelUp");
        game.See("Lv.10").Press(Key.Escape).Wait(0.3f);
        Assert.Null(game.Ask(() => Page<DedicatedEquipGuideBookUI>().InfoWindow));

        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu);
    }

    [Fact]
    public void A_story_scene_replayed_from_the_story_page_comes_back_to_the_same_world()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        OpenBook(game);
        // The second world of the list, so that coming back to the first one would fail the test.
        var world = game.Ask(() => Page<StoryGuideBookUI>().Worlds[1].worldIndex);
        game.Click($"World{world}").Wait(0.3f);
        // Chapters are stage indexes, compared with the player's progress in the same type of
        // dungeon. With progress at 5, a chapter at 5 can be replayed and one at 6 cannot.
        var stage = game.Ask(() =>
            Page<StoryGuideBookUI>()
                .Chapters.First(stage => stage <= UserMain.instance.getStageIndex(StageIndex.Type(stage)))
        );
        Assert.Equal(world, game.Ask(() => Page<StoryGuideBookUI>().nSaveWorldIDX));

        game.Click($"Replay{stage}").Until(() => Main.Instance.MainState == MainState.Game, 60);
        Assert.Equal(DungeonType.StoryDungeonReplay, game.Ask(() => GameData.SelectedDungeonData.dungeonType));
        // Nothing is pressed during the scene: it has to play to its end and open the book by
        // itself, hence the long limit.
        game.Until(UI_InfoType.GuideBookUI, 240).Wait(0.5f);
        // The book's tab is kept in GameData, while the inner tab and the world are read from the
        // page now open, so all three must have survived the replay.
        Assert.Equal(
            (0, 1, world),
            game.Ask(() =>
                (GameData.GuideBookTapNum, Page<StoryGuideBookUI>().nSaveTapNum, Page<StoryGuideBookUI>().nSaveWorldIDX)
            )
        );
        game.See(StoryGuideBookObjTitle(game, world));
    }

    static string StoryGuideBookObjTitle(Game game, int world) => game.Ask(() => StoryGuideBookObj.WorldName(world));

    [Fact]
    public void A_chapter_beyond_the_players_progress_only_says_so()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        OpenBook(game);
        // The reverse of the replay test's condition: the first chapter whose index lies above the
        // player's progress.
        var locked = game.Ask(() =>
            Page<StoryGuideBookUI>()
                .Chapters.First(stage => stage > UserMain.instance.getStageIndex(StageIndex.Type(stage)))
        );
        game.Click($"Replay{locked}").Until(PopUpUI.TimePop).See("Clear this stage first");
        // Still in the menu, so the press brought up the notice without starting the scene.
        Assert.Equal(MainState.Menu, game.Ask(() => Main.Instance.MainState));
    }

    [Fact]
    public void The_sources_of_a_piece_lead_to_the_smithy_and_the_back_key_unwinds_window_by_window()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var sword = game.Ask(SetSwordName);
        OpenBook(game).Click("GearPage").Wait(0.2f).Click($"Gear{sword.Id}").Wait(0.3f);
        game.Click("WhereToGet").Wait(0.3f).See("Where to find");
        Assert.True(game.Ask(() => Page<EquipmentGuideBookUI>().PosWindow != null));
        // The page remembers the piece's id while its sources are shown and drops back to 0 once
        // that window closes.
        Assert.Equal(sword.Id, game.Ask(() => Page<EquipmentGuideBookUI>().nSaveItemIdx));

        // The sources window goes first, and the detail window comes back; then that one; then the book.
        game.Press(Key.Escape).Wait(0.3f);
        Assert.True(
            game.Ask(() =>
                Page<EquipmentGuideBookUI>() is var page
                && page.PosWindow == null
                && page.InfoWindow != null
                && page.InfoWindow.Node.IsActiveSelf
                && page.nSaveItemIdx == 0
            )
        );
        game.Press(Key.Escape).Wait(0.3f);
        Assert.True(
            game.Ask(() => Page<EquipmentGuideBookUI>() is var page && page.InfoWindow == null && !page.bBackActive)
        );

        // Both windows are closed by now, so the way to the sources is walked again from the list.
        game.Click($"Gear{sword.Id}")
            .Wait(0.3f)
            .Click("WhereToGet")
            .Wait(0.3f)
            .Click("Smithy")
            .Until(UI_InfoType.UI_Smithy);
    }

    /// <summary>
    /// The flag lives on the shared table row, so one left set would rename the piece wherever it
    /// is shown. The last check looks for the row's transName or, where it has none, the plain name
    /// with a plus: "Blade" would give "Blade+".
    /// </summary>
    [Fact]
    public void Leaving_the_book_over_a_transcended_window_leaves_the_piece_plain_elsewhere()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var sword = game.Ask(SetSwordName);
        OpenBook(game).Click("GearPage").Wait(0.2f).Click($"Gear{sword.Id}").Wait(0.3f).Click("Transcend").Wait(0.2f);
        Assert.True(game.Ask(() => SetSword().bEquipTrans));

        // The top bar's back button closes the window first, as the back key does.
        game.Click("Back").Wait(0.3f);
        Assert.False(game.Ask(() => SetSword().bEquipTrans));
        // The button belongs to the detail window, so its absence shows that the window went and
        // not just the flag.
        Assert.False(game.CanClick("Transcend"));

        // A book closed with the window still open lets go of the flag too.
        game.Click($"Gear{sword.Id}").Wait(0.3f).Click("Transcend").Wait(0.2f);
        // This takes the book down without the back key, so the window's usual way of closing is
        // not what clears the flag here.
        game.Do(() => UIManager.instance.release_UI()).Wait(0.5f);
        Assert.Null(game.Ask(() => UIManager.instance.FindUIBase(UI_InfoType.GuideBookUI)));
        Assert.False(game.Ask(() => SetSword().bEquipTrans));
        // Elsewhere the piece goes by its own name again, not the transcended one.
        Assert.False(
            game.Ask(() => new ItemData(SetSword()).get_ItemName().Contains(SetSword().transName ?? sword.Name + "+"))
        );
    }

    [Fact]
    public void Coming_back_from_the_chat_leaves_an_open_detail_window_as_it_was()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var sword = game.Ask(SetSwordName);
        OpenBook(game).Click("GearPage").Wait(0.2f).Click($"Gear{sword.Id}").Wait(0.3f);

        game.Click("Chat").Until(UI_InfoType.UI_Chatting).Click("Close").Until(UI_InfoType.GuideBookUI).Wait(0.3f);
        // The window must hold the very same piece, and the return must not open the sources
        // window over it.
        Assert.True(
            game.Ask(() =>
                Page<EquipmentGuideBookUI>() is var page
                && page.PosWindow == null
                && page.InfoWindow != null
                && page.InfoWindow.pEquipTableData == SetSword()
            )
        );
        game.See(sword.Name);
    }

    [Fact]
    public void A_hero_of_the_hero_page_opens_the_collection_book_browsing_its_band()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        OpenBook(game).Click("HeroPage").Wait(0.2f);
        // A band of at least two heroes is needed, as the second one is pressed and the book
        // should have others to browse to.
        var band = game.Ask(() =>
            Page<UnitGuideBookUI>()
                .Rows.First(row => row.UnitList_.Count > 1)
                .UnitList_.Select(hero => hero.unitTableID)
                .ToArray()
        );
        game.Click($"Hero{band[1]}").Until(UI_InfoType.CharacterBook).Wait(0.3f);
        Assert.Equal(band[1], game.Ask(() => GameData.SelectedUnitTableID));
        // Order counts as well: for a band of 11, 12 and 15 with 12 pressed, the selection is 12
        // and the list stays 11, 12, 15.
        Assert.Equal(band, game.Ask(() => GameData.m_aUnitIDList.ToArray()));
        Assert.True(
            game.Ask(() =>
                ((IllustartedCharacterBook)UIManager.instance.FindUIBase(UI_InfoType.CharacterBook)!).Browses
            )
        );
    }
}
