/*
 * Plays the rune tab of the hero page through the real buttons: wearing, replacing, selling,
 * enhancing in bulk, converting and composing runes. Each test starts its own game, opens the tab,
 * notes a rune's idx from the grid's list, and then follows that idx in the player's data, since
 * places in the grid shift as runes are worn or spent. Buttons count from one and lists from zero,
 * so Rune1 is runeDataList[0]. The static getters read live game state and are evaluated inside
 * Ask, Do or Until. CompareWithServer closes a stretch of play by holding the client's state
 * against the server's.
 */
namespace Vantorel.Journeys.Equipment;

public sealed class RuneJourneys
{
    static UserMain Player => UserMain.instance;

    static UnitInfoUI Page => Roads.HeroPage;

    /// <summary>
    /// Looked up anew at each use, so the same expression still finds the tab after a restart or a
    /// change of page.
    /// </summary>
    static RuneUI Tab => Page.Node.GetInChildren<RuneUI>()!;

    /// <summary>
    /// The road begins by entering the lobby, so the game given must be freshly started or
    /// restarted, not already on some screen.
    /// </summary>
    static Game OpenRuneTab(Game game) => Roads.HeroTab(game, Roads.RuneTab);

    /// <summary>
    /// Looks at any depth below the filter's button and counts only active sprites, so a mark that
    /// is present but hidden reads as unmarked.
    /// </summary>
    static bool FilterMarked(int filter) =>
        Scenes
            .Find($"RuneFilter{filter}")!
            .GetAllInChildren<Sprite>()
            .Any(sprite => sprite.Node.IsActive && sprite.SpriteName == Skin.NewMark);

    /// <summary>
    /// The rows are kept by rune type from one, hence the - 1. An empty slot reads 0, and ToArray
    /// takes a copy, so a result already taken does not change with later wearing.
    /// </summary>
    static int[] Worn(Game game, int hero, RuneType type) =>
        game.Ask(() => Player.get_UnitData(hero)!.get_runeInfoArray()[(int)type - 1].ToArray());

