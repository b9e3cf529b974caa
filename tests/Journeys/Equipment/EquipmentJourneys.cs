/*
 * Plays the equipment tab of the hero page: dressing a hero by Auto Equip and by hand, comparing a
 * free piece with the worn one, and being refused by Compose. A journey finds its hero or piece by
 * a condition on the live list, turns that position into a button name counted from 1, and keeps
 * the idx for later checks. Results are read from the client's data, and the dressing journey also
 * checks them against the server and after a restart. The Compose journeys install UnmarkedLocks
 * before they touch a piece and expect its Told list to stay empty.
 */
namespace Vantorel.Journeys.Equipment;

public sealed class EquipmentJourneys
{
    static UserMain Player => UserMain.instance;

    static UnitList List => (UnitList)UIManager.instance.FindUIBase(UI_InfoType.UnitList)!;

    static UnitInfoUI Page => Roads.HeroPage;

    static EquipUI Tab => Page.Node.GetInChildren<EquipUI>()!;

    [Fact]
    public void Auto_equip_dresses_a_bare_hero_in_the_best_that_fits_raises_its_power_and_remove_all_undoes_it()
    {
        using var game = Roads.HeroList();
        // Needs a bare hero for whom the bag holds something wearable, so that Auto Equip has work
        // to do. If none is among the first twelve, the -1 fails at the lookup that follows.
        var position = game.Ask(() =>
            List
                .ListedHeroes.Take(12)
                .ToList()
                .FindIndex(hero => !hero.WornEquipment.Any() && Player.Check_UnitEquipAbleItem(hero))
        );
        var hero = game.Ask(() => List.ListedHeroes[position].idx);
        var power = game.Ask(() => Player.get_UnitData(hero)!.power);

        game.Click($"Hero{position + 1}").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.2f);
        // The grid must offer only what the shown hero can wear.
        Assert.True(game.Ask(() => Tab.equipDataList.All(piece => EquipmentRules.Fits(Page.ShownHero!, piece))));
        // Picked by the game's own rules from the whole bag, and before the button is pressed,
        // because afterwards the same pieces are worn and the picks could differ.
        var expected = game.Ask(() =>
            EquipmentRules.AutoWearPicks(Page.ShownHero!, Player.get_EquipItemEnumerator().Select(pair => pair.Value))
        );

        game.Click("Auto Equip").Until(() => Player.get_UnitData(hero)!.WornEquipment.Count() == expected.Count);
        // Equal counts ended the wait; this compares the pieces themselves, sorted because the
        // slot order does not matter.
        Assert.Equal(
            expected.Select(pick => pick.Index).Order(),
            game.Ask(() => Player.get_UnitData(hero)!.WornEquipment.Select(piece => piece.idx).Order().ToArray())
        );
        Assert.True(game.Ask(() => Player.get_UnitData(hero)!.power) > power);
        game.Shot("EquipmentTab");

        // A free piece that is not a ring opens in detail beside the one worn in its slot, and is worn from there.
        var free = game.Ask(() =>
            Tab
                .equipDataList.ToList()
                .FindIndex(piece => piece is { equipUnitIdx: 0, table.equipmentType: not EquipmentType.Ring })
        );
        // The idx names the piece for the rest of the journey, through the wearing and the
        // restart, where its grid position may change.
        var chosen = game.Ask(() => Tab.equipDataList[free].idx);
        // Waits for the inner window too: it holds the worn piece, and the picture is meant to
        // show both.
        game.Click($"Piece{free + 1}")
            .Until(() => Tab.selectEquipWindow != null && Tab.selectEquipWindow.GetLWindow != null)
            .Wait(0.2f);
        game.Shot("EquipmentCompare");
        game.Click("Wear").Until(() => Player.get_EquipItemData(chosen)!.equipUnitIdx == hero);
        // Wearing from the detail window closes it without a further press.
        Assert.True(game.Ask(() => Tab.selectEquipWindow == null));

        // Escape takes away the detail window and must not leave the hero page with it.
        game.Click($"Piece1").Until(() => Tab.selectEquipWindow != null);
        game.Press(Key.Escape).Until(() => Tab.selectEquipWindow == null);
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
        // The first tab prints the hero's power as plain digits, so the figure is looked for
        // without grouping.
        game.Click("Tab1").See($"{game.Ask(() => Player.get_UnitData(hero)!.power)}");
        game.CompareWithServer();

        game.Restart().EnterLobby();
        // Asks only that the piece worn by hand was kept; the comparison with the server above
        // covers the rest of the state.
        Assert.Contains(
            chosen,
            game.Ask(() => Player.get_UnitData(hero)!.WornEquipment.Select(piece => piece.idx).ToArray())
        );

