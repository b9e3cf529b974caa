namespace Vantorel.Journeys.Shop;

public sealed class SummonJourneys
{
    static long Diamonds() => UserMain.instance.playerPoint(PointType.Dia);

    static int Heroes() => UserMain.instance.get_UnitDataDic.Count;

    static int Virtual(VirtualType counter) => UserMain.instance.getVirtualCount(counter);

    static GatchaOpenUI.AniState Presentation() =>
        UIManager.instance.NowUiBase() is GatchaOpenUI shown ? shown.Presentation : GatchaOpenUI.AniState.None;

    static int[] HeroIconsShown() =>
        [.. Scenes.FindAll<UnitIconObj>().Where(icon => icon.Node.IsActive).Select(icon => icon.unitTableID)];

    /// <summary>The shown button of that name, or of that path of names as a click finds it.</summary>
    static bool Locked(string name) =>
        Button
            .All.Single(button =>
                button.Node.IsActive
                && name.Split('/') is var path
                && button.Node.Name == path[^1]
                && (path.Length == 1 || IsBelow(button.Node, path[0]))
            )
            .IsLocked;

    static bool IsBelow(Node node, string name)
    {
        for (var above = node.Parent; above != null; above = above.Parent)
            if (above.Name == name)
                return true;
        return false;
    }

    static ChoiceItemUI Choice => (ChoiceItemUI)UIManager.instance.NowUiBase()!;

    static bool EventPictureShown() =>
        Scenes.FindAll<TextureSprite>().Any(picture => picture.Node.IsActive && picture.SpriteName == "Texture");

    static Game OpenShop(Game game) => game.EnterLobby().Click("Summon").Until(UI_InfoType.SummonUI);

