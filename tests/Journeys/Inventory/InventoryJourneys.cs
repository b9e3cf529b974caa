/*
 * Plays the bag screen of a running game through named buttons and compares what it shows with the
 * player's own counts and gold. Each test starts its own game on the veteran account and goes
 * through OpenBag, so the literal counts rest on what that account holds at the start. Live state
 * is read inside the lambdas passed to Ask and Until, through the static accessors, which look the
 * screen up anew at each use. A click is followed by a wait for its effect before figures that
 * depend on it are checked, and several tests end by comparing the game with the server.
 */
using System.Globalization;

namespace Vantorel.Journeys.Inventory;

public sealed class InventoryJourneys
{
    /// <summary>
    /// Item id, used both in the tile's name (Epb139) and in the count lookup.
    /// </summary>
    const int TonicBox = 139;
    const int Biscuit = 17;

    static UserMain Player => UserMain.instance;

    /// <summary>
    /// The screen must already be open: the null check is suppressed here, so a missing screen
    /// shows only as an exception where the result is used.
    /// </summary>
    static Inventory_Main Bag => (Inventory_Main)UIManager.instance.FindUIBase(UI_InfoType.Inventory_Main)!;

    /// <summary>
    /// The cast holds only while the consumables tab is shown, so Tab2 has to be clicked first; on
    /// another tab it throws.
    /// </summary>
    static InvenEpbUI Consumables => (InvenEpbUI)Bag.Shown!;

    static Game OpenBag(Game game) =>
        game.EnterLobby().Click("Menu").Click("Bag").Until(UI_InfoType.Inventory_Main).Wait(0.2f);

    [Fact]
    public void One_box_and_then_ten_spin_the_reel_stop_on_what_was_drawn_and_show_the_gains()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        Assert.Equal(Inventory_Main.EquipTab, game.Ask(() => Bag.ShownTab));
        game.Click("Tab2").Wait(0.2f);
        Assert.Equal(Inventory_Main.ConsumableTab, game.Ask(() => Bag.ShownTab));
        game.Click($"Epb{TonicBox}").Click("Use").Until(() => Consumables.BoxWindow != null);

        game.Click("OpenOne").Until(() => !Consumables.BoxWindow!.Drawing, 10);
        // The veteran starts with 30 boxes: one opened leaves 29, and the ten opened next leave
        // 19.
        Assert.Equal(29, game.Ask(() => Player.get_EpbItemCount(TonicBox)));
        Assert.True(game.Ask(() => Pointer.InputEnabled));