    /// <summary>
    /// One long session on one hero: fill the four slots, replace the third, read the totals,
    /// restart to see that it was kept, take everything off, then sell. Later steps lean on the
    /// worn list and the fifth rune noted earlier, so the order matters.
    /// </summary>
    [Fact]
    public void Runes_go_into_free_slots_then_replace_the_chosen_one_add_up_in_the_totals_and_all_come_off()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran));
        var hero = game.Ask(() => Page.ShownHero!.idx);
        // The hero starts bare, so that the first rune worn lands in the first slot and the totals
        // later hold these runes alone.
        game.Click("RemoveAllRunes").Click("Yes").Until(() => !Player.get_UnitData(hero)!.WornRunes.Any());
        game.Click("RuneFilter1").Wait(0.2f);
        Assert.True(game.Ask(() => Tab.runeDataList.All(rune => rune.runeTable.runeType == RuneType.ADRune)));

        // Four might runes fill the four open slots in turn; every grid rune is one nobody wears.
        var worn = new List<int>();
        for (var slot = 0; slot < 4; slot++)
        {
            // The idx is read before the click, because the rune leaves the grid once worn and the
            // next pass finds another at place 0.
            var rune = game.Ask(() => Tab.runeDataList[0].idx);
            game.Click("Rune1").Until(() => Tab.selectRuneWindow != null).Click("RuneTab/Wear");
            game.Until(() => Player.get_RuneData(rune)!.equipUnitIdx == hero).Wait(0.1f);
            worn.Add(rune);
            // The runes worn so far come first and zeros fill the rest: after the second pass
            // (slot 1) that is two runes and 3 - 1 = 2 zeros, after the last no zeros.
            Assert.Equal([.. worn, .. Enumerable.Repeat(0, 3 - slot)], Worn(game, hero, RuneType.ADRune));
            Assert.True(game.Ask(() => Tab.selectRuneWindow == null));
        }

        // With every slot taken the player chooses which to replace; the replaced rune goes back to the bag.
        var fifth = game.Ask(() => Tab.runeDataList[0].idx);
        game.Click("Rune1").Until(() => Tab.selectRuneWindow != null).Wait(0.1f);

        // Beside it stands the first worn rune of its type, and the arrows walk the other filled slots.
        int Beside() => game.Ask(() => Tab.selectRuneWindow!.GetLWindow!.runeData!.idx);
        Assert.Equal(worn[0], Beside());
        // SecondRing steps forward and FirstRing back: from index 0 two steps lead to 2, and one
        // back to 1.
        game.Click("SecondRing").Wait(0.1f).Click("SecondRing").Wait(0.1f);
        Assert.Equal(worn[2], Beside());
        game.Click("FirstRing").Wait(0.1f);
        Assert.Equal(worn[1], Beside());
        game.Click("RuneTab/Wear");
        game.Until(PopUpUI.NormalRuneSlotSelectPop).Wait(0.2f).Shot("RuneSlotChoice");
        // Pressed before a slot is chosen, the button must leave the popup standing; only after
        // RuneSlot3 is picked does the same press replace anything.
        game.Click("ReplaceSlot").Wait(0.2f);
        Assert.Contains(nameof(PopUpUI.NormalRuneSlotSelectPop), game.Popups);
        game.Click("RuneSlot3").Click("ReplaceSlot").Until(() => Player.get_RuneData(fifth)!.equipUnitIdx == hero);
        // RuneSlot3 is index 2, so only worn[2] gives way and its neighbours keep their places.
        Assert.Equal([worn[0], worn[1], fifth, worn[3]], Worn(game, hero, RuneType.ADRune));
        Assert.Equal(0, game.Ask(() => Player.get_RuneData(worn[2])!.equipUnitIdx));

        // The expected total is summed from the worn runes' own values and then looked for as text
        // in the popup, which ties what is shown to the data.
        var total = game.Ask(() =>
            Player
                .get_UnitData(hero)!
                .WornRunes.Where(rune => rune.statType == StatType.AD)
                .Sum(rune => rune.getStatValue())
        );
        game.Click("RuneTotals").Until(PopUpUI.AccoutreRuneDetailPop).See($"+{total}").Click("TotalsOk");
        // The back key has two things it could close here; it must take the detail window and
        // leave the hero page open.
        game.Click("Rune1").Until(() => Tab.selectRuneWindow != null).Press(Key.Escape);
        game.Until(() => Tab.selectRuneWindow == null);
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
        game.CompareWithServer();

        // After the restart the slots are read again, so this shows that the replacement and its
        // slot order were kept beyond the running client.
        OpenRuneTab(game.Restart());
        Assert.Equal([worn[0], worn[1], fifth, worn[3]], Worn(game, hero, RuneType.ADRune));
        game.Click("RemoveAllRunes").Click("No").Wait(0.2f);
        Assert.Equal(4, game.Ask(() => Player.get_UnitData(hero)!.WornRunes.Count()));
        game.Click("RemoveAllRunes").Click("Yes").Until(() => !Player.get_UnitData(hero)!.WornRunes.Any());

        // A rune sold from its detail window pays its price and leaves the grid.
        var (sold, price) = game.Ask(() => (Tab.runeDataList[0].idx, Tab.runeDataList[0].itemData.get_PriceNum()));
        // Gold is read before the sale, as was the price, because afterwards the rune's data is
        // gone and get_RuneData returns null.
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        game.Click("Rune1")
            .Until(() => Tab.selectRuneWindow != null)
            .Click("RuneTab/SellPiece")
            .Until(PopUpUI.NormalPop);
        game.Click("Yes").Until(() => Player.get_RuneData(sold) == null);
        Assert.Equal(gold + price, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.DoesNotContain(sold, game.Ask(() => Tab.runeDataList.Select(rune => rune.idx).ToArray()));
        game.CompareWithServer();
    }

    /// <summary>
    /// The mark is first made to appear and then has to vanish, both on the tab's filter and later
    /// in the bag, so a mark that never showed cannot pass the test.
    /// </summary>
    [Fact]
    public void A_new_rune_worn_from_the_heros_page_leaves_no_new_mark_on_the_bags_filters()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran));
        var hero = game.Ask(() => Page.ShownHero!.idx);
        game.Click("RemoveAllRunes").Click("Yes").Until(() => !Player.get_UnitData(hero)!.WornRunes.Any());
        game.Click("RuneFilter2").Wait(0.2f);
        var rune = game.Ask(() => Tab.runeDataList[0].idx);
        // Flags a rune the veteran already owns as new in the client's data, which spares the test
        // from having to obtain one.
        game.Do(() => Player.addNewGetItemDataList(ItemType.Rune, rune));
        game.Click("RuneFilter2").Until(() => FilterMarked(2));
        game.Click("Rune1").Until(() => Tab.selectRuneWindow != null).Click("RuneTab/Wear");
        // Waits for the grid as well as the rune's owner, since the mark is judged by what the
        // filter lists and the list may be refreshed after the owner changes.
        game.Until(() => Player.get_RuneData(rune)!.equipUnitIdx != 0 && Tab.runeDataList.All(r => r.idx != rune));
        // The filter's mark follows what it lists: the rune worn, it lists the rune no more.
        Assert.False(game.Ask(() => FilterMarked(2)));
        game.Wait(0.3f);
        game.Click("Back").Until(UI_InfoType.UnitList).Click("Back").Until(UI_InfoType.Lobby_Menu).Wait(0.2f);

        game.Click("Menu").Click("Bag").Until(UI_InfoType.Inventory_Main).Wait(0.2f).Click("Tab4").Wait(0.3f);
        var marks = game.Ask(() =>
            UIManager
                .instance.FindUIBase(UI_InfoType.Inventory_Main)!
                .Node.GetAllInChildren<Sprite>()
                .Count(sprite => sprite.Node.IsActive && sprite.SpriteName == Skin.NewMark)
        );
        // Both sides are checked: the player's data holds no new rune, and no active sprite on the
        // whole bag screen bears the mark.
        Assert.Equal((false, 0), (game.Ask(() => Player.isNew(ItemType.Rune)), marks));
    }

    [Fact]
    public void A_hero_below_a_slots_level_is_asked_for_a_slot_with_none_to_pick_and_wears_nothing()
    {
        // The list's weakest hero, before the material spirits at its end, which wear no runes, has not reached the
        // level of the first skill rune slot.
        using var game = OpenRuneTab(Game.Start(Account.Veteran));
        // The page opens on the first hero, so Previous must be pressed at least once to come
        // round to the end of the list, hence do rather than while. It then goes on past the
        // material units to the first hero of another kind.
        do game.Click("Previous").Wait(0.3f);
        while (game.Ask(() => Page.ShownHero!.unitTableData.monGroupType == MonGroupType.MatUnit));
        game.Click("Tab4").Wait(0.3f);
        // Guards the premise: were the hero high enough for slot 0, the slot choice would have
        // something to offer and the rest would test another case.
        Assert.True(game.Ask(() => Page.ShownHero!.level < RuneRules.OpenLevel(RuneType.SpRune, 0)));
        game.Click("RuneFilter4").Wait(0.2f);
        var rune = game.Ask(() => Tab.runeDataList[0].idx);
        game.Click("Rune1").Until(() => Tab.selectRuneWindow != null).Click("RuneTab/Wear");
        // The slot choice comes with no slot in it: its OK does nothing, and only its close ends it.
        game.Until(PopUpUI.EquipSlotSelectPop).Wait(0.2f).Click("ChooseSlot").Wait(0.2f);
        Assert.Contains(nameof(PopUpUI.EquipSlotSelectPop), game.Popups);
        game.Click("CancelSlot").Wait(0.2f);
        Assert.DoesNotContain(nameof(PopUpUI.EquipSlotSelectPop), game.Popups);
        Assert.Equal(0, game.Ask(() => Player.get_RuneData(rune)!.equipUnitIdx));
    }

    /// <summary>
    /// Four runs on one rune: stopped by hand below +10, carried on to +10, started again when
    /// already there, and closed in the middle towards +15. Each starts from the level the one
    /// before left.
    /// </summary>
    [Fact]
    public void A_bulk_enhance_stops_when_asked_ends_at_its_target_never_runs_past_it_and_a_closed_panel_keeps_the_last_reply()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran)).Click("RuneFilter1").Wait(0.2f);
        // Gives a place among the first twelve entries, or -1 when none fits, which the next
        // assertion catches. The cell to click is one higher: place 0 is Rune1.
        var line = game.Ask(() =>
            Tab.runeDataList.Take(12).ToList().FindIndex(rune => rune.grade >= RuneGrade.Rare && rune.runeRef == 0)
        );
        Assert.True(line >= 0, "the veteran has a rare might rune");
        var rune = game.Ask(() => Tab.runeDataList[line].idx);
        int Refine() => game.Ask(() => Player.get_RuneData(rune)!.runeRef);
        RuneUpgradeWindow Window() => Tab.runeUpgradeWindow!;

        game.Click($"Rune{line + 1}").Until(() => Tab.selectRuneWindow != null).Click("RuneTab/Enhance");
        game.Until(() => Tab.runeUpgradeWindow != null && Window().runeData != null).Wait(0.2f);
        game.Click("AutoEnhance").Until(PopUpUI.RuneUpgradePop).Wait(0.2f).Shot("RuneAutoEnhance");
        // Waiting for the second attempt makes sure the run is truly under way when it is asked to
        // stop.
        game.Click("Target10").Click("StartAutoEnhance").Until(() => Window().tryNum >= 2);
        // During a run the same button asks whether to stop instead of opening the target popup.
        game.Click("AutoEnhance").Until(PopUpUI.NormalPop).Click("Yes");
        Dismissed(game.Until(() => Window().tryNum == 0).Wait(1.2f));
        var stoppedAt = Refine();
        // From 0 with a target of 10, a level of 1 to 9 shows that the run achieved something and
        // was still cut short.
        Assert.InRange(stoppedAt, 1, 9);
        Assert.False(game.Ask(() => Window().IsBulkRunning));
        game.CompareWithServer();

        game.Click("AutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("MostAttempts").Click("Target10");
        // The level may reach 10 while the last attempt is still being shown, so the wait also
        // asks for tryNum to be back at 0.
        game.Click("StartAutoEnhance")
            .Until(() => Window().tryNum == 0 && Player.get_RuneData(rune)!.runeRef == 10, 120)
            .Wait(1.2f);
        Dismissed(game);
        Assert.Equal(10, Refine());

        // Already at the target: the first attempt still goes out; a failure leaves the level at the target and ends
        // the run, a success carries it past the target, where the run goes on until its attempts are spent.
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        game.Click("AutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("Target10").Click("StartAutoEnhance");
        // The drop in gold shows that the first attempt was paid. Without that wait, the check for
        // a run no longer going could pass before it had begun.
        game.Until(() => Player.playerPoint(PointType.Gold) < gold, 10)
            .Until(() => !Window().IsBulkRunning, 30)
            .Wait(1.5f);
        Dismissed(game);
        Assert.True(Refine() >= 10);
        game.CompareWithServer();

        // Stopped, and closed while the last reply is still shown: that reply is applied all the same.
        game.Click("AutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("MostAttempts").Click("Target15");
        game.Click("StartAutoEnhance");
        // The back key during a run asks to stop it, as the bulk button does, and closes nothing.
        game.Until(() => Window().tryNum >= 2 && Window().holdsReply).Press(Key.Escape).Until(PopUpUI.NormalPop);
        Assert.True(game.Ask(() => Tab.runeUpgradeWindow != null));
        // A click just after the question closes is held back, as the second press of a double click; the back key
        // closes the window while the reply still shows.
        game.Click("Yes")
            .Until(() => Window().holdsReply)
            .Press(Key.Escape)
            .Until(() => Tab.runeUpgradeWindow == null);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.uiStat));
        // The pause gives the held reply time to be applied; had closing dropped it, client and
        // server would now differ.
        game.Wait(1.5f).CompareWithServer();
    }

    /// <summary>
    /// The rune vanishes under a running enhancement. The run must end by itself, with its count at
    /// 0 and input free, and the panel must still close by its own button.
    /// </summary>
    [Fact]
    public void A_bulk_enhance_whose_rune_is_sold_midway_keeps_both_replies_ends_and_leaves_the_panel_free()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran)).Click("RuneFilter1").Wait(0.2f);
        var line = game.Ask(() =>
            Tab.runeDataList.Take(12).ToList().FindIndex(rune => rune.grade >= RuneGrade.Rare && rune.runeRef == 0)
        );
        var rune = game.Ask(() => Tab.runeDataList[line].idx);
        RuneUpgradeWindow Window() => Tab.runeUpgradeWindow!;
        game.Click($"Rune{line + 1}").Until(() => Tab.selectRuneWindow != null).Click("RuneTab/Enhance");
        game.Until(() => Tab.runeUpgradeWindow != null && Window().runeData != null).Wait(0.2f);
        game.Click("AutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("MostAttempts").Click("Target15");
        game.Click("StartAutoEnhance").Until(() => Window().tryNum >= 2 && Window().holdsReply);

        // Sold while an attempt is still shown: the attempt's reply is taken before the sale's, which it must not undo.
        game.Do(() => NetManager.instance.send_RuneSell([rune], null)).Until(() => Player.get_RuneData(rune) == null);
        game.Until(() => !Window().IsBulkRunning, 5).Wait(1.5f);
        Assert.Equal(0, game.Ask(() => Window().tryNum));
        // Input left disabled by the broken-off run would lock the player out, so it is checked
        // before the close button is tried.
        Assert.True(game.Ask(() => Pointer.InputEnabled));
        Assert.Null(game.Ask(() => Player.get_RuneData(rune)));
        game.CompareWithServer();

        game.Click("CloseEnhance").Until(() => Tab.runeUpgradeWindow == null);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.uiStat));
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
    }

    /// <summary>
    /// Gold is the limit here, not attempts or target: the run must end on its own with a popup up,
    /// and the gold left then must be the same once everything is closed.
    /// </summary>
    [Fact]
    public void A_bulk_enhance_that_runs_short_of_gold_midway_offers_gold_ends_the_run_and_spends_no_more()
    {
        // A new player's free rune summon; its gold covers a few refines of that rune, not ten.
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Do(() => UIManager.instance.Replace(new SummonArgs(SummonMainCategory.Rune)))
            .Until(UI_InfoType.SummonUI)
            .See("Free")
            .Click("Summon1")
            .Until(UI_InfoType.GatchaOpenUI)
            .Click("Skip");
        // The restart must wait until the summoned rune is in the player's bag, because the rest
        // of the test takes that rune from the grid.
        game.Until(() => UserMain.instance.get_RuneItemEnumerator().Any(), 15).Wait(1);
        game.Restart();
        OpenRuneTab(game);
        var rune = game.Ask(() => Tab.runeDataList[0].idx);
        RuneUpgradeWindow Window() => Tab.runeUpgradeWindow!;
        game.Click("Rune1").Until(() => Tab.selectRuneWindow != null).Click("RuneTab/Enhance");
        game.Until(() => Tab.runeUpgradeWindow != null && Window().runeData != null).Wait(0.2f);
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));

        game.Click("AutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("MostAttempts").Click("Target10");
        // Either condition alone could hold too early: a popup while the run still goes on, or no
        // run because it has not begun.
        game.Click("StartAutoEnhance")
            .Until(() => PopUpManager.instance.get_PopNum() > 0 && !Window().IsBulkRunning, 60);
        game.Wait(0.3f);
        // The next refine's price is worked out for the level just reached, so it can be compared
        // with the gold left; left below next shows that the shortage ended the run.
        var (refine, left, next) = game.Ask(() =>
            (
                Player.get_RuneData(rune)!.runeRef,
                Player.playerPoint(PointType.Gold),
                (long)RuneRules.RefineGold(Player.get_RuneData(rune), 0)
            )
        );
        Assert.InRange(refine, 1, 9);
        Assert.True(left < next, $"{left} gold is short of the next refine's {next}");
        Assert.True(left < gold);
        Assert.Equal(0, game.Ask(() => Window().tryNum));
        Assert.True(game.Ask(() => Pointer.InputEnabled));

        game.Press(Key.Escape).Until(() => PopUpManager.instance.get_PopNum() == 0).Wait(0.3f);
        // A run that ended may also show its result, which would cover the close button; Dismissed
        // does nothing when it is absent.
        Dismissed(game);
        Assert.True(game.Ask(() => Tab.runeUpgradeWindow != null));
        game.Click("CloseEnhance").Until(() => Tab.runeUpgradeWindow == null);
        Assert.Equal(left, game.Ask(() => Player.playerPoint(PointType.Gold)));
        game.CompareWithServer();
    }

    /// <summary>
    /// The price falls by a fixed step with each conversion paid in diamonds. With full 100 and
    /// step 10 the first costs 100, the second 90, and the panel then asks 80.
    /// </summary>
    [Fact]
    public void Converting_for_diamonds_costs_less_the_second_time_and_materials_keep_the_discount()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran)).Click("RuneFilter2").Wait(0.2f);
        var rune = game.Ask(() => Tab.runeDataList[0].idx);
        var (full, step) = game.Ask(() =>
        {
            var row = TableDataManager.Instance.get_RuneGradeTableData(
                RuneGroub.StatRune,
                Player.get_RuneData(rune)!.grade
            )!;
            return (row.nConvertionDia, row.nConvertionDiaDcVal);
        });
        long Dia() => game.Ask(() => Player.playerPoint(PointType.Dia));
        RuneConverionInfoUI Panel() => Tab.runeConversionWindow!.panel;

        game.Click("Rune1").Until(() => Tab.selectRuneWindow != null).Click("RuneTab/ConvertRune");
        game.Until(() => Tab.runeConversionWindow != null).Wait(0.2f);
        // In conversion mode the grid turns into a list of possible materials: the same grade as
        // the chosen rune, without that rune itself.
        Assert.Equal(BaseUIStat.Conversion, game.Ask(() => Tab.uiStat));
        Assert.True(
            game.Ask(() =>
                Tab.runeDataList.All(other => other.idx != rune && other.grade == Player.get_RuneData(rune)!.grade)
            )
        );

        var dia = Dia();
        var table = game.Ask(() => Player.get_RuneData(rune)!.tableID);
        game.Click("ConvertWithDiamonds").Until(PopUpUI.RuneConvertPop).Wait(0.2f).Shot("RuneConvertAsk");
        game.Click("Convert").Until(() => Panel().continueCount == 1).Wait(0.2f);
        Assert.Equal(dia - full, Dia());
        // The rune keeps its idx and changes its tableID, which is why it can still be looked up
        // by the same number.
        Assert.NotEqual(table, game.Ask(() => Player.get_RuneData(rune)!.tableID));

        // The box was left checked, so the second conversion asks nothing, and costs a step less.
        game.Click("ConvertWithDiamonds").Until(() => Panel().continueCount == 2).Wait(0.2f);
        Assert.DoesNotContain(nameof(PopUpUI.RuneConvertPop), game.Popups);
        // Two payments, full and full - step, make 2 * full - step; with 100 and 10 that is 190
        // gone.
        Assert.Equal(dia - 2 * full + step, Dia());
        Assert.Equal(full - 2 * step, game.Ask(() => Panel().convertDia));

        // Three materials of the rune's group and grade; a chosen one tapped again goes back.
        game.Click("RuneFilter0").Wait(0.2f);
        Assert.True(game.Ask(() => Tab.runeDataList.Count) >= 3, "the veteran has three more runes of that grade");
        var materials = game.Ask(() => Tab.runeDataList.Take(3).Select(other => other.idx).ToArray());
        // The second tap on Rune3 takes it back out, leaving the first two in the order they were
        // chosen; the next line adds it again to make three.
        game.Click("Rune1").Click("Rune2").Click("Rune3").Click("Rune3").Wait(0.1f);
        Assert.Equal(materials[..2], game.Ask(() => Panel().materials.ToArray()));
        game.Click("Rune3").Click("ConvertWithRunes").Until(PopUpUI.RuneConvertPop).Click("Convert");
        game.Until(() => materials.All(index => Player.get_RuneData(index) == null)).Wait(1.2f);
        // Paying with runes neither raises the count nor resets it, so the discount earned with
        // diamonds stands.
        Assert.Equal(2, game.Ask(() => Panel().continueCount));
        game.CompareWithServer();
    }

    /// <summary>
    /// Makes its own materials first: five magic runes are enhanced one after another, then
    /// composed. The compose button is tried with none and with four chosen before the fifth
    /// completes the set.
    /// </summary>
    [Fact]
    public void Five_fully_enhanced_stat_runes_compose_into_one_of_the_next_grade()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran)).Click("RuneOrder").Wait(0.2f);
        // Returns a place in the first twelve of the grid, or -1 when no unfinished magic stat
        // rune is there besides those already done.
        int Next(List<int> done) =>
            game.Ask(() =>
                Tab
                    .runeDataList.Take(12)
                    .ToList()
                    .FindIndex(rune =>
                        rune is { grade: RuneGrade.Magic, isMaxRef: false }
                        && rune.runeTable.runeGroub == RuneGroub.StatRune
                        && !done.Contains(rune.idx)
                    )
            );

        // Enhance five magic stat runes to the full +10 first.
        var five = new List<int>();
        // The place is searched for afresh on each pass, as the grid may stand differently after a
        // rune has been enhanced.
        while (five.Count < 5)
        {
            var line = Next(five);
            Assert.True(line >= 0, "the veteran has five magic stat runes");
            var rune = game.Ask(() => Tab.runeDataList[line].idx);
            game.Click($"Rune{line + 1}").Until(() => Tab.selectRuneWindow != null).Click("RuneTab/Enhance");
            game.Until(() => Tab.runeUpgradeWindow != null).Click("AutoEnhance").Until(PopUpUI.RuneUpgradePop);
            game.Click("MostAttempts").Click("Target10").Click("StartAutoEnhance");
            // Full level alone is not enough: the run must also have ended, or the panel could not
            // yet be closed.
            game.Until(() => Player.get_RuneData(rune)!.isMaxRef && Tab.runeUpgradeWindow!.tryNum == 0, 120);
            Dismissed(game.Wait(1.2f)).Click("CloseEnhance").Until(() => Tab.runeUpgradeWindow == null);
            five.Add(rune);
        }

        game.Click("ComposeRunes").Until(() => Tab.runeComposeWindow != null).Wait(0.2f);
        // Both sides are sorted, so the five must fill the first five places but may stand there
        // in any order.
        Assert.Equal(five.Order(), game.Ask(() => Tab.runeDataList.Take(5).Select(rune => rune.idx).Order().ToArray()));
        Assert.Equal(
            game.Ask(() => Texts.UnitUI.ChooseRunesToCompose),
            game.Ask(() => Scenes.Find("ComposeRunesNow")!.Get<ButtonLook>()!.LockMessage)
        );
        game.Click("ComposeRunesNow").Until(PopUpUI.NormalPop).See(game.Ask(() => Texts.PopUp.NotEnoughMaterials));
        game.Click("OK").Until(() => PopUpManager.instance.get_PopNum() == 0);
        for (var slot = 0; slot < 4; slot++)
            game.Click($"Rune{slot + 1}");
        // With four of five chosen the cost stays 0, and the press below is refused just as it was
        // with none.
        Assert.Equal(0, game.Ask(() => Tab.runeComposeWindow!.cost));
        game.Click("ComposeRunesNow").See(game.Ask(() => Texts.PopUp.NotEnoughMaterials)).Click("OK");
        game.Click("Rune5").Wait(0.1f).Shot("RuneComposeFull");
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        var cost = game.Ask(() => Tab.runeComposeWindow!.cost);
        Assert.True(cost > 0);

        // All five must be gone before the gold and the emptied list are read; the longer pause
        // lets the composing play out.
        game.Click("ComposeRunesNow").Until(() => five.All(rune => Player.get_RuneData(rune) == null)).Wait(2.5f);
        Assert.Equal(gold - cost, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.Equal(0, game.Ask(() => Tab.runeComposeWindow!.listCount));
        // The new rune is sought by a key above the highest of the five, so a rare rune with a
        // lower key does not count as the result.
        Assert.True(
            game.Ask(() =>
                Player.get_RuneItemEnumerator().Any(pair => pair.Value.grade == RuneGrade.Rare && pair.Key > five.Max())
            )
        );
        game.CompareWithServer();
    }

    /// <summary>Closes the result popup that a run reaching its end shows, if it shows.</summary>
    static Game Dismissed(Game game) =>
        game.Popups.Contains(nameof(PopUpUI.ItemUpgradeResultPop)) ? game.Click("ResultOk").Wait(0.3f) : game;
}
