using System.Runtime.CompilerServices;
using Vantorel.Journeys.Equipment;

namespace Vantorel.Journeys.Inventory;

public sealed class InventoryGearJourneys
{
    static UserMain Player => UserMain.instance;

    static Inventory_Main Bag => (Inventory_Main)UIManager.instance.FindUIBase(UI_InfoType.Inventory_Main)!;

    static InvenEquipUI Gear => (InvenEquipUI)Bag.Shown!;

    static IReadOnlyList<EquipmentData> Listed => Gear.InvenEquipmentDataList;

    static string Held() => $"{Player.get_InvenItemNum(ItemType.Equip)} / {Player.maxInvenNum(ItemType.Equip)}";

    static Game OpenBag(Game game) =>
        game.EnterLobby().Click("Menu").Click("Bag").Until(UI_InfoType.Inventory_Main).Wait(0.2f);

    [Fact]
    public void The_bag_opens_on_its_gear_counts_what_is_held_and_takes_a_worn_piece_off_its_hero()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        Assert.Equal(Inventory_Main.EquipTab, game.Ask(() => Bag.ShownTab));
        Assert.True(game.Ask(() => Listed.Count > 0 && Listed.All(piece => piece.equipUnitIdx == 0)));
        Assert.Equal(game.Ask(Held), game.Ask(() => Gear.HeldText));

        // The armour filter keeps the count of everything held.
        game.Click("Filter3").Wait(0.2f);
        Assert.True(game.Ask(() => Listed.All(piece => EquipmentRules.PassesFilter(piece, EquipmentType.Armor))));
        Assert.Equal(game.Ask(Held), game.Ask(() => Gear.HeldText));

        // Worn pieces now sort among the rest: the type whose first worn piece is listed highest shows it in view.
        game.Click("ShowWorn").Wait(0.2f);
        var position = -1;
        foreach (var filter in (string[])["Filter1", "Filter2", "Filter3", "Filter4", "Order"])
        {
            position = game.Click(filter)
                .Wait(0.2f)
                .Ask(() => Listed.ToList().FindIndex(piece => piece.equipUnitIdx != 0));
            if (position is >= 0 and < 18)
                break;
        }
        Assert.InRange(position, 0, 17);
        var (worn, wearer) = game.Ask(() => (Listed[position].idx, Listed[position].equipUnitIdx));
        game.Click($"Piece{position + 1}").Wait(0.2f);
        Assert.Equal(worn, game.Ask(() => Gear.MainEquipData!.idx));
        var held = game.Ask(() => Player.get_InvenItemNum(ItemType.Equip));

