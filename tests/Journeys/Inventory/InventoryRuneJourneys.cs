using Vantorel.Journeys.Equipment;

namespace Vantorel.Journeys.Inventory;

public sealed class InventoryRuneJourneys
{
    static UserMain Player => UserMain.instance;

    static Inventory_Main Bag => (Inventory_Main)UIManager.instance.FindUIBase(UI_InfoType.Inventory_Main)!;

    static InvenRuneUI Tab => (InvenRuneUI)Bag.Shown!;

    static Game OpenRuneTab(Game game) =>
        game.EnterLobby()
            .Click("Menu")
            .Click("Bag")
            .Until(UI_InfoType.Inventory_Main)
            .Wait(0.2f)
            .Click("Tab4")
            .Until(() => Bag.ShownTab == Inventory_Main.RuneTab)
            .Wait(0.2f);

    static string Holding =>
        string.Format(TextForm.SpacedSlash, Player.get_InvenItemNum(ItemType.Rune), Player.maxInvenNum(ItemType.Rune));

    static int Line(Game game, int runeIndex) =>
        game.Ask(() => Tab.Listed.ToList().FindIndex(rune => rune.idx == runeIndex));

    /// <summary>
    /// Coming to the tab from another one, the panel describes the rune whose tile is marked: the first in the grid.
    /// </summary>
    [Fact]
    public void The_rune_tab_describes_its_first_listed_rune_on_entry_and_marks_its_tile()
    {
        using var game = OpenRuneTab(Game.Start(Account.Hoarder));
        game.Click("Tab6").Wait(0.2f).Click("Tab4").Until(() => Bag.ShownTab == Inventory_Main.RuneTab).Wait(0.2f);
        var (selected, first) = game.Ask(() => (Tab.Selected!.idx, Tab.Listed[0].idx));
        Assert.Equal(first, selected);
        Assert.StartsWith(game.Ask(() => Tab.Listed[0].itemData.get_ItemName()), game.Ask(() => Tab.InfoName));
    }