    [Fact]
    public void A_summon_event_shows_its_picture_and_sells_ten_draws_for_diamonds()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => UIManager.instance.Replace(new SummonArgs(SummonMainCategory.Hero, 1)))
            .Until(UI_InfoType.SummonUI);
        var (diamonds, heroes) = game.Ask(() => (Diamonds(), Heroes()));
        game.Until(EventPictureShown);
        // The event has no end, so no time is shown for it, least of all that it has ended.
        Assert.False(
            game.Ask(() =>
                Scenes.FindAll<RPGTextMesh>().Any(text => text.Node.IsActive && text.Text == Texts.Time.Ended)
            )
        );
        // The other tabs show their own art, not the hero event's picture; back on heroes the event shows again.
        foreach (var tab in (string[])["Weapon", "Armour", "Runes"])
        {
            game.Click(tab).Wait(0.5f);
            Assert.False(game.Ask(EventPictureShown), tab);
        }
        game.Shot("summon-runes-tab");
        game.Click("Heroes").Until(EventPictureShown);
        game.Click("Summon10").Click("Yes").Until(UI_InfoType.GatchaOpenUI).Click("Skip");
        game.Until(() => Presentation() == GatchaOpenUI.AniState.CardOpenWait, seconds: 15);
        Assert.Equal((diamonds - 1500, heroes + 11), game.Ask(() => (Diamonds(), Heroes())));
    }

    [Fact]
    public void One_event_draw_adds_its_points_to_the_line_that_stands_above_the_hero()
    {
        using var game = Game.Start(Account.Contender).EnterLobby();
        game.Do(() => UIManager.instance.Replace(new SummonArgs(SummonMainCategory.Hero, 1)))
            .Until(UI_InfoType.SummonUI);
        var before = game.Ask(() => Virtual(VirtualType.ExchangeGatcha_NewHero));
        var line = (int points) => $"{SummonCategory.HeroMileage - points} more points bring an event hero.";
        game.See(line(before));

        game.Click("Summon1").Click("Yes").Until(UI_InfoType.GatchaOpenUI).Click("Skip");
        game.Until(() => Presentation() == GatchaOpenUI.AniState.End, seconds: 15).Wait(0.5f);
        var after = game.Ask(() => Virtual(VirtualType.ExchangeGatcha_NewHero));
        Assert.True(after > before);
        game.See(line(after)).Shot("event-draw-mileage");
        // The line stands in the room above the revealed card, clear of the hero's face.
        Assert.True(
            game.Ask(() =>
                Scenes
                    .FindAll<RPGTextMesh>()
                    .Single(text => text.Node.IsActive && text.PlainText == line(after))
                    .Node.Position.Y - Scenes.Find<GatchaRewardListItem>()!.Node.Position.Y
            ) > 200
        );
        game.Click("Ok").Until(UI_InfoType.SummonUI).See(line(after));
    }

    [Fact]
    public void Banners_loaded_as_the_lobby_stands_show_in_the_frame_that_opens_the_shop()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var banners = game.Ask(() =>
            EventManager
                .instance.drawEventList.Where(summon => summon.eventIdx > 0 && summon.IsOpenNow)
                .Select(summon => summon.bannerImgURL)
                .ToArray()
        );
        Assert.NotEmpty(banners);
        // The event list's own loading of banners came before the events were known.
        Assert.False(game.Ask(() => banners.Any(TextureCacheManager.instance.Holds)));
        game.Do(UI_SummonShop.BannersAhead)
            .Until(() => banners.All(TextureCacheManager.instance.Holds) && !NetManager.instance.bConnecting);
        Assert.True(
            game.Ask(() =>
            {
                UIManager.instance.Replace(UI_InfoType.SummonUI);
                return Scenes
                    .FindAll<TextureSprite>()
                    .Any(picture => picture.Node.IsActive && picture.SpriteName == "Texture");
            })
        );
    }

    [Fact]
    public void A_free_summon_is_skipped_and_its_hero_revealed_and_the_next_one_costs()
    {
        using var game = OpenShop(Game.Start(Account.AfterTutorial));
        var heroes = game.Ask(Heroes);
        game.See("Free").Click("Summon1").Until(UI_InfoType.GatchaOpenUI).Click("Skip");

        game.Until(() => Presentation() == GatchaOpenUI.AniState.End, seconds: 15);
        Assert.True(game.Ask(() => Pointer.InputEnabled));
        Assert.Equal(heroes + 1, game.Ask(Heroes));
        // The birth grade's mark glows on the card's face and beside the revealed hero's name.
        Assert.Equal(
            2,
            game.Ask(() => Scenes.Find<GatchaRewardListItem>()!.Node.GetAllInChildren<UnitBaseEvolEff>(true).Count)
        );
        Assert.False(game.Ask(() => Scenes.Find("Again") is var again && again != null && again.IsActive));
        // Alone in its row, the OK button stands in the middle.
        Assert.Equal(
            0,
            game.Ask(() => Scenes.Find("Ok")!.Position.X - Scenes.Find<GatchaOpenUI>()!.Node.Position.X),
            1f
        );

        game.Click("Ok").Until(UI_InfoType.SummonUI);
        Assert.Equal(0, game.Ask(() => Virtual(VirtualType.FreeGatcha_Hero)));
        game.See("Time left");
    }

    /// <summary>The friendship row tells the points held as the top bar counts them, beside what a draw costs.</summary>
    [Fact]
    public void The_friendship_row_counts_the_points_held_as_the_top_bar_does()
    {
        using var game = OpenShop(Game.Start(Account.Veteran));
        var (held, price) = game.Ask(() =>
            (
                UserMain.instance.playerPoint(PointType.FriendPoint),
                TableDataManager
                    .Instance.get_GatchaTable(GatChaType.Social, (int)GatChaRewardType.Unit, 1)!
                    .priceItemData.itemCount
            )
        );
        Assert.True(held >= 1000, $"{held} friendship points are too few to be grouped");
        game.See($"Held: {held / 1000},{held % 1000:000}/{price}");
    }

    /// <summary>
    /// A single draw from a box shows its card standing clear above the box, and a press on the box, as anywhere on the
    /// table beside the card, turns the card over; a second press, of a double click, finds no card left to turn.
    /// </summary>
    [Fact]
    public void A_press_on_the_box_of_a_single_weapon_draw_turns_its_card()
    {
        using var game = OpenShop(Game.Start(Account.Veteran));
        game.Click("Category1").See("Free").Click("Summon1").Until(UI_InfoType.GatchaOpenUI);
        game.Until(() => Presentation() == GatchaOpenUI.AniState.CardOpenWait, seconds: 15).Wait(0.3f);
        var (box, card) = game.Ask(() =>
        {
            var chest = Scenes.Find("SoulStone")!.GetAllInChildren<Sprite>().Last(sprite => sprite.IsRunning);
            var shown = Scenes.Find<GatchaRewardListItem>()!.Node.GetAllInChildren<Sprite>().First(s => s.IsRunning);
            return (chest.WorldBounds, shown.WorldBounds);
        });
        Assert.True(card.Min.Y > box.Max.Y, $"the card ({card.Min.Y:0} up) overlaps its box (up to {box.Max.Y:0})");
        var onBox = game.Ask(() =>
        {
            var point = Sight.ScreenPoint(Scenes.Find("SoulStone")!, box.Center)!.Value / Display.PixelsPerUnit;
            return FormattableString.Invariant($"{point.X:0},{Display.DesignHeight - point.Y:0}");
        });
        game.Tap(onBox, 2);
        game.Until(() => Presentation() == GatchaOpenUI.AniState.End, seconds: 5);
        Assert.Equal(UI_InfoType.GatchaOpenUI, game.Ask(() => UIManager.instance.NowKind));
    }

    /// <summary>
    /// The free draw's answer turns the same button into a priced one: the second press of a double click, aimed at
    /// the free draw, draws nothing more.
    /// </summary>
    [Fact]
    public void A_double_click_on_the_free_summon_draws_once_and_spends_nothing()
    {
        using var game = OpenShop(Game.Start(Account.AfterTutorial)).Do(Wiretap.Install);
        var (diamonds, heroes) = game.See("Free").Ask(() => (Diamonds(), Heroes()));
        game.Do(() =>
        {
            var at = Sight.PointOn(Button.All.First(button => button.Node.Name == "Summon1"))!.Value;
            Hands.Until(() => !Pointer.HoldsBack, "the summons to take presses", 5);
            Hands.TapAt(at, 2);
        });
        game.Until(UI_InfoType.GatchaOpenUI).Click("Skip");
        game.Until(() => Presentation() == GatchaOpenUI.AniState.End, seconds: 15);
        Assert.Equal(1, game.Ask(() => Wiretap.Requests.Count(request => request.Name == nameof(NetRequest.DrawItem))));
        Assert.Equal((diamonds, heroes + 1), game.Ask(() => (Diamonds(), Heroes())));
    }

    /// <summary>
    /// The draw-again button comes up where "Open all" was, under the pointer that pressed it: a press there at a player's
    /// pace, the pointer unmoved, was aimed at "Open all" and draws nothing; once the pointer moves, or a moment later,
    /// a press draws again at once, without a question, as the button offers.
    /// </summary>
    [Fact]
    public void A_press_where_open_all_was_draws_nothing_until_the_pointer_moves_or_a_moment_has_passed()
    {
        using var game = OpenShop(Game.Start(Account.Hoarder)).Do(Wiretap.Install);
        var chosen = game.Ask(() => TableDataManager.Instance.get_GatchaSelectUnitTable()[1]);
        game.Click("Exchange").Until(UI_InfoType.ChoiceItemUI).Wait(1).Click($"Hero{chosen}").Click("Choose");
        game.Click("Yes").Until(UI_InfoType.SummonUI).Until(() => UserMain.instance.dwMonIdx == chosen);
        game.Click("Summon10").Click("Yes").Until(UI_InfoType.GatchaOpenUI).Click("Skip");
        game.Until(() => Presentation() == GatchaOpenUI.AniState.CardOpenWait, seconds: 15).Wait(0.3f);
        var draws = game.Ask(Draws);

        var openAll = game.Ask(() =>
        {
            var at = Hands.Reach("Ok");
            Press(at);
            Hands.Until(() => Presentation() == GatchaOpenUI.AniState.End, "the cards open", 15);
            return at;
        });
        Assert.True(game.Ask(() => Pointer.DoubleClickSeconds < Pointer.CameUpSeconds));
        Assert.Equal(
            "Again",
            game.Ask(() => Pointer.ButtonAt(openAll) is var again && again != null ? again.Node.Name : "")
        );
        game.Do(() => Press(openAll)).Wait(0.6f);
        Assert.Equal(draws, game.Ask(Draws));

        // Moved off and back, the pointer presses what it now sees: the next draw, at once and without a question.
        game.Do(() =>
        {
            InputFeed.MoveMouse(openAll + new Vector2(60, 0));
            Hands.Step();
            Press(openAll);
        });
        game.Until(() => Draws() == draws + 1, 5);
        Assert.DoesNotContain(nameof(PopUpUI.NormalPop), game.Popups);
    }

    [Fact]
    public void Ten_draws_again_and_again_cost_less_and_fill_the_mileage_for_the_chosen_hero()
    {
        using var game = OpenShop(Game.Start(Account.Veteran));
        var chosen = game.Ask(() => TableDataManager.Instance.get_GatchaSelectUnitTable()[1]);
        // Until a mileage hero is chosen, the diamond draws wear their lock, and a hand presses on the button that
        // chooses one, however it bobs.
        Assert.True(game.Ask(() => Locked("Summon10")));
        for (var look = 0; look < 3; look++)
            Assert.Empty(
                game.Until(() =>
                        Scenes.FindAll<Sprite>().Any(hand => hand.IsRunning && hand.Node.Name == "ChooseGuide")
                    )
                    .Wait(0.15f)
                    .Ask(() => LayoutFaults.HandsBesideButtons().ToArray())
            );
        game.Click("Exchange").Until(UI_InfoType.ChoiceItemUI).Wait(1).Click($"Hero{chosen}");
        // The button says the action alone, not the kind's word joined to it ("Heroes Choose").
        Assert.Contains("Choose", game.Ask(Sight.Texts));
        Assert.DoesNotContain(game.Ask(Sight.Texts), text => text.EndsWith(" Choose"));
        game.Click("Choose").Click("Yes").Until(UI_InfoType.SummonUI).Until(() => UserMain.instance.dwMonIdx == chosen);
        // The mileage panel shows the hero just chosen.
        Assert.Equal([chosen], game.Ask(HeroIconsShown));
        Assert.False(game.Ask(() => Locked("Summon10")));

        // The hero already chosen is not offered again.
        game.Click("Exchange").Until(UI_InfoType.ChoiceItemUI).Wait(1);
        Assert.DoesNotContain(chosen, game.Ask(() => Choice.OfferedHeroes.Select(row => row.tableID).ToArray()));
        Assert.NotEmpty(game.Ask(() => Choice.OfferedHeroes.ToArray()));
        game.Click("Close").Until(UI_InfoType.SummonUI);
        var (diamonds, heroes) = game.Ask(() => (Diamonds(), Heroes()));
        var owned = game.Ask(() => UserMain.instance.Heroes.Count(hero => hero.unitTableID == chosen));

        game.Click("Summon10").See("1500").Click("Yes").Until(UI_InfoType.GatchaOpenUI).Click("Skip");
        game.Until(() => Presentation() == GatchaOpenUI.AniState.CardOpenWait, seconds: 15);
        Assert.Equal(11, game.Ask(() => Scenes.FindAll<GatchaRewardListItem>().Count(card => card.IsRunning)));
        game.Click("Ok").Until(() => Presentation() == GatchaOpenUI.AniState.End, seconds: 15);

        foreach (var price in (int[])[1400, 1300])
        {
            game.See($"{price}").Click("Again");
            game.Until(() => Presentation() == GatchaOpenUI.AniState.CardOpenWait, seconds: 15);
            game.Click("Ok").Until(() => Presentation() == GatchaOpenUI.AniState.End, seconds: 15);
        }

        Assert.Equal(diamonds - 1500 - 1400 - 1300, game.Ask(Diamonds));
        Assert.Equal(heroes + 34, game.Ask(Heroes));
        Assert.True(game.Ask(() => UserMain.instance.Heroes.Count(hero => hero.unitTableID == chosen)) > owned);
        Assert.Equal(0, game.Ask(() => Virtual(VirtualType.ExchangeGatcha_Hero)));
        game.Click("Ok").Until(UI_InfoType.SummonUI);
    }

    [Fact]
    public async Task Weapon_mileage_is_exchanged_from_its_panel_and_the_rates_page_opens()
    {
        using var game = OpenShop(Game.Start(Account.Veteran));
        game.Click("Category1").Click("Exchange").See("You need more mileage points.");

        game.Click("Summon10").Click("Yes").Until(UI_InfoType.GatchaOpenUI).Click("Skip");
        game.Until(() => Presentation() == GatchaOpenUI.AniState.CardOpenWait, seconds: 15).Click("Ok");
        game.Until(() => Presentation() == GatchaOpenUI.AniState.End, seconds: 15)
            .Click("Ok")
            .Until(UI_InfoType.SummonUI);
        game.See("110/100");
        var (tickets, reward) = game.Ask(() =>
            (
                UserMain.instance.playerTicket(TicketType.SetWeaponDwTk),
                ((UI_SummonShop)UIManager.instance.NowUiBase()!).get_MileageRewardItem()!.get_ItemName()
            )
        );

        game.Click("Exchange").Until(() => Scenes.FindAll<GetItemInfoObj>().Any(shown => shown.IsRunning));
        Assert.Equal(tickets + 1, game.Ask(() => UserMain.instance.playerTicket(TicketType.SetWeaponDwTk)));
        Assert.Equal(10, game.Ask(() => Virtual(VirtualType.ExchangeGatcha_Weapon)));
        // The notice tells the ticket received, not the mileage spent for it.
        var told = game.Ask(Sight.GainsShown);
        Assert.Contains(told, text => text.Contains(reward));

        game.Click("Rates");
        var page = game.OpenedAddresses.Last();
        Assert.EndsWith("/Info/Probabi/Equip0/", page.AbsoluteUri);
        using var http = new HttpClient();
        Assert.Contains("Weapon, armour and rune summons", await http.GetStringAsync(page));
    }

    /// <summary>
    /// Short of friendship points, the friendship row of every tab wears its lock before it is pressed, clear of its
    /// caption, and tells why when pressed, as a lock does, and nothing is drawn.
    /// </summary>
    [Fact]
    public void Friendship_draws_short_of_points_are_shut_on_every_tab_and_say_why()
    {
        using var game = OpenShop(Game.Start(Account.AfterTutorial)).Do(UnmarkedLocks.Install);
        game.Do(() => Assert.Equal(0, UserMain.instance.playerPoint(PointType.FriendPoint)));
        var row = $"{ItemDBType.Money}{(int)PointType.FriendPoint}";
        for (var tab = 0; tab < 4; tab++)
        {
            game.Click($"Category{tab}").Until(() => Scenes.Find(row) is { IsActive: true });
            Assert.Equal([true, true], game.Ask(() => new[] { Locked($"{row}/Draw1"), Locked($"{row}/Draw10") }));
            // The lock sits over the corner and the caption ("Summon x10") stays whole beside it.
            Assert.Empty(game.Ask(() => LayoutFaults.LocksOverCaptions().ToArray()));
        }
        game.Shot("summon-friendship-locked");
        // Each tag stands where it hides none of the banners and rows beside the row.
        foreach (var draw in new[] { "Draw1", "Draw10" })
        {
            game.Hover($"{row}/{draw}").See("You do not have enough Friendship Points.");
            Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));
        }
        var heroes = game.Ask(Heroes);
        game.Click($"{row}/Draw10").See("You do not have enough Friendship Points.");
        Assert.Equal(UI_InfoType.SummonUI, game.Ask(() => UIManager.instance.NowKind));
        Assert.Equal(heroes, game.Ask(Heroes));
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));
    }

    /// <summary>
    /// Short of diamonds, the hero and the weapon tab weigh the price alike, before any other want: the ten draws wear no
    /// lock and their press asks to visit the shop, also while the hero tab still waits for its mileage hero.
    /// </summary>
    [Fact]
    public void Ten_draws_short_of_diamonds_offer_the_shop_on_the_hero_and_the_weapon_tab_alike()
    {
        using var game = OpenShop(Game.Start(Account.AfterTutorial));
        var heroes = game.Ask(Heroes);
        foreach (var (tab, cost) in new[] { (0, 1500), (1, 1000) })
        {
            game.Click($"Category{tab}").Wait(0.3f);
            Assert.True(game.Ask(Diamonds) < cost);
            Assert.False(game.Ask(() => Locked("Summon10")));
            var question = game.Ask(() =>
                Texts.PopUp.NeedMoreGoods(
                    TextData.get_goodsText(PointType.Dia),
                    UtilMain.NumAddComma(cost - Diamonds())
                )
            );
            game.Click("Summon10").Until(PopUpUI.NormalPop).See(question).Click("No");
        }
        Assert.Equal(heroes, game.Ask(Heroes));
    }

    [Fact]
    public void A_refused_draw_shows_why_and_changes_nothing()
    {
        using var game = OpenShop(Game.Start(Account.AfterTutorial));
        var (diamonds, heroes) = game.Ask(() => (Diamonds(), Heroes()));

        // Short of diamonds, the shop offers diamonds instead of drawing.
        game.Click("Category1").Click("Summon10").See("Visit the shop?").Click("No");
        Assert.Equal(UI_InfoType.SummonUI, game.Ask(() => UIManager.instance.NowKind));

        // A draw that the server turns down goes back to the shop with its message, and input stays on.
        game.Do(() =>
        {
            var choice = TableDataManager.Instance.get_GatchaTable(
                GatChaType.Dia,
                (int)GatChaRewardType.SelectUnit,
                1
            )!;
            UIManager.instance.Dismiss_UI();
            UIManager.instance.addUIMenu(new GatchaOpenArgs(choice, GatChaRewardType.Unit, 1));
        });
        game.See("Choose the hero that your summon mileage leads to first.").Click("OK").Until(UI_InfoType.SummonUI);
        Assert.True(game.Ask(() => Pointer.InputEnabled));
        Assert.Equal((diamonds, heroes), game.Ask(() => (Diamonds(), Heroes())));
    }

    [Fact]
    public void A_draw_that_brings_nothing_to_show_ends_at_once_with_input_on()
    {
        using var game = OpenShop(Game.Start(Account.AfterTutorial));
        game.Do(() => Wiretap.ChangeNext(NetRequest.DrawItem, _ => """{"Data":{"ResultCode":0}}"""));

        game.Click("Summon1").Until(UI_InfoType.GatchaOpenUI);
        game.Until(() => Presentation() == GatchaOpenUI.AniState.End, seconds: 15);
        Assert.True(game.Ask(() => Pointer.InputEnabled));
        game.Click("Ok").Until(UI_InfoType.SummonUI);
    }

    static int Draws() => Wiretap.Requests.Count(request => request.Name == nameof(NetRequest.DrawItem));

    static void Press(Vector2 at)
    {
        InputFeed.MoveMouse(at);
        Hands.Step();
        InputFeed.SetButton(MouseButton.Left, true);
        Hands.Step();
        InputFeed.SetButton(MouseButton.Left, false);
        Hands.Step();
    }
}
