/*
 * Drives the bulk growth screen through its own buttons and checks both what its panels show and
 * what the account holds afterwards. Each journey enters through OpenFromHeroList, opens the
 * picker from a slot or a line, and then confirms, is refused or backs out. The screen opens on
 * levelling, and "Tab2" must be clicked before the evolution panel is used. State is read inside
 * game.Ask and changed inside game.Do, so the static accessors below look up the live objects
 * afresh at each call. Figures needed for a later comparison are taken before the click that
 * spends them.
 */
namespace Vantorel.Journeys.Heroes;

public sealed class BulkGrowthJourneys
{
    static UI_LvupEvolCombine Screen =>
        (UI_LvupEvolCombine)UIManager.instance.FindUIBase(UI_InfoType.UI_LvupEvolCombine)!;

    /// <summary>
    /// Single throws unless exactly one picker is found, so this is read only while the pop-up
    /// stands.
    /// </summary>
    static SelectUnitPop Picker => Scenes.FindAll<SelectUnitPop>().Single();

    static T Panel<T>()
        where T : InnerUIBase => Scenes.FindAll<T>().Single();

    /// <summary>
    /// The id must still be owned: a hero spent as material has no data to return, so this suits
    /// evolution mains, which survive.
    /// </summary>
    static UnitData Hero(int id) => UserMain.instance.get_UnitData(id)!;

    static long Gold => UserMain.instance.playerPoint(PointType.Gold);