        game.Click("OpenTen").Until(PopUpUI.AllGetItemPop, 20);
        Assert.Equal(19, game.Ask(() => Player.get_EpbItemCount(TonicBox)));
        Assert.Equal(10, game.Ask(() => Consumables.BoxWindow!.Drawn.Count));
        Assert.True(game.Ask(() => Pointer.InputEnabled));
        // Two layers are open, the popup of gains above the box window, so it takes two presses
        // before BoxWindow becomes null.
        game.Press(Key.Escape).Wait(0.2f).Press(Key.Escape);
        game.Until(() => Consumables.BoxWindow == null);
        game.CompareWithServer();
    }

    [Fact]
    public void Stamina_is_taken_at_once_and_stacks_are_sold_in_part_and_whole()
    {
        using var game = OpenBag(Game.Start(Account.Veteran)).Click("Tab2").Wait(0.2f);
        // Read before the biscuit is used, because the wait below ends only when the points exceed
        // this figure.
        var stamina = game.Ask(() => Player.playerPoint(PointType.ActionPoint));
        game.Click($"Epb{Biscuit}").Click("Use").Until(() => Player.playerPoint(PointType.ActionPoint) > stamina);
        Assert.Equal(29, game.Ask(() => Player.get_EpbItemCount(Biscuit)));

        var (gold, tonics) = game.Ask(() => (Player.playerPoint(PointType.Gold), Player.get_EpbItemCount(9)));
        // SellOne starts the count at 1 and two presses of More bring it to 3, so three go at 20
        // gold apiece, 60 in all.
        game.Click("Epb9").Click("SellOne").Click("More").Click("More").Click("SellCount");
        game.Until(() => Player.get_EpbItemCount(9) == tonics - 3);
        Assert.Equal(gold + 3 * 20, game.Ask(() => Player.playerPoint(PointType.Gold)));
        // A stack sold only in part stays chosen.
        Assert.Equal(9, game.Ask(() => Consumables.Chosen!.itemID));

        // Read again, since the sale above has already changed the gold.
        gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        // Three taps on 11 still leave it listed once, after 10, in the order of choosing.
        game.Click("SellMode").Click("Epb10").Click("Epb11").Click("Epb11").Click("Epb11");
        Assert.Equal([10, 11], game.Ask(() => Consumables.ChosenForSale.ToArray()));
        game.Click("SellChosen").Until(() => Player.get_EpbItemCount(10) == 0 && Player.get_EpbItemCount(11) == 0);
        // Sell mode takes whole stacks: 30 at 60 and 30 at 150 bring 1800 + 4500 = 6300 gold.
        Assert.Equal(gold + 30 * 60 + 30 * 150, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.Equal(BaseUIStat.SELL, game.Ask(() => Consumables.Mode));
        Assert.Empty(game.Ask(() => Consumables.ChosenForSale.ToArray()));
        game.CompareWithServer();
    }

    [Fact]
    public void Sell_mode_lines_up_the_chosen_six_a_line_keeps_the_empty_cells_and_its_cross_goes_back_to_the_top()
    {
        using var game = OpenBag(Game.Start(Account.Veteran)).Click("Tab2").Wait(0.2f);
        var ids = game.Ask(() => Consumables.Listed.Select(item => item.itemID).ToArray());
        // Seven tiles are tapped further down, one more than a line of six, so that the seventh
        // has to start a second line.
        Assert.True(ids.Length > 7, "the veteran holds more than a line of consumables");

        // The last line's cells past the last stack stay as empty slots.
        game.TurnWheel("Epb" + ids[0], -40).Wait(1);
        // Empty slots carry their cell number after the five letters of "Empty", so "Empty14"
        // yields 14.
        var empty = game.Ask(() =>
            Consumables
                .Node.GetAllInChildren<ItemIconObj>()
                .Where(icon => icon.Node.Name.StartsWith("Empty"))
                .Select(icon => int.Parse(icon.Node.Name[5..], CultureInfo.InvariantCulture))
                .ToHashSet()
        );
        // Rounds the count up to a full line of six: 14 stacks give 19 / 6 * 6 = 18, so cells 14
        // to 17 must be empty, while 12 stacks give 12 and ask for none.
        var lineEnd = (ids.Length + 5) / 6 * 6;
        Assert.All(Enumerable.Range(ids.Length, lineEnd - ids.Length), cell => Assert.Contains(cell, empty));
        game.Click("Epb" + ids[^1]).Wait(0.2f);
        // The list has to be scrolled away from its top here, or the check for 0 on entering sell
        // mode would prove nothing.
        Assert.True(game.Ask(() => Consumables.ListScroll) > 0);

        game.Click("SellMode").Wait(0.2f);
        Assert.Equal(0, game.Ask(() => Consumables.ListScroll));
        game.See("Sell");
        // The way into sell mode goes whole while the cross leads back: no word of it stays beside the cross.
        Assert.Empty(game.Ask(() => LayoutFaults.CaptionsWithoutFace().ToArray()));
        foreach (var id in ids.Take(7))
            game.Click("Epb" + id);
        var places = game.Ask(() => ids.Take(7).Select(id => Scenes.Find("ChosenEpb" + id)!.Position).ToArray());
        // The first six share a height; the seventh lies lower, at a smaller Y, and back under the
        // first one's X.
        Assert.All(places.Take(6), place => Assert.Equal(places[0].Y, place.Y, 0.5f));
        Assert.True(places[6].Y < places[0].Y - 1);
        Assert.Equal(places[0].X, places[6].X, 0.5f);

        game.Click("CloseSell").Wait(0.2f);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Consumables.Mode));
        Assert.True(game.CanClick("SellMode"));
        // The chosen item is kept, but the list stands at its top.
        Assert.Equal(ids[^1], game.Ask(() => Consumables.Chosen!.itemID));
        Assert.Equal(0, game.Ask(() => Consumables.ListScroll));
        game.Shot("inventory-sell-closed");
    }

    [Fact]
    public void Element_stones_compose_into_a_star_heart_and_the_count_starts_again()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        game.Click("Tab6").Wait(0.2f).Click("EtcIt9");
        Assert.Equal(Inventory_Main.OtherTab, game.Ask(() => Bag.ShownTab));
        game.Click("Compose");
        var hearts = game.Ask(() => Player.get_EtcItemCount(17));
        // Looks the tab up at each call, and like the other casts holds only while its own tab is
        // shown.
        static InvenOtherUI others() => (InvenOtherUI)Bag.Shown!;
        // Until a count is chosen Compose wears its lock, and says how many to choose.
        Assert.Equal(
            game.Ask(() => Texts.UnitUI.ChooseComposeCount),
            game.Ask(() => Scenes.Find("ComposeStones")!.Get<ButtonLook>()!.LockMessage)
        );
        // This count starts at 0, unlike the sale count, so two presses make 2 and lift the lock.
        game.Click("More").Click("More");
        Assert.Null(game.Ask(() => Scenes.Find("ComposeStones")!.Get<ButtonLook>()!.LockMessage));
        Assert.Equal(2, game.Ask(() => others().ElementCompose.Count));
        game.Click("ComposeStones").Until(() => Player.get_EtcItemCount(17) == hearts + 2);
        // The hearts made show in the gain's notice once the effect ends.
        game.Until(() => Scenes.FindAll<GetItemInfoObj>().Any(notice => notice.Node.IsActive), 5).Wait(1.5f);
        Assert.Equal(0, game.Ask(() => others().ElementCompose.Count));
        Assert.True(game.Ask(() => Pointer.InputEnabled));
        game.Press(Key.Escape);
        game.Until(() => !others().ElementCompose.Node.IsActiveSelf);

        // Inks keep their compose button, which leads to the inks' recipes.
        var inks = game.Ask(() => Player.get_EtcItemCount(42));
        game.Click("EtcIt41").Click("Compose").Until(() => others().InkCompose.Node.IsActiveSelf);
        // The popup opens at a count of one, so composing without touching it adds a single ink.
        game.Click("Compose1").Until(PopUpUI.StigmataComposePop).Click("ComposeNow");
        game.Until(() => Player.get_EtcItemCount(42) == inks + 1);
        game.CompareWithServer();
    }

    [Fact]
    public void The_most_inks_brewed_at_once_is_what_the_scarcest_of_the_three_materials_allows()
    {
        using var game = OpenBag(Game.Start(Account.Veteran)).Click("Tab6").Wait(0.2f);
        // The table's first recipe, the one the Compose1 button opens.
        static StgmComposeTableData Recipe() => TableDataManager.Instance.StgmComposeTableDataList[0];
        var (ink, price) = game.Ask(() => (Recipe().StgmCpsIdx, (long)Recipe().ComposePrice));
        var needs = game.Ask(() => Recipe().MatItemDataList.Select(material => (long)material.itemCount).ToArray());
        Assert.Equal(3, needs.Length);
        // Same order as the needs, so index k means the same material in both arrays. It asks the
        // game afresh at each call.
        long[] Held() =>
            game.Ask(() => Recipe().MatItemDataList.Select(material => material.get_ItemCount()).ToArray());
        long Inks() => game.Ask(() => Player.get_EtcItemCount(ink));

        // Sold down until the third material, an ink, allows fewer brews than the first two.
        var scarce = game.Ask(() => Recipe().MatItemDataList[2].itemID);
        // Whole brews the first two materials allow; integer division drops the remainder.
        var plenty = Math.Min(Held()[0] / needs[0], Held()[1] / needs[1]);
        // Leaves one unit more than plenty - 1 brews take. With plenty 5, a need of 3 and 30 held,
        // 30 - 12 - 1 = 17 are sold and 13 stay, enough for 4 brews. The need must be at least 2,
        // or the spare unit would pay for a fifth.
        var sold = Held()[2] - (plenty - 1) * needs[2] - 1;
        var before = Held()[2];
        game.Click($"EtcIt{scarce}").Click("SellOne");
        // Starts at 1 because SellOne has already counted the first: selling 17 takes 16 presses.
        for (var more = 1; more < sold; more++)
            game.Click("More");
        game.Click("SellCount").Until(() => Player.get_EtcItemCount(scarce) == before - sold);
        var most = plenty - 1;
        Assert.Equal(most, Held()[2] / needs[2]);

        // Taken after the sale, so that the differences below come from brewing alone.
        var held = Held();
        var (inks, gold) = (Inks(), game.Ask(() => Player.playerPoint(PointType.Gold)));
        game.Click("Compose").Until(() => ((InvenOtherUI)Bag.Shown!).InkCompose.Node.IsActiveSelf);
        game.Click("Compose1").Until(PopUpUI.StigmataComposePop).See($"1/{most}").Click("Max").See($"{most}/{most}");
        // At the maximum, More must leave the count where it is.
        game.Click("More")
            .See($"{most}/{most}")
            .Click("ComposeNow")
            .Until(() => Player.get_EtcItemCount(ink) == inks + most);

        // Every material falls by its need times the brews: 13 held, less 4 brews of 3, leaves 1.
        Assert.Equal(held.Select((count, k) => count - most * needs[k]), Held());
        Assert.Equal(gold - most * price, game.Ask(() => Player.playerPoint(PointType.Gold)));
        game.CompareWithServer();
    }

    [Fact]
    public void A_soul_stones_use_opens_summoning_at_the_stone_tab_with_that_hero()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        // Set to another tab first, so that finding 0 afterwards shows that Use changed it.
        game.Do(() => GameData.SelectSummonUITap = 1);
        game.Click("Tab3").Wait(0.2f);
        // Nothing is tapped in the list: the tab has already chosen a stone on entry, and its item
        // id is the hero's id.
        var hero = game.Ask(() => ((InvenSoStnUI)Bag.Shown!).Chosen!.itemID);
        game.Click("Use").Until(UI_InfoType.UnitSummonUI);
        Assert.Equal((0, hero), game.Ask(() => (GameData.SelectSummonUITap, GameData.SelectedUnitTableID)));
    }

    [Fact]
    public void A_stack_used_up_elsewhere_is_no_longer_chosen_when_the_bag_comes_back()
    {
        using var game = OpenBag(Game.Start(Account.Veteran));
        game.Click("Tab6").Wait(0.2f).Click("EtcIt33");
        Assert.Equal(33, game.Ask(() => ((InvenItemTab)Bag.Shown!).Chosen!.itemID));

        // Spent on another screen: the bag hears of it when it refreshes.
        game.Do(() =>
                Player.updateEtcItem(
                    new JsonList
                    {
                        new JsonList { 33, 0 },
                    },
                    null
                )
            )
            .Do(() => UIManager.instance.refreshMenuControl());

        // The refresh must drop the emptied stack and choose another by itself; the sale below
        // then works on that one.
        var chosen = game.Ask(() => ((InvenItemTab)Bag.Shown!).Chosen!.itemID);
        Assert.NotEqual(33, chosen);
        Assert.False(game.CanClick("EtcIt33"));
        game.Click("SellOne").Click("Most").Click("SellCount").Until(() => Player.get_EtcItemCount(chosen) == 0);
        // Selling out the chosen stack moves the choice on too, here without the test asking for a
        // refresh.
        Assert.NotEqual(chosen, game.Ask(() => ((InvenItemTab)Bag.Shown!).Chosen!.itemID));
    }
}