    [Fact]
    public void Escape_takes_every_state_back_to_browsing_and_Return_sends_nothing()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran));
        string Held() =>
            game.Ask(() =>
                $"{Player.playerPoint(PointType.Gold)} {Player.playerPoint(PointType.Dia)} "
                + string.Join(
                    ',',
                    Player
                        .get_RuneItemEnumerator()
                        .Select(pair => $"{pair.Key}:{pair.Value.runeRef}:{pair.Value.tableID}")
                )
            );
        var held = Held();
        foreach (
            var state in (BaseUIStat[])[BaseUIStat.UPGRADE, BaseUIStat.COM, BaseUIStat.SELL, BaseUIStat.Conversion]
        )
        {
            game.Do(() => Tab.ChangeUIStat(state)).Wait(0.5f);
            Assert.Equal(state, game.Ask(() => Tab.Mode));
            game.Press(Key.Return).Wait(0.4f);
            Assert.Equal(state, game.Ask(() => Tab.Mode));
            // A notice that Return raised takes the next Escape alone.
            if (game.Ask(() => PopUpManager.instance.get_PopNum()) > 0)
            {
                game.Press(Key.Escape).Until(() => PopUpManager.instance.get_PopNum() == 0).Wait(0.2f);
                Assert.Equal(state, game.Ask(() => Tab.Mode));
            }
            game.Press(Key.Escape).Wait(0.3f);
            Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.Mode));
            Assert.Equal(UI_InfoType.Inventory_Main, game.Ask(() => UIManager.instance.NowKind));
        }
        Assert.Equal(held, Held());
        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu);
    }

    [Fact]
    public void With_no_runes_the_tab_says_so_and_selects_nothing()
    {
        using var game = OpenRuneTab(Game.Start(Account.New)).Shot("InventoryRunesEmpty");
        Assert.Null(game.Ask(() => Tab.Selected));
        game.See(game.Ask(() => Texts.PopUp.NoItemsOfKind(TextData.get_goodsText(ItemType.Rune))));
        Assert.Equal(
            game.Ask(() => new[] { Texts.UnitUI.Enhance, Texts.UnitUI.Compose, Texts.UnitUI.SellItem }),
            game.Ask(() => Enumerable.Range(0, 3).Select(Tab.CommandCaption).ToArray())
        );
    }

    [Fact]
    public void Worn_runes_are_listed_on_request_and_one_comes_off_its_hero_staying_selected()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran));
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.Mode));
        Assert.Equal(game.Ask(() => Tab.Listed[0].idx), game.Ask(() => Tab.Selected!.idx));
        Assert.True(game.Ask(() => Tab.Listed.All(rune => rune.equipUnitIdx == 0)));
        Assert.Equal(game.Ask(() => Holding), game.Ask(() => Tab.HoldingText));

        game.Click("InvenRuneFilter4").Wait(0.2f);
        Assert.True(game.Ask(() => Tab.Listed.All(rune => rune.runeTable.runeType == RuneType.SpRune)));
        // A refresh of the screen keeps counting the bag, not the filtered list.
        game.Do(() => Bag.refreshValue());
        Assert.Equal(game.Ask(() => Holding), game.Ask(() => Tab.HoldingText));
        game.Click("InvenRuneFilter0").Click("ShowWornRunes").Wait(0.2f);
        var worn = game.Ask(() => Tab.Listed.First(rune => rune.equipUnitIdx != 0).idx);
        var hero = game.Ask(() => Player.get_RuneData(worn)!.equipUnitIdx);
        // The bag count is the runes held, not the length of the list that now holds worn ones too.
        Assert.Equal(game.Ask(() => Holding), game.Ask(() => Tab.HoldingText));

        game.Click($"Rune{Line(game, worn) + 1}").Wait(0.1f).Shot("InventoryWornRune");
        Assert.Equal(game.Ask(() => Texts.UnitUI.TakeOff), game.Ask(() => Tab.CommandCaption(2)));
        Assert.False(game.Ask(() => Tab.CommandShown(1)));
        game.Click("RuneCommand3").Until(() => Player.get_RuneData(worn)!.equipUnitIdx == 0).Wait(0.2f);
        Assert.Equal(worn, game.Ask(() => Tab.Selected!.idx));
        Assert.Equal(game.Ask(() => Texts.UnitUI.SellItem), game.Ask(() => Tab.CommandCaption(2)));
        Assert.DoesNotContain(
            worn,
            game.Ask(() => Player.get_UnitData(hero)!.WornRunes.Select(rune => rune.idx).ToArray())
        );

        // Turning the switch off while a worn rune is selected selects the first listed rune instead.
        var other = game.Ask(() => Tab.Listed.First(rune => rune.equipUnitIdx != 0).idx);
        game.Click($"Rune{Line(game, other) + 1}").Click("ShowWornRunes").Wait(0.2f);
        Assert.False(game.Ask(() => Tab.ShowsWorn));
        Assert.Equal(game.Ask(() => Tab.Listed[0].idx), game.Ask(() => Tab.Selected!.idx));
        game.CompareWithServer();
    }

    [Fact]
    public void A_bulk_enhance_stops_when_asked_never_runs_past_its_target_and_leaving_keeps_the_last_reply()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran)).Click("InvenRuneFilter1").Wait(0.2f);
        var (line, rune) = UnrefinedRareRune(game);
        int Refine() => game.Ask(() => Player.get_RuneData(rune)!.runeRef);

        game.Click($"Rune{line + 1}").Click("RuneCommand1").Until(() => Tab.Mode == BaseUIStat.UPGRADE);
        Assert.Equal(rune, game.Ask(() => Tab.Selected!.idx));
        Assert.Equal([rune], game.Ask(() => Tab.Chosen.ToArray()));

        // Tapping the panel's rune lets it go; tapping it in the grid takes it back.
        game.Click("RuneToEnhance").Wait(0.1f);
        Assert.Null(game.Ask(() => Tab.Selected));
        game.Click($"Rune{Line(game, rune) + 1}").Wait(0.1f);
        Assert.Equal(rune, game.Ask(() => Tab.Selected!.idx));

        game.Click("InvenAutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("Target10").Click("StartAutoEnhance");
        game.Until(() => Tab.IsBulkRunning).Wait(2.5f);
        // The back key during a run asks to stop it and leaves the state as it is.
        game.Press(Key.Escape).Until(PopUpUI.NormalPop);
        Assert.Equal(BaseUIStat.UPGRADE, game.Ask(() => Tab.Mode));
        game.Click("Yes").Until(() => !Tab.IsBulkRunning).Wait(1.5f);
        Dismissed(game);
        Assert.InRange(Refine(), 1, 9);
        game.CompareWithServer();

        game.Click("InvenAutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("MostAttempts").Click("Target10");
        game.Click("StartAutoEnhance")
            .Until(() => !Tab.IsBulkRunning && Player.get_RuneData(rune)!.runeRef == 10, 120)
            .Wait(1.2f);
        Dismissed(game);

        // Already at the target: the first attempt still goes out; a failure leaves the level at the target and ends
        // the run, a success carries it past the target, where the run goes on until its attempts are spent.
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        game.Click("InvenAutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("Target10").Click("StartAutoEnhance");
        game.Until(() => Player.playerPoint(PointType.Gold) < gold, 10).Until(() => !Tab.IsBulkRunning, 30).Wait(1.5f);
        Dismissed(game);
        Assert.True(Refine() >= 10);
        game.CompareWithServer();

        // Stopped, and the panel closed while the last reply is still shown: that reply is applied all the same.
        game.Click("InvenAutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("MostAttempts").Click("Target15");
        game.Click("StartAutoEnhance").Until(() => Tab.IsBulkRunning).Wait(1.2f);
        game.Until(() => Tab.HoldsReply).Press(Key.Escape);
        // A click just after the question closes is held back, as the second press of a double click; the back key
        // closes the panel while the reply still shows.
        game.Until(PopUpUI.NormalPop).Click("Yes").Until(() => Tab.HoldsReply).Press(Key.Escape);
        game.Until(() => Tab.Mode == BaseUIStat.NONE);
        Assert.True(game.Ask(() => Pointer.InputEnabled && !Tab.HoldsReply));
        game.Wait(1.5f).CompareWithServer();
    }

    /// <summary>
    /// While the stop question stands the run waits, and goes on after No; a run that ends takes its question with it.
    /// The single button wears its lock while a run goes, and both wear theirs with no rune or a full one.
    /// </summary>
    [Fact]
    public void A_bulk_enhance_waits_on_its_stop_question_and_the_buttons_wear_the_locks_their_presses_tell()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran)).Click("InvenRuneFilter1").Wait(0.2f);
        var (line, rune) = UnrefinedRareRune(game);
        (int, long) SpentNow() => (Player.get_RuneData(rune)!.runeRef, Player.playerPoint(PointType.Gold));
        (int, long) Spent() => game.Ask(SpentNow);
        string? Lock(string name) => game.Ask(() => Look(name).LockMessage);

        game.Click($"Rune{line + 1}").Click("RuneCommand1").Until(() => Tab.Mode == BaseUIStat.UPGRADE);
        game.Click("RuneToEnhance").Wait(0.1f);
        var none = game.Ask(() => Texts.PopUp.ChooseRuneFirst);
        Assert.Equal((none, none), (Lock("InvenEnhanceOnce"), Lock("InvenAutoEnhance")));
        game.Click($"Rune{Line(game, rune) + 1}").Wait(0.1f);
        Assert.Equal((null, null), (Lock("InvenEnhanceOnce"), Lock("InvenAutoEnhance")));

        game.Click("InvenAutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("MostAttempts").Click("Target20");
        game.Click("StartAutoEnhance").Until(() => Tab.IsBulkRunning).Wait(1.2f);
        var running = game.Ask(() => Texts.PopUp.StopAutoEnhanceFirst);
        Assert.Equal((running, null), (Lock("InvenEnhanceOnce"), Lock("InvenAutoEnhance")));
        game.Press(Key.Escape).Until(PopUpUI.NormalPop).Wait(2.5f);
        var asked = Spent();
        game.Wait(3);
        Assert.Equal(asked, Spent());
        game.Click("No").Until(() => SpentNow() != asked, 10);
        Assert.True(game.Ask(() => Tab.IsBulkRunning));

        // Asked again, and the panel goes while the question stands: the question goes with the run.
        game.Wait(0.5f).Click("InvenAutoEnhance").Until(PopUpUI.NormalPop);
        game.Do(() => Tab.Close()).Until(() => Tab.Mode == BaseUIStat.NONE).Wait(0.3f);
        Assert.DoesNotContain(nameof(PopUpUI.NormalPop), game.Popups);
        game.CompareWithServer();
    }

    /// <summary>The line and the index of a rare or better might rune at +0 among the first twelve listed.</summary>
    static (int Line, int Rune) UnrefinedRareRune(Game game)
    {
        var line = game.Ask(() =>
            Tab.Listed.Take(12).ToList().FindIndex(rune => rune.grade >= RuneGrade.Rare && rune.runeRef == 0)
        );
        Assert.True(line >= 0, "the veteran has a rare might rune");
        return (line, game.Ask(() => Tab.Listed[line].idx));
    }

    static ButtonLook Look(string name) =>
        Button.All.Single(button => button.Node.IsActive && button.Node.Name == name).Node.Get<ButtonLook>()!;

    /// <summary>
    /// The server refines the rune and takes the gold, and the reply comes back unreadable while the run goes on: the
    /// game says so and, once answered, signs in again to the rune and the gold the server holds.
    /// </summary>
    [Fact]
    public void A_bulk_enhance_whose_reply_cannot_be_read_ends_with_the_servers_rune_and_gold()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran)).Click("InvenRuneFilter1").Wait(0.2f);
        var line = game.Ask(() =>
            Tab.Listed.Take(12).ToList().FindIndex(rune => rune.grade >= RuneGrade.Rare && rune.runeRef == 0)
        );
        Assert.True(line >= 0, "the veteran has a rare might rune");

        game.Click($"Rune{line + 1}").Click("RuneCommand1").Until(() => Tab.Mode == BaseUIStat.UPGRADE);
        game.Click("InvenAutoEnhance").Until(PopUpUI.RuneUpgradePop).Click("MostAttempts").Click("Target15");
        game.Click("StartAutoEnhance").Until(() => Tab.IsBulkRunning).Wait(1.5f);
        game.Spoil(Mishap.Replaced, nameof(NetRequest.RuneRef)).Until(PopUpUI.NetErrorPop, 10);

        game.CompareWithServer(30);
        Assert.Equal(MainState.Menu, game.Ask(() => Main.Instance.MainState));
    }

    [Fact]
    public void Three_fully_enhanced_skill_runes_compose_and_what_cannot_go_in_is_dimmed()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran)).Click("InvenRuneOrder").Wait(0.2f);
        game.Click("InvenRuneFilter4").Wait(0.2f);
        int Next(List<int> done) =>
            game.Ask(() =>
                Tab
                    .Listed.Take(12)
                    .ToList()
                    .FindIndex(rune => rune is { grade: RuneGrade.Normal, isMaxRef: false } && !done.Contains(rune.idx))
            );

        var three = new List<int>();
        while (three.Count < 3)
        {
            var line = Next(three);
            Assert.True(line >= 0, "the veteran has three normal skill runes");
            var rune = game.Ask(() => Tab.Listed[line].idx);
            game.Click($"Rune{line + 1}").Click("RuneCommand1").Until(() => Tab.Mode == BaseUIStat.UPGRADE);
            game.Click("InvenAutoEnhance").Until(PopUpUI.RuneUpgradePop);
            game.Click("MostAttempts").Click("Target10").Click("StartAutoEnhance");
            game.Until(() => Player.get_RuneData(rune)!.isMaxRef && !Tab.IsBulkRunning, 120).Wait(1.2f);
            Dismissed(game).Click("CloseRunePanel").Until(() => Tab.Mode == BaseUIStat.NONE);
            // The information names the refined rune with its level straight after the name, in its grade's colour.
            Assert.Equal(rune, game.Ask(() => Tab.Selected!.idx));
            Assert.Equal(
                game.Ask(() =>
                    Player.get_RuneData(rune) is { } refined
                        ? refined.itemData.get_ItemName()
                            + TextData.getEquipmentGradeName((EquipmentGrade)(int)refined.grade, $"+{refined.runeRef}")
                        : ""
                ),
                game.Ask(() => Tab.InfoName)
            );
            three.Add(rune);
        }

        game.Click("RuneCommand2").Until(() => Tab.Mode == BaseUIStat.COM).Click("InvenComposeSkillRunes").Wait(0.2f);
        Assert.Equal(ComposeType.Special, game.Ask(() => Tab.ComposeKind));
        // Compose wears its lock until every slot is filled, saying what to choose; pressed, it says that materials are
        // short. A dimmed rune wears a lock, and a tap on it says why it cannot go in and chooses nothing.
        Assert.Equal(
            game.Ask(() => Texts.UnitUI.ChooseRunesToCompose),
            game.Ask(() => Scenes.Find("InvenComposeRunes")!.Get<ButtonLook>()!.LockMessage)
        );
        game.Click("InvenComposeRunes").Until(PopUpUI.TimePop).See(game.Ask(() => Texts.PopUp.NotEnoughMaterials));
        var dimmed = game.Ask(() =>
            Tab
                .Listed.Take(12)
                .Select((rune, line) => (rune, line))
                .Where(each => Tab.Dimmed.Contains(each.rune.idx))
                .Select(each =>
                    (
                        $"Rune{each.line + 1}",
                        each.rune.runeTable.runeGroub == RuneGroub.StatRune
                            ? Texts.UnitUI.ComposedUnder(Texts.UnitUI.StatRuneCompose)
                            : Texts.PopUp.EnhanceFullyFirst
                    )
                )
                .DistinctBy(each => each.Item2)
                .ToArray()
        );
        Assert.NotEmpty(dimmed);
        foreach (var (icon, why) in dimmed)
        {
            Assert.Equal(why, game.Ask(() => Scenes.Find(icon)!.Require<ItemIconObj>().DimmedBecause));
            game.Wait(0.5f).Click(icon).Until(PopUpUI.TimePop).See(why);
            Assert.Empty(game.Ask(() => Tab.Chosen.ToArray()));
        }
        game.Shot("InvenRuneDimmedReason");
        // Only the three fully enhanced ones can be chosen; the rest of the list is dimmed.
        Assert.Equal(
            three.Order(),
            game.Ask(() =>
                Tab.Listed.Where(rune => !Tab.Dimmed.Contains(rune.idx)).Select(rune => rune.idx).Order().ToArray()
            )
        );
        game.Click($"Rune{Line(game, three[0]) + 1}").Click($"Rune{Line(game, three[1]) + 1}");
        game.Click("InvenComposeRunes").See(game.Ask(() => Texts.PopUp.NotEnoughMaterials));
        Assert.Equal(0, game.Ask(() => Tab.ComposeCost));

        // A chosen rune tapped in its slot comes out and the others close up.
        game.Click("ComposeRune1").Wait(0.1f);
        Assert.Equal([three[1]], game.Ask(() => Tab.Chosen.ToArray()));
        game.Click($"Rune{Line(game, three[0]) + 1}").Click($"Rune{Line(game, three[2]) + 1}").Wait(0.1f);
        Assert.True(game.Ask(() => Tab.ComMatCountFull));
        var (gold, cost) = game.Ask(() => (Player.playerPoint(PointType.Gold), Tab.ComposeCost));
        Assert.True(cost > 0);

        game.Click("InvenComposeRunes").Until(() => three.All(rune => Player.get_RuneData(rune) == null)).Wait(2.5f);
        Assert.Equal(gold - cost, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.True(game.Ask(() => Pointer.InputEnabled));
        Assert.Empty(game.Ask(() => Tab.Chosen.ToArray()));
        Assert.Equal(BaseUIStat.COM, game.Ask(() => Tab.Mode));
        Dismissed(game);
        game.CompareWithServer();
    }

    [Fact]
    public void Runes_sell_alone_with_a_warning_or_in_a_list_that_holds_each_once_for_the_sum_of_their_prices()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran));
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        var (rune, price, warned) = game.Ask(() =>
            (Tab.Selected!.idx, Tab.Selected.itemData.get_PriceNum(), Tab.Selected.checkRemoveWarning())
        );
        game.Click("RuneCommand3").Until(PopUpUI.NormalPop);
        game.See(
            game.Ask(() =>
                warned ? Texts.PopUp.SellWarning : Texts.PopUp.AskSell(TextData.get_goodsText(ItemType.Rune))
            )
        );
        game.Click("Yes").Until(() => Player.get_RuneData(rune) == null).Wait(0.3f);
        Assert.Equal(gold + price, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.Equal(game.Ask(() => Tab.Listed[0].idx), game.Ask(() => Tab.Selected!.idx));

        game.Click("RuneSellMode").Until(() => Tab.Mode == BaseUIStat.SELL);
        Assert.Equal(0, game.Ask(() => Tab.Cost));
        var (first, second) = game.Ask(() => (Tab.Listed[0].idx, Tab.Listed[1].idx));
        game.Click("Rune1").Click("Rune2").Click("Rune2").Click("Rune2").Wait(0.1f);
        Assert.Equal([first, second], game.Ask(() => Tab.SaleList.Select(listed => listed.idx).ToArray()));
        // Tapping a rune in the sale list takes it out again.
        game.Click("ForSale1").Wait(0.1f);
        Assert.Equal([second], game.Ask(() => Tab.Chosen.ToArray()));
        game.Click("Rune1").Wait(0.1f);
        var sum = game.Ask(() => Tab.SaleList.Sum(listed => listed.itemData.get_PriceNum()));
        Assert.Equal(sum, game.Ask(() => Tab.Cost));

        gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        game.Click("RuneCommand3").Until(PopUpUI.NormalPop).Click("Yes");
        game.Until(() => Player.get_RuneData(first) == null && Player.get_RuneData(second) == null).Wait(0.3f);
        Assert.Equal(gold + sum, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.Equal((BaseUIStat.SELL, 0), game.Ask(() => (Tab.Mode, Tab.Cost)));
        Assert.Empty(game.Ask(() => Tab.SaleList.ToArray()));
        Assert.Equal(game.Ask(() => Holding), game.Ask(() => Tab.HoldingText));
        game.Press(Key.Escape).Wait(0.2f);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.Mode));

        // The selected rune sold elsewhere is let go on the next refresh, and the first listed rune is selected.
        game.Click("Rune2").Wait(0.1f);
        var gone = game.Ask(() => Tab.Selected!.idx);
        game.Do(() => NetManager.instance.send_RuneSell([gone], _ => { })).Wait(1);
        Assert.Null(game.Ask(() => Player.get_RuneData(gone)));
        game.Do(() => Bag.refreshValue());
        Assert.Equal(game.Ask(() => Tab.Listed[0].idx), game.Ask(() => Tab.Selected!.idx));
        Assert.DoesNotContain(gone, game.Ask(() => Tab.Listed.Select(rune => rune.idx).ToArray()));
        game.CompareWithServer();
    }

    /// <summary>
    /// A veteran without unworn skill runes, so the skill filter lists nothing. Browsing that empty page keeps no rune
    /// chosen, and a rune sold elsewhere leaves the sale list: the tab never sells what it does not show.
    /// </summary>
    [Fact]
    public void The_tab_offers_no_rune_for_sale_that_it_does_not_show()
    {
        using var game = Game.Start(Account.Veteran);
        game.Server.TakeUnwornRunes(game.PlayerId, RuneType.SpRune);
        OpenRuneTab(game);
        Assert.True(game.Ask(() => Tab.Selected != null));
        game.Click("InvenRuneFilter4").Wait(0.2f);
        Assert.Empty(game.Ask(() => Tab.Listed.ToArray()));
        // The grid keeps its cells as empty slots past the last rune listed, here from the first.
        Assert.True(game.Ask(() => Tab.EmptyCells) >= 6);
        game.Click("RuneSellMode").Wait(0.2f).Click("RuneSellMode").Wait(0.2f);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.Mode));
        Assert.True(game.Ask(() => Tab.Selected == null));
        game.Click("RuneCommand3").Wait(0.3f);
        Assert.Equal(0, game.Ask(() => PopUpManager.instance.get_PopNum()));

        game.Click("InvenRuneFilter0").Click("RuneSellMode").Until(() => Tab.Mode == BaseUIStat.SELL);
        game.Click("Rune1").Click("Rune2").Wait(0.1f);
        var (first, second, price) = game.Ask(() =>
            (Tab.Listed[0].idx, Tab.Listed[1].idx, Tab.Listed[1].itemData.get_PriceNum())
        );
        game.Do(() => NetManager.instance.send_RuneSell([first], _ => { })).Wait(1);
        Assert.True(game.Ask(() => Player.get_RuneData(first) == null));
        game.Do(() => Bag.refreshValue());
        Assert.Equal([second], game.Ask(() => Tab.SaleList.Select(listed => listed.idx).ToArray()));
        Assert.Equal([second], game.Ask(() => Tab.Chosen.ToArray()));
        Assert.Equal(price, game.Ask(() => Tab.Cost));
        game.CompareWithServer();
    }

    [Fact]
    public void The_sale_filter_fills_the_sale_list_afresh_and_the_back_key_closes_only_the_filter()
    {
        using var game = OpenRuneTab(Game.Start(Account.Veteran));
        game.Click("RuneSellMode").Until(() => Tab.Mode == BaseUIStat.SELL).Click("Rune1").Wait(0.1f);
        game.Click("RuneCommand1").Until(() => Tab.FilterOpen).Press(Key.Escape).Wait(0.2f);
        Assert.False(game.Ask(() => Tab.FilterOpen));
        Assert.Equal(BaseUIStat.SELL, game.Ask(() => Tab.Mode));

        // Common runes of the three stat types, not enhanced: the list is replaced by exactly those, each once.
        game.Click("RuneCommand1").Until(() => Tab.FilterOpen).Click("Grade1").Click("FilterOk").Wait(0.2f);
        var expected = game.Ask(() =>
            Player
                .get_RuneItemEnumerator()
                .Select(pair => pair.Value)
                .Where(rune =>
                    rune is { equipUnitIdx: 0, grade: RuneGrade.Normal, runeRef: 0 }
                    && rune.runeTable.runeType != RuneType.SpRune
                )
                .Select(rune => rune.idx)
                .Order()
                .ToArray()
        );
        Assert.NotEmpty(expected);
        Assert.Equal(expected, game.Ask(() => Tab.SaleList.Select(rune => rune.idx).Order().ToArray()));
        Assert.Equal(expected, game.Ask(() => Tab.Chosen.Order().ToArray()));
        Assert.Equal(game.Ask(() => Tab.SaleList.Sum(rune => rune.itemData.get_PriceNum())), game.Ask(() => Tab.Cost));
        game.Press(Key.Escape).Wait(0.2f);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.Mode));
    }

    /// <summary>Closes the result popup that a run reaching its end shows, if it shows.</summary>
    static Game Dismissed(Game game) =>
        game.Popups.Contains(nameof(PopUpUI.ItemUpgradeResultPop)) ? game.Click("ResultOk").Wait(0.3f) : game;
}