        game.Click("SellOrRemove").Until(() => Player.get_EquipItemData(worn)!.equipUnitIdx == 0);
        Assert.DoesNotContain(
            worn,
            game.Ask(() => Player.get_UnitData(wearer)!.WornEquipment.Select(p => p.idx).ToArray())
        );
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Gear.Mode));
        Assert.Equal(held + 1, game.Ask(() => Player.get_InvenItemNum(ItemType.Equip)));
        Assert.Equal(game.Ask(Held), game.Ask(() => Gear.HeldText));
        game.CompareWithServer();
    }

    /// <summary>
    /// The relics window lies on the bag's left panel exactly, as the piece's detail did; and a piece that relics gave
    /// seven options shows every one of them whole above its set effect.
    /// </summary>
    [Fact]
    public void The_relics_window_covers_the_bags_panel_and_seven_options_stand_clear_of_the_set_effect()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        var index = game.Ask(() => Gear.MainEquipData!.idx);
        game.Click("RelicsMode").Until(() => Gear.Mode == BaseUIStat.Relics).Wait(0.2f);
        var relics = game.Ask(() => Area(Gear.Node.GetInChildren<EquipRelicsWindow>()!.Node));
        Assert.Equal(game.Ask(() => Area(LeftPanel())), relics);

        foreach (var options in (int[])[6, 7])
            game.Click("ApplyRelic").Until(() => Options() == options).Wait(0.2f);
        game.Click("Back").Until(() => Gear.Mode == BaseUIStat.NONE).Wait(0.2f);
        var (set, rows) = game.Ask(() =>
            (
                Area(Gear.Node.Tree().Single(node => node.Name == "SetEffect" && node.IsActive)),
                Gear.Node.GetAllInChildren<StatRow>()
                    .Where(row => row.Node.IsActive)
                    .Select(row => Area(row.Node))
                    .ToList()
            )
        );
        Assert.Equal(7, rows.Count);
        Assert.All(rows, row => Assert.False(row.Overlaps(set), $"an option at {row} lies under the set effect {set}"));

        int Options() => Player.get_EquipItemData(index)!.opTypeList.Count(stat => stat != StatType.None);

        static Node LeftPanel() => Gear.Node.GetInChildren<EquipRelicsWindow>()!.Node.Parent!.Parent!;

        static Rect Area(Node node)
        {
            var face = node.Get<SlicedSprite>()!.WorldBounds;
            return Rect.Around(face.Center.XY(), face.Size.XY());
        }
    }

    /// <summary>
    /// Compose asks for a fully enhanced piece: on one that is not, the button wears its lock before it is pressed, and
    /// a press says why in the words of the button beside it.
    /// </summary>
    [Fact]
    public void Compose_is_shut_on_a_piece_not_fully_enhanced_and_says_why()
    {
        using var game = OpenBag(Game.Start(Account.Veteran)).Do(UnmarkedLocks.Install).Click("Order").Wait(0.2f);
        var at = game.Ask(() =>
            Listed
                .Take(18)
                .ToList()
                .FindIndex(piece => piece is { isMaxUpgrade: false, equipGrade: < EquipmentGrade.Unique })
        );
        Assert.InRange(at, 0, 17);
        game.Click($"Piece{at + 1}").Wait(0.2f);
        Assert.True(game.Ask(() => Command("ComposeMode").IsLocked));
        game.Hover("ComposeMode").Shot("bag-compose-locked");
        game.Click("ComposeMode").See("Enhance it fully first.");
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Gear.Mode));

        // Enhancing it, the enhance button is shut until a material is chosen too.
        game.Wait(2.5f).Click("EnhanceMode").Wait(0.3f);
        Assert.True(game.Ask(() => Command("EnhanceNow").IsLocked));
        game.Click("EnhanceNow").See(game.Ask(() => Texts.PopUp.ChooseGearAndMaterials)).Wait(2.5f);
        var material = game.Ask(() =>
            Listed.Take(18).ToList().FindIndex(piece => piece.idx != Gear.MainEquipData!.idx)
        );
        game.Click($"Piece{material + 1}").Until(() => !Command("EnhanceNow").IsLocked, 5);
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));

        static Button Command(string name) =>
            Button.All.Single(button => button.Node.IsActive && button.Node.Name == name);
    }

    /// <summary>
    /// A piece of the top grades composes into nothing: its Compose wears the lock before it is pressed, and a press
    /// says why and opens nothing, as a lock does.
    /// </summary>
    [Fact]
    public void Compose_on_a_full_piece_of_the_top_grades_is_shut_and_a_press_says_why_and_opens_nothing()
    {
        // The rings put the veteran's one fully enhanced top-grade piece in view.
        using var game = OpenBag(Game.Start(Account.Veteran)).Do(UnmarkedLocks.Install).Click("Filter4").Wait(0.2f);
        var at = game.Ask(() =>
            Listed.Take(18).ToList().FindIndex(piece => piece is { isMaxGrade: true, isMaxUpgrade: true })
        );
        Assert.InRange(at, 0, 17);
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        game.Click($"Piece{at + 1}").Until(() => Command("ComposeMode").IsLocked);
        game.Hover("ComposeMode").Shot("bag-compose-top-grade-locked");
        game.Click("ComposeMode").See(game.Ask(() => Texts.PopUp.TopGradesCannotCompose));
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Gear.Mode));
        Assert.Equal(gold, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));

        static Button Command(string name) =>
            Button.All.Single(button => button.Node.IsActive && button.Node.Name == name);
    }

    /// <summary>
    /// The back key closes the enhance window, which lays the bag's Sell where its Auto Select stood: a press at once
    /// after the key, as a player's finger already on its way, starts no sale.
    /// </summary>
    [Fact]
    public void A_press_just_after_the_back_key_closed_the_enhance_window_reaches_nothing_it_uncovered()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        game.Click("Piece1").Click("EnhanceMode").Wait(0.2f);
        Assert.Equal(BaseUIStat.UPGRADE, game.Ask(() => Gear.Mode));
        var spot = game.Ask(() => Sight.PointOn(Button.All.Single(button => button.Node.Name == "AutoSelect"))!.Value);
        game.Do(() =>
            {
                InputFeed.SetKey(Key.Escape, true);
                Hands.Step();
                InputFeed.SetKey(Key.Escape, false);
                for (var frame = 0; frame < 4; frame++)
                    Hands.Step();
                InputFeed.MoveMouse(spot);
                InputFeed.SetButton(MouseButton.Left, true);
                Hands.Step();
                InputFeed.SetButton(MouseButton.Left, false);
                Hands.Step();
            })
            .Wait(0.5f);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Gear.Mode));
        // Once the player has seen the bag again, the same press is theirs.
        game.Click("SellMode").Wait(0.2f);
        Assert.Equal(BaseUIStat.SELL, game.Ask(() => Gear.Mode));
    }

    [Fact]
    public void Return_enhances_while_enhancing_but_never_spends_what_is_chosen_for_sale()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        var main = game.Ask(() => Listed.ToList().FindIndex(piece => !piece.isMaxUpgrade));
        var material = game.Ask(() =>
            Listed.ToList().FindIndex(piece => piece.idx != Listed[main].idx && !piece.isTransState)
        );
        var (mainIdx, materialIdx) = game.Ask(() => (Listed[main].idx, Listed[material].idx));
        game.Click($"Piece{main + 1}").Click("EnhanceMode").Wait(0.2f);
        Assert.Equal(BaseUIStat.UPGRADE, game.Ask(() => Gear.Mode));
        Assert.Equal(mainIdx, game.Ask(() => EquipmentManager.instence.Get_MainData()!.idx));

        game.Click($"Piece{material + 1}").Wait(0.2f);
        Assert.Equal([mainIdx, materialIdx], game.Ask(() => Gear.Checked.ToArray()));
        var warned = game.Ask(() =>
            EquipmentRules.MaterialWarning(Player.get_EquipItemData(mainIdx)!, [Player.get_EquipItemData(materialIdx)!])
            != null
        );
        game.Press(Key.Return);
        if (warned)
            game.Until(PopUpUI.NormalPop).Click("Yes");
        game.Until(() => Player.get_EquipItemData(materialIdx) == null, 10).Until(() => Pointer.InputEnabled, 10);
        Assert.Equal(BaseUIStat.UPGRADE, game.Ask(() => Gear.Mode));
        Assert.Equal(mainIdx, game.Ask(() => EquipmentManager.instence.Get_MainData()!.idx));

        game.Press(Key.Escape).Wait(0.2f);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Gear.Mode));
        game.Click("SellMode").Click("Piece1").Click("Piece2").Wait(0.2f);
        var chosen = game.Ask(() => Gear.Checked.ToArray());
        Assert.Equal(2, chosen.Length);
        var price = game.Ask(() => chosen.Sum(index => Player.get_EquipItemData(index)!.itemData.get_PriceNum()));
        Assert.Equal(price, game.Ask(() => Gear.SaleCost));

        game.Press(Key.Return).Wait(0.5f);
        Assert.True(game.Ask(() => chosen.All(index => Player.get_EquipItemData(index) != null)));

        // The filter's choice replaces the list; Return applies it alone, and the sale is not asked about.
        game.Click("EnhanceMode").Until(() => Gear.SellFilterWindow != null).Wait(0.2f);
        game.Click("Grade1").Click("Grade2").Click("State3").Wait(0.1f);
        var filtered = game.Ask(() => Roads.LowUnenhancedGear());
        Assert.NotEmpty(filtered);
        game.Press(Key.Return).Until(() => Gear.SellFilterWindow == null).Wait(0.1f);
        Assert.Equal(filtered, game.Ask(() => Gear.Checked.Order().ToArray()));
        Assert.False(game.Ask(() => PopUpManager.instance.get_PopupList().Any()));
        Assert.True(game.Ask(() => chosen.All(index => Player.get_EquipItemData(index) != null)));
        chosen = filtered;
        price = game.Ask(() => chosen.Sum(index => Player.get_EquipItemData(index)!.itemData.get_PriceNum()));
        Assert.Equal(price, game.Ask(() => Gear.SaleCost));

        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        var transcended = game.Ask(() => chosen.Any(index => Player.get_EquipItemData(index)!.isTransState));
        game.Click("SellOrRemove").Until(PopUpUI.NormalPop).Click("Yes");
        if (transcended)
            game.Wait(0.3f).Until(PopUpUI.NormalPop).Click("Yes");
        game.Until(() => chosen.All(index => Player.get_EquipItemData(index) == null));
        Assert.Equal(gold + price, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.Equal(BaseUIStat.SELL, game.Ask(() => Gear.Mode));
        Assert.Empty(game.Ask(() => Gear.Checked.ToArray()));
        Assert.Equal(game.Ask(Held), game.Ask(() => Gear.HeldText));
        game.CompareWithServer();
    }

    [Fact]
    public void A_chosen_piece_sold_from_elsewhere_is_let_go_and_the_first_is_chosen_instead()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        game.Click("Piece2").Wait(0.2f);
        var chosen = game.Ask(() => Gear.MainEquipData!.idx);
        game.Do(() => NetManager.instance.send_EquipSell([chosen], _ => { }));
        game.Until(() => Player.get_EquipItemData(chosen) == null);

        game.Do(() => Bag.refreshValue()).Wait(0.2f);
        Assert.Equal(game.Ask(() => Listed[0].idx), game.Ask(() => Gear.MainEquipData!.idx));
        Assert.Equal(game.Ask(Held), game.Ask(() => Gear.HeldText));
        game.Click("EnhanceMode").Wait(0.2f);
        Assert.Equal(game.Ask(() => Listed.Count > 0), game.Ask(() => Gear.Mode == BaseUIStat.UPGRADE));
    }

    [Fact]
    public void A_tab_hidden_while_its_enhancement_plays_gives_the_input_back_and_shows_the_outcome_when_it_returns()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        var main = game.Ask(() => Listed.ToList().FindIndex(piece => !piece.isMaxUpgrade && !piece.isTransState));
        var material = game.Ask(() =>
            Listed
                .ToList()
                .FindIndex(piece =>
                    piece is { isTransState: false, equipRefNum: 0 }
                    && piece.idx != Listed[main].idx
                    && piece.equipGrade <= Listed[main].equipGrade
                )
        );
        var (mainIdx, materialIdx) = game.Ask(() => (Listed[main].idx, Listed[material].idx));
        game.Click($"Piece{main + 1}").Click("EnhanceMode").Wait(0.2f).Click($"Piece{material + 1}").Wait(0.2f);
        Assert.Equal([materialIdx], game.Ask(() => Gear.UpgradeMaterials.ToArray()));

        game.ClickAndGoOn("EnhanceNow").Until(() => Gear.UpgradeShowing, 10);
        game.Do(() => Gear.Node.SetActive(false)).Wait(0.2f);
        Assert.True(game.Ask(() => Pointer.InputEnabled));
        game.Do(() => Gear.Node.SetActive(true)).Wait(0.2f);
        Assert.Null(game.Ask(() => Player.get_EquipItemData(materialIdx)));
        Assert.Empty(game.Ask(() => Gear.UpgradeMaterials.ToArray()));
        Assert.Equal([mainIdx], game.Ask(() => Gear.Checked.ToArray()));
        Assert.False(game.Ask(() => Gear.UpgradeShowing));
        Assert.Equal(mainIdx, game.Ask(() => EquipmentManager.instence.Get_MainData()!.idx));
        game.CompareWithServer();
    }

    [Fact]
    public void Escape_takes_every_state_back_to_browsing_and_Return_outside_enhancing_only_asks_for_gear()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        var held = game.Ask(() => Player.get_InvenItemNum(ItemType.Equip));
        foreach (var state in (BaseUIStat[])[BaseUIStat.COM, BaseUIStat.SELL, BaseUIStat.TRANS, BaseUIStat.Relics])
        {
            // A chosen piece that cannot be composed is refused with a notice, which the first Escape would close.
            game.Do(() => Gear.ChangeUIStat(state)).Wait(2.5f);
            Assert.Equal(state, game.Ask(() => Gear.Mode));
            // Return runs the enhance button, which outside enhancing has nothing to enhance and says so.
            game.Press(Key.Return).Wait(0.3f);
            game.See("Choose the gear to enhance, then a material.");
            Assert.Equal(held, game.Ask(() => Player.get_InvenItemNum(ItemType.Equip)));
            game.Wait(2.5f).Press(Key.Escape).Wait(0.3f);
            Assert.Equal(BaseUIStat.NONE, game.Ask(() => Gear.Mode));
            Assert.True(game.Ask(() => Gear.Checked.Count == 0 && EquipmentManager.instence.Get_MatListCount() == 0));
        }

        // Return with nothing to enhance only says what is missing; Escape then leaves the bag.
        game.Click("EnhanceMode").Wait(0.2f).Click("MainPiece").Wait(0.2f).Press(Key.Return);
        game.See("Choose the gear to enhance, then a material.");
        game.Wait(2).Press(Key.Escape).Wait(0.3f);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Gear.Mode));
        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu);
    }

    [Fact]
    public void The_compose_panel_takes_a_main_piece_and_one_material_from_the_grid_and_shows_its_hint_again_after_a_compose()
    {
        // Three common pieces enhanced to their top on a hero's equipment tab: two to compose, one to offer next.
        using var game = Roads.HeroTab(Game.Start(Account.Hoarder), Roads.EquipmentTab).Click("Order").Wait(0.2f);
        int Fresh() =>
            game.Ask(() =>
                Roads
                    .HeroPage.Node.GetInChildren<EquipUI>()!
                    .equipDataList.First(piece =>
                        piece is { equipUnitIdx: 0, equipGrade: EquipmentGrade.Normal, equipRefNum: 0, isRelics: false }
                    )
                    .idx
            );
        var ready = new List<int>();
        for (var piece = 0; piece < 3; piece++)
        {
            ready.Add(Fresh());
            GearGrowthJourneys.EnhanceToTop(game, ready[^1]);
        }
        for (var back = 0; back < 5 && game.Ask(() => UIManager.instance.NowKind) != UI_InfoType.Lobby_Menu; back++)
            game.Press(Key.Escape).Wait(0.5f);
        game.Click("Menu").Click("Bag").Until(UI_InfoType.Inventory_Main).Wait(0.2f);
        int At(int index) => game.Ask(() => Listed.ToList().FindIndex(piece => piece.idx == index)) + 1;
        (int Main, int Material, string Checked, int Cost) Panel() =>
            game.Ask(() => (Gear.ComMainEquipIdx, Gear.ComMatEquipIdx, string.Join(" ", Gear.Checked), Gear.SaleCost));

        var hint = game.Ask(() => Texts.UnitUI.ChooseMaterial);
        game.Do(() => Gear.ChangeUIStat(BaseUIStat.COM)).Wait(0.3f);
        // The chosen piece comes in as the main one; taken out, the empty panel still says what to do, and Compose
        // wears its lock with that line until both slots hold a piece.
        if (game.Ask(() => Gear.ComMainEquipIdx != 0))
            game.Click("MainPiece").Wait(0.2f);
        Assert.Equal((0, 0, "", 0), Panel());
        Assert.Equal(game.Ask(() => Texts.UnitUI.ChooseFirstPiece), game.Ask(() => Gear.ComSubText));
        Assert.True(game.Ask(() => Gear.ComposeNowShut));
        game.Click("ComposeNow").See(game.Ask(() => Texts.UnitUI.ChooseFirstPiece));
        game.Until(() => PopUpManager.instance.get_PopupList().Count == 0, seconds: 8);
        game.Click($"Piece{At(ready[0])}").Wait(0.2f);
        Assert.Equal((ready[0], 0, $"{ready[0]}", 0), Panel());
        Assert.Equal(hint, game.Ask(() => Gear.ComSubText));
        Assert.True(game.Ask(() => Gear.ComposeNowShut));

        // A second material takes the first one's place and its mark; the cost is the grade's once both slots hold one.
        var cost = game.Ask(() => TableDataManager.Instance.get_EquipmentNeedCpsGold(EquipmentGrade.Normal));
        game.Click($"Piece{At(ready[1])}").Wait(0.2f);
        Assert.Equal((ready[0], ready[1], $"{ready[0]} {ready[1]}", cost), Panel());
        game.Click($"Piece{At(ready[2])}").Wait(0.2f);
        Assert.Equal((ready[0], ready[2], $"{ready[0]} {ready[2]}", cost), Panel());
        Assert.NotEqual(hint, game.Ask(() => Gear.ComSubText));
        Assert.False(game.Ask(() => Gear.ComposeNowShut));

        // The main piece tapped in the panel empties both slots and the grid's marks.
        game.Click("MainPiece").Wait(0.2f);
        Assert.Equal((0, 0, "", 0), Panel());

        game.Click($"Piece{At(ready[0])}").Wait(0.2f).Click($"Piece{At(ready[1])}").Wait(0.2f).Click("ComposeNow");
        game.Until(() => Player.get_EquipItemData(ready[0]) == null, 10).Until(PopUpUI.ItemUpgradeResultPop, 5);
        game.Press(Key.Escape).Wait(0.3f);
        Assert.Equal((0, 0, "", 0), Panel());
        Assert.Null(game.Ask(() => Gear.MainEquipData));
        Assert.Equal("", game.Ask(() => Gear.ComSubText));
        Assert.True(game.Ask(() => Scenes.FindAll<ItemIconObj>().Any(icon => icon.Node.Name == "ResultPiece")));

        // The next piece offered brings the hint back, and the made piece leaves the result slot.
        game.Click($"Piece{At(ready[2])}").Wait(0.2f);
        Assert.Equal(hint, game.Ask(() => Gear.ComSubText));
        Assert.False(game.Ask(() => Scenes.FindAll<ItemIconObj>().Any(icon => icon.Node.Name == "ResultPiece")));
    }

    [Fact]
    public void A_relic_used_from_the_other_items_opens_the_chosen_piece_with_that_relic_chosen()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        var piece = game.Ask(() => Listed.ToList().FindIndex(listed => listed.isRelics));
        Assert.InRange(piece, 0, 17);
        game.Click($"Piece{piece + 1}").Click("Tab6").Wait(0.2f).Click($"EtcIt{EquipRelicsWindow.FirstRelicId + 1}");
        game.Click("Use").Until(() => Bag.ShownTab == Inventory_Main.EquipTab && Gear.Mode == BaseUIStat.Relics);
        Assert.Equal(game.Ask(() => Listed[piece].idx), game.Ask(() => Gear.MainEquipData!.idx));
        Assert.Equal(
            EquipRelicsWindow.FirstRelicId + 1,
            game.Ask(() => Bag.Node.GetInChildren<EquipRelicsWindow>()!.selectedRelicId)
        );
    }

    [Fact]
    public void A_transcended_piece_in_the_enhancing_panel_shows_its_refine_of_its_top_in_white_and_no_gain_in_the_second_grey()
    {
        // A set piece that the server has transcended once, at the head of the bag.
        using var game = OpenBag(Game.Start(Account.Veteran));
        var piece = game.Ask(() => Listed.First(listed => listed.equipGrade == EquipmentGrade.Set).idx);
        game.Server.SetGearTranscendence(game.PlayerId, piece, 1);
        OpenBag(game.Restart());
        game.Click("EnhanceMode").Wait(0.2f);
        if (game.Ask(() => EquipmentManager.instence.Get_MainData() != null))
            game.Click("MainPiece").Wait(0.2f);
        Assert.Equal(game.Ask(() => Texts.UnitUI.ChooseGearToEnhance), game.Ask(() => Gear.UpgradeNameText));
        var at = game.Ask(() => Listed.ToList().FindIndex(listed => listed.idx == piece));
        Assert.InRange(at, 0, 17);
        game.Click($"Piece{at + 1}").Wait(0.2f);

        var (name, refine, top) = game.Ask(() =>
        {
            var held = Player.get_EquipItemData(piece)!;
            return (held.itemData.get_ItemName(), held.equipTransRefNum, held.get_MaxTransRefUpgradeNum());
        });
        Assert.True(top > refine);
        Assert.Equal($"{name} <color=#ffffffff>{refine}/{top}</color>", game.Ask(() => Gear.UpgradeNameText));
        Assert.True(game.Ask(() => Gear.ShowsUpgradePoints));
        // Without materials no option grows: each gain reads 0 in the second grey.
        var gains = game.Ask(() => Gear.UpgradeGains);
        Assert.NotEmpty(gains);
        Assert.All(gains, gain => Assert.StartsWith($"<color=#{TextData.UI_Gray2Color}>(+0", gain));
    }

    /// <summary>
    /// The enhancing panel is the tab's own: its icons answer to the tab's grid, and one enhancement spends its gold and
    /// materials once, even for a double click on its button.
    /// </summary>
    [Fact]
    public void The_batch_choice_fills_the_material_slots_and_a_double_click_enhances_once()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        // A set piece gains little from common and magic ones, so many of them fit before success is certain.
        var main = game.Ask(() =>
            Listed
                .ToList()
                .FindIndex(piece =>
                    piece is { isMaxUpgrade: false, isTransState: false, equipGrade: EquipmentGrade.Set }
                )
        );
        var mainIdx = game.Ask(() => Listed[main].idx);
        game.Click($"Piece{main + 1}").Click("EnhanceMode").Wait(0.2f).Click("AutoSelect");
        game.Until(() => Gear.SellFilterWindow != null).Wait(0.2f);
        game.Click("Grade1").Click("Grade2").Click("State2").Click("State3").Wait(0.1f);
        game.Press(Key.Return).Until(() => Gear.SellFilterWindow == null).Wait(0.3f);
        if (game.Ask(() => PopUpManager.instance.get_PopupList().Any()))
            game.Click("Yes").Wait(0.3f);

        var materials = game.Ask(() =>
            EquipmentManager.instence.Get_MatDataList().Select(piece => piece.idx).ToArray()
        );
        Assert.True(materials.Length > 1);
        Assert.Equal(materials, game.Ask(() => Gear.UpgradeMaterials.ToArray()));
        Assert.Equal([mainIdx, .. materials], game.Ask(() => Gear.Checked.ToArray()));
        Assert.Empty(game.Ask(() => Scenes.FindAll<EquipUpgradeWindow>().ToArray()));

        // A material tapped in the panel leaves the workbench and loses its mark; the slots close up.
        game.Click("Material1").Wait(0.2f);
        Assert.Equal(
            materials[1..],
            game.Ask(() => EquipmentManager.instence.Get_MatDataList().Select(p => p.idx).ToArray())
        );
        Assert.Equal(materials[1..], game.Ask(() => Gear.UpgradeMaterials.ToArray()));
        Assert.Equal([mainIdx, .. materials[1..]], game.Ask(() => Gear.Checked.ToArray()));

        // The panel's cost is the workbench's; a double click on its button sends one enhancement.
        var (gold, level, cost) = game.Ask(() =>
            (
                Player.playerPoint(PointType.Gold),
                Player.get_EquipItemData(mainIdx)!.equipRefNum,
                EquipmentManager.instence.CalcUpgradeCost()
            )
        );
        Assert.True(cost > 0);
        Assert.Equal(cost, game.Ask(() => Gear.SaleCost));
        var button = game.Ask(() =>
        {
            var point =
                Sight.PointOn(Button.All.Single(b => b.Node.Name == "EnhanceNow"))!.Value / Display.PixelsPerUnit;
            return FormattableString.Invariant($"{point.X:0},{Display.DesignHeight - point.Y:0}");
        });
        game.Tap(button, times: 2);
        game.Until(() => Gear.UpgradeShowing, 10).Until(() => !Gear.UpgradeShowing, 10).Wait(0.3f);
        Assert.Equal(gold - cost, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.True(game.Ask(() => materials[1..].All(index => Player.get_EquipItemData(index) == null)));
        Assert.InRange(game.Ask(() => Player.get_EquipItemData(mainIdx)!.equipRefNum), level, level + 1);

        // The panel keeps the main piece, with no materials, and its chance starts again from nothing.
        Assert.Equal(BaseUIStat.UPGRADE, game.Ask(() => Gear.Mode));
        Assert.Equal(mainIdx, game.Ask(() => EquipmentManager.instence.Get_MainData()!.idx));
        Assert.Empty(game.Ask(() => Gear.UpgradeMaterials.ToArray()));
        Assert.Equal([mainIdx], game.Ask(() => Gear.Checked.ToArray()));
        Assert.Equal(0, game.Ask(() => Gear.UpgradePer));
        game.Press(Key.Return).Wait(0.3f);
        game.See("Choose the gear to enhance, then a material.");
        Assert.Equal(gold - cost, game.Ask(() => Player.playerPoint(PointType.Gold)));

        // With the main piece taken off, the batch choice asks for one in the game's own words.
        game.Click("MainPiece")
            .Wait(0.2f)
            .Click("AutoSelect")
            .Until(PopUpUI.TimePop)
            .See("Choose the equipment to enhance first.");
        Assert.Null(game.Ask(() => Gear.SellFilterWindow));
        game.CompareWithServer();
    }

    [Fact]
    public void The_bag_opened_again_binds_the_icons_of_its_last_grids_to_the_pieces_that_it_lists_now()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        Assert.All(game.Ask(Shown), shown => Assert.Equal(shown.Listed, shown.Icon));
        // The runes' grid takes the icons that the gear's grid gave back, and the gear's takes them again.
        game.Click("Tab4").Wait(0.2f).Click("Tab1").Wait(0.2f);
        Assert.All(game.Ask(Shown), shown => Assert.Equal(shown.Listed, shown.Icon));

        game.Home();
        var kept = game.Ask(() => Icons(Kept()));
        Assert.InRange(kept.Count, 20, UIManager.KeptIcons);
        Assert.True(game.Ask(() => Kept().GetAllInChildren<ItemIconObj>(true).All(icon => icon.itemData == null)));
        game.Click("Menu").Click("Bag").Until(UI_InfoType.Inventory_Main).Wait(0.2f);
        Assert.Subset(game.Ask(() => Icons(Bag.Node)).ToHashSet(), kept.ToHashSet());
        Assert.All(game.Ask(Shown), shown => Assert.Equal(shown.Listed, shown.Icon));

        static Node Kept() => UIManager.instance.Node.Tree().Single(node => node.Name == "Kept icons");

        static List<int> Icons(Node under) =>
            [.. under.GetAllInChildren<ItemIconObj>(includeInactive: true).Select(RuntimeHelpers.GetHashCode)];

        // The piece of each grid icon shown, beside the piece listed at the place that its name gives.
        static List<(int Icon, int Listed)> Shown() =>
            [
                .. Gear
                    .Node.GetAllInChildren<ItemIconObj>()
                    .Where(icon => icon.Node.Name.StartsWith("Piece"))
                    .Select(icon => (icon.inIdx, Listed[int.Parse(icon.Node.Name["Piece".Length..]) - 1].idx)),
            ];
    }
}
