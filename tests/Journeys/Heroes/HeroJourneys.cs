using System.Runtime.CompilerServices;

namespace Vantorel.Journeys.Heroes;

public sealed class HeroJourneys
{
    static UserMain Player => UserMain.instance;

    static UnitList List => (UnitList)UIManager.instance.FindUIBase(UI_InfoType.UnitList)!;

    static UnitInfoUI Page => (UnitInfoUI)UIManager.instance.FindUIBase(UI_InfoType.UnitInfo)!;

    static Game OpenList(Game game) =>
        game.EnterLobby().Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);

    [Fact]
    public void A_hero_opened_from_the_sorted_list_steps_through_it_and_its_lock_keeps_it_from_being_sold()
    {
        using var game = OpenList(Game.Start(Account.Veteran));
        game.Click("Sort").See("Level");
        var listed = game.Ask(() => List.ListedHeroes.Select(hero => hero.idx).ToArray());
        Assert.True(game.Ask(() => List.ListedHeroes.Count(hero => !Player.isPartySlotInUnit(hero.idx)) > 10));

        game.Click("Hero9").Until(UI_InfoType.UnitInfo).Wait(0.2f);
        Assert.Equal(listed[8], game.Ask(() => Page.ShownHero!.idx));
        game.Click("Next").Click("Next");
        Assert.Equal(listed[10], game.Ask(() => Page.ShownHero!.idx));
        game.Click("Previous");
        var locked = listed[9];
        Assert.Equal(locked, game.Ask(() => GameData.SelectedUnit!.idx));

        game.Click("Lock").Until(() => Player.get_UnitData(locked)!.isLock);
        game.Press(Key.Escape).Until(UI_InfoType.UnitList).Wait(0.2f).Click("SellMode");
        var position = game.Ask(() => List.ListedHeroes.ToList().FindIndex(hero => hero.idx == locked));
        // Back from the hero page the grid shows the hero opened last, so the one to sell is taken from below it.
        var free = game.Ask(() =>
            List.ListedHeroes.ToList().FindIndex(position + 1, hero => !Player.isUnavailableUnit(hero.idx))
        );
        var sold = game.Ask(() => List.ListedHeroes[free].idx);
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));

        Assert.False(game.CanClick($"Hero{position + 1}"));
        game.Click($"Hero{free + 1}");
        Assert.Equal([sold], game.Ask(() => List.SelectedForSale.ToArray()));
        game.Click("SummonOrSell").Until(PopUpUI.NormalPop).Click("Yes").Until(() => !Player.haveUnit(sold));

        Assert.True(game.Ask(() => Player.haveUnit(locked)));
        Assert.True(game.Ask(() => Player.playerPoint(PointType.Gold)) > gold);
        Assert.Equal(UnitListUIStat.Sale, game.Ask(() => List.Mode));
        Assert.Empty(game.Ask(() => List.SelectedForSale.ToArray()));
        game.CompareWithServer();
    }

    static UIScroll Grid => Scenes.FindAll<UIScroll>().First(grid => grid.Node.IsWithin(List.Node));

    [Fact]
    public void Back_from_a_hero_the_list_stands_where_it_was_and_scrolls_only_to_bring_a_cut_card_in_whole()
    {
        using var game = OpenList(Game.Start(Account.Veteran));
        float pitch = game.Ask(() => Grid.m_ListGap * Grid.Content.LocalScale.Y);
        float Back(string hero)
        {
            game.Click(hero).Until(UI_InfoType.UnitInfo).Press(Key.Escape).Until(UI_InfoType.UnitList);
            return game.Ask(() => Grid.Offset);
        }
        void ScrollTo(float offset) =>
            game.Do(() =>
            {
                Grid.Value = offset / Grid.Range;
                Grid.ResetRecycle(false);
            });

        // The first row at rest is the list unscrolled, its cards' tops inside the view.
        Assert.Equal(0, Back("Hero1"), 0.5f);
        // A card that stood whole in view: the list stands as it did.
        ScrollTo(pitch + 30);
        Assert.Equal(pitch + 30, Back("Hero15"), 0.5f);
        // One whose top was cut: its row comes to the front, whole, with the gap the list keeps before its first row.
        ScrollTo(pitch + 30);
        Assert.Equal(pitch, Back("Hero8"), 0.5f);
        Assert.True(game.Ask(() => Grid.ShowsWhole(7)));
    }

    [Fact]
    public void A_worn_piece_touched_on_the_hero_page_opens_the_equipment_tab_at_its_kind()
    {
        using var game = OpenList(Game.Start(Account.Veteran));
        var at = game.Ask(() => List.ListedHeroes.Take(7).ToList().FindIndex(hero => hero.equipmentArr[0] != null));
        Assert.True(at >= 0, "No hero of the first row wears a weapon.");
        game.Click($"Hero{at + 1}").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Worn1").Wait(0.3f);

        Assert.Equal(UnitInfoType.Equip, game.Ask(() => Page.nowTabType));
        var kinds = game.Ask(() =>
            Page.Node.GetInChildren<EquipUI>()!.equipDataList.Select(piece => piece.table.equipmentType).ToList()
        );
        Assert.NotEmpty(kinds);
        Assert.All(kinds, kind => Assert.Equal(EquipmentType.Weapon, kind));
    }

    [Fact]
    public void The_filter_narrows_the_list_and_in_sell_mode_offers_every_free_hero_it_shows_for_sale()
    {
        using var game = OpenList(Game.Start(Account.Veteran));
        var all = game.Ask(() => List.ListedHeroes.Count);
        game.Click("SellMode").Wait(0.2f);
        Assert.Empty(game.Ask(() => List.SelectedForSale.ToList()));
        game.Click("Filter").Until(PopUpUI.HeroFilterPop).Click("Element Fire").Click("Close").Wait(0.2f);
        var shown = game.Ask(() => List.ListedHeroes.Select(hero => hero.idx).ToList());
        Assert.InRange(shown.Count, 1, all - 1);
        Assert.Equal(
            ["Fire"],
            game.Ask(() =>
                List.ListedHeroes.Select(hero => hero.unitTableData.elementType.ToString()).Distinct().ToList()
            )
        );

        // A filter chosen while selling offers every hero it shows that may be sold.
        var offered = game.Ask(() => List.SelectedForSale.ToList());
        var kept = game.Ask(() => shown.Where(Player.isUnavailableUnit).ToList());
        Assert.NotEmpty(kept);
        Assert.Equal(shown.Except(kept).Order(), offered.Order());
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        game.Click("SummonOrSell").Until(PopUpUI.NormalPop).Click("Yes").Until(() => !Player.haveUnit(offered[0]));

        Assert.All(game.Ask(() => offered.Select(Player.haveUnit).ToList()), Assert.False);
        Assert.All(game.Ask(() => kept.Select(Player.haveUnit).ToList()), Assert.True);
        Assert.True(game.Ask(() => Player.playerPoint(PointType.Gold)) > gold);
        game.CompareWithServer();
    }

    [Fact]
    public void The_hero_page_never_steps_to_a_hero_that_was_sold_meanwhile()
    {
        using var game = OpenList(Game.Start(Account.Veteran));
        game.Click("Hero9").Until(UI_InfoType.UnitInfo).Wait(0.2f);
        var ids = game.Ask(() => GameData.m_aUnitIDList.ToArray());
        var next = ids[9];
        game.Do(() => GameData.m_aUnitIDList.Insert(9, 999_999));
        game.Click("Next");
        Assert.Equal(next, game.Ask(() => Page.ShownHero!.idx));
        Assert.DoesNotContain(999_999, game.Ask(() => GameData.m_aUnitIDList.ToArray()));
    }

    [Fact]
    public void The_stat_skill_and_story_tabs_show_the_hero_and_the_representative_follows_the_server()
    {
        using var game = OpenList(Game.Start(Account.Veteran));
        game.Click("Hero12").Until(UI_InfoType.UnitInfo).Wait(1);
        var (hero, power) = game.Ask(() => (Page.ShownHero!.idx, Page.ShownHero!.power));
        Assert.NotEqual(hero, game.Ask(() => Player.RepMonIdx));
        game.See($"{power}");
        Assert.True(game.Ask(() => Page.Node.GetInChildren<LeftWindow>()!.Figure != null));

        game.Click("Figure").Click("Represent").Until(PopUpUI.NormalPop).Click("Yes");
        game.Until(() => Player.RepMonIdx == hero);

        game.Click("Tab2").Wait(0.2f).Click("Skill3");
        Assert.Equal(2, game.Ask(() => Page.Node.GetInChildren<SkillUI>()!.SelectSkillSlotNum));
        game.Click("Tab1").Click("Story").Until(PopUpUI.UnitStoryPop).Press(Key.Escape);
        game.Click("Ranking").Until(PopUpUI.MonRankingPop).See($"{power}");
    }

    /// <summary>
    /// The windows that the hero page's tabs open over it cover the page's parts whole or lie clear of them: Train skills
    /// lay over the tab row, whose tops stuck out above its frame, and across the hero strip at the foot.
    /// </summary>
    [Fact]
    public void The_hero_page_s_windows_cover_the_tabs_and_buttons_under_them_whole()
    {
        using var game = OpenList(Game.Start(Account.Veteran));
        game.Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.5f);
        // With the hero strip out at the page's foot, which Train skills reaches down across.
        if (!game.CanClick("Strip1"))
            game.Click("Strip").Wait(0.5f);
        Assert.True(game.CanClick("Strip1"));
        game.Click("Tab2").Wait(0.2f).Click("TrainSkill").Wait(0.5f);
        Assert.Empty(game.Ask(() => LayoutFaults.WindowsOverParts().ToArray()));
        game.Press(Key.Escape).Wait(0.5f);
        Assert.True(game.CanClick("Strip1"));
        game.Click("Tab1").Wait(0.2f).Click("Stigmata").Wait(0.5f);
        Assert.Empty(game.Ask(() => LayoutFaults.WindowsOverParts().ToArray()));
        // Where to find a dedicated piece's material opens beside its window, over the figure and the tabs.
        game.Press(Key.Escape).Wait(0.3f).Click("Signature").Wait(0.3f).Click("Material1").See("Where to find it");
        game.Wait(0.5f);
        Assert.Empty(game.Ask(() => LayoutFaults.WindowsOverParts().ToArray()));
    }

    [Fact]
    public void Another_players_hero_shows_no_dedicated_equipment_button()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        void Show(UI_InfoType kind) =>
            game.Do(() =>
                {
                    GameData.SelectedUnit = Player.Heroes.First(hero => hero.unitTableData.haveDedicatedEquip);
                    GameData.m_aUnitIDList.Clear();
                    UIManager.instance.Replace(kind);
                })
                .Until(kind)
                .Wait(0.5f);

        Show(UI_InfoType.UnitInfo);
        Assert.True(game.CanClick("Signature"));
        Show(UI_InfoType.OtherUnitInfo);
        Assert.False(game.CanClick("Signature"));
    }

    /// <summary>
    /// Another player's hero is only looked at: no level-up window opens on it, not by its button nor as a hero chosen
    /// from the bag is opened, where its Yes sent tonics for the player's own hero of that number.
    /// </summary>
    [Fact]
    public void Another_players_hero_opens_no_level_up_window()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
            {
                GameData.SelectedUnit = Player.Heroes.First(hero =>
                    hero.unitTableData.monGroupType == MonGroupType.Normal
                );
                GameData.m_aUnitIDList.Clear();
                GameData.PrevUIInfoType = UI_InfoType.Inventory_Main;
                UIManager.instance.Replace(UI_InfoType.OtherUnitInfo);
            })
            .Until(UI_InfoType.OtherUnitInfo)
            .Wait(0.5f);
        Assert.False(game.Ask(() => Info().IsLevelUpWindowOpen));
        game.Do(() => Info().OpenLevelUpWindow());
        Assert.False(game.Ask(() => Info().IsLevelUpWindowOpen));

        static UnitInfoUI Info() =>
            UIManager
                .instance.Screens.OfType<UnitInfoUI>()
                .Single(screen => screen.uiInfoType == UI_InfoType.OtherUnitInfo);
    }

    [Fact]
    public void A_list_opened_again_binds_the_cards_of_the_last_to_the_heroes_that_it_lists_now()
    {
        using var game = OpenList(Game.Start(Account.Veteran));
        game.Click("Sort").See("Level");
        var first = game.Ask(() => Cards(List.Node));
        var byLevel = game.Ask(Shown);

        game.Home();
        // Out of sight, the kept cards show nobody.
        Assert.Equal(first, game.Ask(() => Cards(UIManager.instance.Node)));
        Assert.True(game.Ask(() => Kept().All(card => card.unitData == null && !card.Node.IsActive)));
        game.Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);

        // Opened again in its first order, the list binds the same cards to other heroes.
        Assert.Equal(first, game.Ask(() => Cards(List.Node)));
        var byPower = game.Ask(Shown);
        Assert.NotEqual(byLevel.Select(shown => shown.Card), byPower.Select(shown => shown.Card));
        Assert.All(byPower, shown => Assert.Equal(shown.Listed, shown.Card));
        Assert.True(game.Ask(() => Shows().All(card => card.PortraitSprite.Node.IsActive)));

        static IEnumerable<UnitListIcon2> Kept() =>
            UIManager.instance.Node.GetAllInChildren<UnitListIcon2>(includeInactive: true);

        static IEnumerable<UnitListIcon2> Shows() =>
            List.Node.GetAllInChildren<UnitListIcon2>(includeInactive: true).Where(card => card.Node.IsActive);

        // The cards under a node, known by their identities.
        static List<int> Cards(Node under) =>
            [
                .. under
                    .GetAllInChildren<UnitListIcon2>(includeInactive: true)
                    .Select(RuntimeHelpers.GetHashCode)
                    .Order(),
            ];

        // The hero of each card shown, in the order of the lines that their names give, beside the hero of that line.
        static List<(int Card, int Listed)> Shown() =>
            [
                .. Shows()
                    .Select(card => (Line: int.Parse(card.Node.Name["Hero".Length..]) - 1, card.unitData!.idx))
                    .OrderBy(shown => shown.Line)
                    .Select(shown => (shown.idx, List.ListedHeroes[shown.Line].idx)),
            ];
    }
}