    /// <summary>
    /// The caller owns the returned game and disposes it with using.
    /// </summary>
    static Game OpenFromHeroList(Account account = Account.Veteran)
    {
        var game = Game.Start(account).EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList);
        return game.Click("GrowMany").Until(UI_InfoType.UI_LvupEvolCombine).Wait(0.2f);
    }

    /// <summary>Scrolls the picker's grid to a candidate and picks it.</summary>
    static void ShowAndClick(Game game, int at) =>
        game.Do(() =>
                Scenes.FindAll<UIScroll>().First(grid => grid.Node.IsWithin(Picker.Node)).set_SelectListScrollValue(at)
            )
            .Wait(0.1f)
            .Click($"Hero{at + 1}");

    [Fact]
    public void Picked_heroes_reach_their_caps_together_and_the_slots_empty_once_the_message_has_gone()
    {
        using var game = OpenFromHeroList();
        game.Click("Slot1").Until(PopUpUI.SelectUnitPop).Click("Hero1").Click("Hero2").Click("Hero3");
        // The ids are kept before "Yes" is clicked, because the picker's selection is out of reach
        // once the pop-up has gone.
        var picked = game.Ask(() => Picker.Selection.Select(hero => hero.idx).ToList());
        Assert.Equal(3, picked.Count);
        game.See("Heroes to level up (3/10)").Click("Yes").Wait(0.2f);

        // The second slot is given up; the others close up and the items follow.
        var items = game.Ask(() => Panel<BundleLvupUI>().UseEpbItems.Sum(item => item.itemCount));
        // Clicking a filled slot empties it rather than opening the picker.
        game.Click("Slot2").Wait(0.1f);
        // With heroes a, b and c picked, giving up the second leaves a, c and an empty slot, which
        // is written here as 0.
        Assert.Equal(
            [picked[0], picked[2], 0],
            game.Ask(() => Panel<BundleLvupUI>().Slotted.Take(3).Select(hero => hero?.idx ?? 0).ToList())
        );
        Assert.True(game.Ask(() => Panel<BundleLvupUI>().UseEpbItems.Sum(item => item.itemCount)) < items);
        var values = game.Ask(() =>
            Panel<BundleLvupUI>()
                .UseEpbItems.Select(item => TableDataManager.Instance.get_EpbItemTableData(item.itemID)!.val)
                .ToList()
        );
        // Sorting is ascending, so equality means the items are listed from the smallest value up;
        // equal values may stand side by side.
        Assert.Equal(values.Order(), values);

        game.Click("LevelUpAll").Wait(0.2f).Click("Yes").See("2 heroes reached their level cap!");
        Assert.All(
            game.Ask(() => new[] { picked[0], picked[2] }.Select(id => Hero(id).isMaxLevel).ToList()),
            Assert.True
        );
        // This has to be checked while the message is still up, since the slots empty only after
        // the pop-ups have closed.
        Assert.Equal(2, game.Ask(() => Panel<BundleLvupUI>().Slotted.Count(hero => hero != null)));
        game.Until(() => PopUpManager.instance.get_PopNum() == 0).Wait(0.2f);
        Assert.All(game.Ask(() => Panel<BundleLvupUI>().Slotted.ToList()), Assert.Null);
        Assert.Empty(game.Ask(() => Panel<BundleLvupUI>().UseEpbItems.ToList()));
        game.CompareWithServer();
    }

    [Fact]
    public void The_picker_refuses_a_hero_the_items_cannot_raise_and_a_no_leaves_the_slots_as_they_were()
    {
        using var game = OpenFromHeroList();
        // Only a few small tonics are left to the picker's eyes.
        game.Do(() =>
        {
            // Each pass writes one item's count straight into the player's data in the shape of a
            // server update: 3 for the first item in the list, 0 for the others.
            foreach (var item in UnitInfoManager.instance.LoadExpItemList())
                UserMain.instance.update_serverData(
                    new JsonMap
                    {
                        [JsonKey.EpbLst] = new JsonList
                        {
                            new JsonList { item.itemID, item == UnitInfoManager.instance.m_ExpItemList[0] ? 3 : 0 },
                        },
                    }
                );
        });
        game.Click("Slot1")
            .Until(PopUpUI.SelectUnitPop)
            .Click("Hero1")
            .See("Your experience items can't take this hero");
        // One remaining pop-up means the refusal message has gone and the picker alone is left,
        // ready for "No".
        game.Until(() => PopUpManager.instance.get_PopNum() == 1);
        Assert.Empty(game.Ask(() => Picker.Selection.ToList()));
        game.Click("No").Wait(0.2f);
        Assert.All(game.Ask(() => Panel<BundleLvupUI>().Slotted.ToList()), Assert.Null);
    }

    [Fact]
    public void Several_heroes_evolve_in_one_request_with_materials_chosen_automatically_and_the_result_lists_them()
    {
        using var game = OpenFromHeroList();
        game.Click("Tab2").Wait(0.2f).Click("Line1").Until(PopUpUI.SelectUnitPop);
        // Mains of fewer stars find spare heroes of their own stars.
        var mains = game.Ask(() =>
            Picker
                .Candidates.Select((hero, at) => (hero, at))
                .Where(pair => pair.hero.evolutionNum <= 3)
                .Take(2)
                .Select(pair => (pair.hero.idx, pair.at, pair.hero.evolutionNum))
                .ToList()
        );
        // Take(2) quietly yields fewer when candidates run short, so the count is settled before
        // the rest relies on two mains.
        Assert.Equal(2, mains.Count);
        // The index counts from zero while the grid's names count from one: index 4 is scrolled to
        // and then clicked as "Hero5".
        foreach (var (_, at, _) in mains)
            ShowAndClick(game, at);
        game.Click("Yes").Wait(0.2f).Click("AutoFill").Wait(0.2f).Until(() => Pointer.InputEnabled, seconds: 10);

        var lines = game.Ask(() =>
            Panel<BundleEvolutionUI>().Lines.Where(line => line.isEvolSet).Select(line => line.EvolInfoList).ToList()
        );
        Assert.Equal(2, lines.Count);
        // A hero can be spent only once, so automatic filling must not put the same id on two
        // lines.
        Assert.Empty(lines[0].Intersect(lines[1]));
        // What a line shows lies on the line's own card.
        Assert.Empty(game.Ask(LayoutFaults.Find));
        var gold = game.Ask(() => Gold);
        // The cost is read before evolving, because the lines that make it up are emptied
        // afterwards.
        var cost = game.Ask(() => Panel<BundleEvolutionUI>().Cost);
        var heroes = game.Ask(() => UserMain.instance.Heroes.Count());

        game.Click("Evolve").Wait(0.2f).Click("Yes").Until(PopUpUI.BundleEvolResultPop).See("Evolution complete!");
        foreach (var (id, _, evolution) in mains)
            Assert.Equal(evolution + 1, game.Ask(() => Hero(id).evolutionNum));
        Assert.Equal(gold - cost, game.Ask(() => Gold));
        // Each line's list includes its main, which stays, so a line uses up one hero fewer than
        // it lists: lists of 3 and 4 ids would take 2 + 3 = 5 heroes.
        Assert.Equal(heroes - lines.Sum(line => line.Count - 1), game.Ask(() => UserMain.instance.Heroes.Count()));
        game.CompareWithServer().Click("Ok").Wait(0.2f);
        Assert.All(
            game.Ask(() => Panel<BundleEvolutionUI>().Lines.Select(line => line.m_MainUnitIdx).ToList()),
            id => Assert.Equal(0, id)
        );
    }

    [Fact]
    public void A_line_is_chosen_by_a_short_still_press_and_its_icons_answer_only_once_it_is_chosen()
    {
        using var game = OpenFromHeroList();
        game.Click("Tab2").Wait(0.2f);
        // Both orders start descending, and both arrows point down.
        Assert.All(
            game.Ask(() => Panel<BundleEvolutionUI>().SortArrows),
            sort => Assert.Equal((OrderType.Descending, true), sort)
        );
        game.Click("Line1").Until(PopUpUI.SelectUnitPop);
        var mains = game.Ask(() =>
            Picker
                .Candidates.Select((hero, at) => (hero, at))
                .Where(pair => pair.hero.evolutionNum <= 3)
                .Take(2)
                .Select(pair => (pair.hero.idx, pair.at))
                .ToList()
        );
        foreach (var (_, at) in mains)
            ShowAndClick(game, at);
        game.Click("Yes").Wait(0.2f);
        // One flag per line, so the sum counts the chosen lines and an index tells which one it
        // is.
        static int[] Chosen() => [.. Panel<BundleEvolutionUI>().Lines.Select(line => line.isSelect ? 1 : 0)];

        // On a line not yet chosen, a click on the main's icon neither chooses the line nor
        // removes the hero.
        game.Click("Line2/Main").Wait(0.2f);
        Assert.Equal(0, game.Ask(() => Chosen().Sum()));
        Assert.Equal(mains[1].idx, game.Ask(() => Panel<BundleEvolutionUI>().Lines[1].m_MainUnitIdx));

        // Holding for half a second before letting go is too long to count as a choosing press.
        game.Do(() => Hands.Hold("Line2", 0.5f)).Do(Hands.LetGo).Wait(0.2f);
        Assert.Equal(0, game.Ask(() => Chosen().Sum()));

        game.Click("Line2").Wait(0.2f);
        Assert.Equal(1, game.Ask(() => Chosen()[1]));
        Assert.Equal(mains[1].idx, game.Ask(() => Panel<BundleEvolutionUI>().m_pSelectMainUnit!.idx));
        // Now that the line is chosen, the same icon click takes its main off, while the first
        // line keeps its own.
        game.Click("Line2/Main").Wait(0.2f);
        Assert.Equal(
            [mains[0].idx, 0],
            game.Ask(() => Panel<BundleEvolutionUI>().Lines.Take(2).Select(line => line.m_MainUnitIdx).ToArray())
        );
    }

    [Fact]
    public void A_bulk_evolution_the_server_refuses_spends_nothing_and_keeps_the_lines()
    {
        using var game = OpenFromHeroList();
        game.Click("Tab2").Wait(0.2f).Click("Line1").Until(PopUpUI.SelectUnitPop);
        var at = game.Ask(() => Picker.Candidates.ToList().FindIndex(hero => hero.evolutionNum <= 3));
        ShowAndClick(game, at);
        game.Click("Yes").Wait(0.2f).Click("AutoFill").Until(() => Pointer.InputEnabled, seconds: 10);
        // Entry 1 is a material rather than the main, and the whole list is kept to show that the
        // refusal leaves it unchanged.
        var line = game.Ask(() => Panel<BundleEvolutionUI>().Lines[0].EvolInfoList);
        var gold = game.Ask(() => Gold);

        // A material is made the team's leader elsewhere after it was registered here.
        game.Do(() => NetManager.instance.SendRepMonIdx(line[1], null))
            .Wait(0.5f)
            .Until(() => !NetManager.instance.bConnecting);
        game.Click("Evolve").Wait(0.2f).Click("Yes").See("That hero leads your team");

        Assert.Equal(gold, game.Ask(() => Gold));
        Assert.Equal(line, game.Ask(() => Panel<BundleEvolutionUI>().Lines[0].EvolInfoList));
        // The material made leader must still be owned, which shows that no hero was removed ahead
        // of the server's answer.
        Assert.True(game.Ask(() => UserMain.instance.get_UnitData(line[1]) != null));
        game.CompareWithServer();
        Assert.Equal(UI_InfoType.UI_LvupEvolCombine, game.Ask(() => UIManager.instance.NowKind));
    }
}