        game.Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        // Searches the whole list afresh by idx, since the hero's place may have changed along
        // with its power.
        position = game.Ask(() => List.ListedHeroes.ToList().FindIndex(listed => listed.idx == hero));
        game.Click($"Hero{position + 1}").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.2f);
        game.Click("Remove All").Until(() => !Player.get_UnitData(hero)!.WornEquipment.Any());
        game.Press(Key.Escape).Until(UI_InfoType.UnitList);
        game.CompareWithServer();
    }

    [Fact]
    public void A_worn_piece_that_the_bag_counts_as_free_opens_beside_a_free_one_once()
    {
        using var game = Roads.HeroList();
        var position = game.Ask(() =>
            List
                .ListedHeroes.Take(12)
                .ToList()
                .FindIndex(hero => !hero.WornEquipment.Any() && Player.Check_UnitEquipAbleItem(hero))
        );
        game.Click($"Hero{position + 1}").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.2f);
        game.Click("Auto Equip").Until(() => Page.ShownHero!.WornEquipment.Any()).Wait(0.5f);
        // The free piece must share its type with one the hero wears, or no worn piece would open
        // beside it. Rings are left out, as in the journey above.
        var free = game.Ask(() =>
            Tab
                .equipDataList.ToList()
                .FindIndex(piece =>
                    piece is { equipUnitIdx: 0, table.equipmentType: not EquipmentType.Ring }
                    && Page.ShownHero!.WornEquipment.Any(worn => worn.table.equipmentType == piece.table.equipmentType)
                )
        );

        // As the bag may have it for a moment when a reply about the piece comes apart from the hero's.
        game.Do(() =>
        {
            // Marks the pieces as free in the bag while the hero still wears them, so that the two
            // disagree.
            foreach (var worn in Page.ShownHero!.WornEquipment)
                worn.setEquipUnitIdx(0);
        });
        game.Click($"Piece{free + 1}")
            .Until(() => Tab.selectEquipWindow != null && Tab.selectEquipWindow.GetLWindow != null)
            .Wait(0.2f);
        // The chosen piece's window holds one window for the worn piece. That one now shows a
        // piece marked free, and must not in turn open a window of its own beside it.
        Assert.Null(game.Ask(() => Tab.selectEquipWindow!.GetLWindow!.GetLWindow));
    }

    /// <summary>
    /// A piece of the top grades that is not fully enhanced: its Compose wears the grade's lock in the bag as on the hero
    /// page, since enhancing it would still leave it out, and a press on either says so.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_top_grade_piece_not_yet_enhanced_is_told_its_grade_by_compose_in_the_bag_and_on_the_hero_page(
        bool inBag
    )
    {
        using var game = (
            inBag
                ? Game.Start(Account.Veteran)
                    .EnterLobby()
                    .Click("Menu")
                    .Click("Bag")
                    .Until(UI_InfoType.Inventory_Main)
                    .Wait(0.2f)
                : Roads.HeroTab(Roads.EquipmentTab)
        ).Do(UnmarkedLocks.Install);
        var told = game.Ask(() => Texts.PopUp.TopGradesCannotCompose);
        // Looks in the first 18 places of whichever list is open. The piece must be short of its
        // top refine, since a fully enhanced one would not show which reason comes first.
        var at = game.Ask(() =>
            Shown()
                .Take(18)
                .ToList()
                .FindIndex(piece => piece is { equipUnitIdx: 0, isMaxGrade: true, isMaxUpgrade: false })
        );
        Assert.InRange(at, 0, 17);
        // The same command has a different node name on the two screens.
        var compose = inBag ? "ComposeMode" : "Compose";
        game.Click($"Piece{at + 1}").Until(() => Command(compose).LockMessage == told);
        game.Click(compose).Until(PopUpUI.TimePop).See(told);
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));

        IReadOnlyList<EquipmentData> Shown() =>
            inBag
                ? (
                    (InvenEquipUI)((Inventory_Main)UIManager.instance.FindUIBase(UI_InfoType.Inventory_Main)!).Shown!
                ).InvenEquipmentDataList
                : Tab.equipDataList;

        // Single demands exactly one active button of that name, so a duplicate fails instead of
        // being chosen at random.
        static Button Command(string name) =>
            Button.All.Single(button => button.Node.IsActive && button.Node.Name == name);
    }

    /// <summary>The detail window's Compose asks about the grade first: a top-grade piece is told so however enhanced.</summary>
    [Theory]
    [InlineData(false, "Enhance it fully first.")]
    [InlineData(true, "cannot be composed")]
    public void Composing_a_piece_that_may_not_be_composed_is_shut_refused_with_its_message_and_opens_nothing(
        bool topGrade,
        string told
    )
    {
        // The top grades lead the list; the other order puts the lower ones first.
        using var game = Roads.HeroTab(Roads.EquipmentTab).Do(UnmarkedLocks.Install);
        if (!topGrade)
            game.Click("Order").Wait(0.2f);
        // A top-grade piece is accepted at any refine, because its grade alone must refuse it. The
        // other case needs a piece below both the top grade and its top refine, so that only the
        // missing enhancement can be the reason.
        var shown = game.Ask(() =>
            Tab
                .equipDataList.Take(24)
                .ToList()
                .FindIndex(piece =>
                    piece.equipUnitIdx == 0
                    && (topGrade ? piece.isMaxGrade : piece is { isMaxUpgrade: false, isMaxGrade: false })
                )
        );
        Assert.InRange(shown, 0, 23);
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        game.Click($"Piece{shown + 1}").Until(() => Tab.selectEquipWindow != null).Wait(0.2f);
        // The button is locked but still answers a press, which is how the player gets to read the
        // reason.
        Assert.True(
            game.Ask(() => Button.All.Single(button => button.Node.IsActive && button.Node.Name == "Compose").IsLocked)
        );
        game.Click("Compose").See(told);
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));
        // A refusal must leave no trace: no compose window, no changed tab state and no gold
        // spent.
        Assert.True(game.Ask(() => Tab.equipComposeWindow == null));
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.equipUIState));
        Assert.Equal(gold, game.Ask(() => Player.playerPoint(PointType.Gold)));
    }
}
