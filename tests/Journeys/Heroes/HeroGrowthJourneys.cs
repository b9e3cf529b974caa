/*
 * Exercises hero growth in the running game: evolution, skill levels, tonics and transcendence,
 * with the pages and windows that lead to them. A test starts a Game on a prepared account, picks
 * a hero by condition, presses controls by their node names, and then checks what the player
 * holds, often against the server as well. Game state is read and changed inside game.Ask and
 * game.Do, through singletons such as UserMain and UIManager, and heroes are carried between steps
 * as ids. Amounts have to be read before the press that spends them, because the later checks are
 * differences. Tests about effects stop between the reply and the end of the effect, which they
 * recognise by bConnecting being false while input is still off or taken.
 */
namespace Vantorel.Journeys.Heroes;

public sealed class HeroGrowthJourneys
{
    /// <summary>A three-star hero of the veteran at its level cap, free to grow.</summary>
    static int CappedHero() =>
        UserMain
            .instance.Heroes.First(hero =>
                hero.unitTableData is { monGroupType: MonGroupType.Normal, baseEvol: 3 }
                && hero.isMaxLevel
                && !UserMain.instance.isUnavailableUnit(hero.idx)
            )
            .idx;

    /// <summary>
    /// Looks the hero up again by id at each call, so a check made after a reply reads the present
    /// stars, level or power. The id has to belong to a hero the player still holds; a spent
    /// material's id does not qualify.
    /// </summary>
    static UnitData Hero(int id) => UserMain.instance.get_UnitData(id)!;

    /// <summary>
    /// Needs the hero page to be found and to have a hero on it; the cast and the null-forgiving
    /// marks leave no gentler answer than an exception.
    /// </summary>
    static int ShownOnPage() => ((UnitInfoUI)UIManager.instance.FindUIBase(UI_InfoType.UnitInfo)!).ShownHero!.idx;

    static long Gold => UserMain.instance.playerPoint(PointType.Gold);

    /// <summary>
    /// Goes straight to the evolution screen without passing through the hero page, so tests that
    /// use it start from the lobby and have no page to come back to.
    /// </summary>
    static void OpenEvolution(int id) => UIManager.instance.Replace(new UnitEvolutionArgs(Hero(id)));

    /// <summary>
    /// The evolution request is lost once and repeated from the error pop-up. Exact differences
    /// show that it was granted once: one star, three heroes and 15000 gold. A second grant would
    /// have taken more of them.
    /// </summary>
    [Fact]
    public void An_evolution_whose_reply_is_lost_is_granted_once_and_the_show_presents_the_hero()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var id = game.Ask(CappedHero);
        game.Do(() => OpenEvolution(id)).Until(UI_InfoType.UnitEvolutionUI).Click("AutoFill");
        // The list marks what was registered, and keeps marking it as it scrolls.
        var marks = game.Ask(() =>
        {
            // Slots and list cards are told apart by node name: "Slot…" holds what was registered,
            // "Material…" is a card in the list. The ids in the slots then say which cards ought
            // to be marked.
            var registered = Scenes
                .FindAll<UnitIconObj>()
                .Where(icon => icon.Node.Name.StartsWith("Slot"))
                .Select(icon => icon.unitIdx)
                .ToHashSet();
            return Scenes
                .FindAll<UnitListIcon2>()
                .Where(icon => icon.Node.Name.StartsWith("Material") && icon.unitData != null)
                .Select(icon => (registered.Contains(icon.unitIdx), icon.IsChecked))
                .ToList();
        });
        // A pair reads (registered, marked). This check makes sure that at least one registered
        // hero is among the cards found, since without one the next check would pass on nothing.
        Assert.Contains((true, true), marks);
        Assert.DoesNotContain((true, false), marks);
        // Counts every hero held, not just those in the slots. The evolving hero stays, so
        // spending three materials lowers the count by exactly 3.
        var materials = game.Ask(() => UserMain.instance.Heroes.Count());
        var gold = game.Ask(() => Gold);

        // The mishap is set before the press so that it meets the evolution request, MonsCps. The
        // Yes that follows answers the network error pop-up and leads on to the result screen.
        game.Spoil(Mishap.Dropped, nameof(NetRequest.MonsCps)).Click("Evolve");
        game.Until(PopUpUI.NetErrorPop).Click("Yes");

        game.Until(UI_InfoType.UnitAcquireUI).See("Evolution complete!");
        Assert.Equal(4, game.Ask(() => Hero(id).evolutionNum));
        Assert.Equal(materials - 3, game.Ask(() => UserMain.instance.Heroes.Count()));
        Assert.Equal(gold - 15000, game.Ask(() => Gold));
        game.CompareWithServer().Click("Ok").Until(() => UIManager.instance.NowKind != UI_InfoType.UnitAcquireUI);
    }

    /// <summary>
    /// Runs the confirmation window by itself, with a callback that does nothing, so the new star
    /// and the spent gold must come from the window's own work and not from whoever opened it.
    /// </summary>
    [Fact]
    public void The_evolution_confirmation_sends_the_step_itself_and_closes_once_its_effects_have_played()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var id = game.Ask(CappedHero);
        game.Do(() => OpenEvolution(id)).Until(UI_InfoType.UnitEvolutionUI).Click("AutoFill");
        var gold = game.Ask(() => Gold);
        game.Do(() =>
        {
            // Takes the heroes that AutoFill put in the slots. The unitData test leaves out empty
            // slots, which would otherwise put nulls in the list handed to the window.
            List<UnitData> spent =
            [
                .. Scenes
                    .FindAll<UnitIconObj>()
                    .Where(icon => icon.Node.Name.StartsWith("Slot") && icon.unitData != null)
                    .Select(icon => icon.unitData!),
            ];
            // The window is hung under the evolution screen's node, so that screen has to be open
            // already.
            var screen = UIManager.instance.FindUIBase(UI_InfoType.UnitEvolutionUI)!;
            Resources
                .Instantiate<UnitEvolReconfirmWindow>(UnitEvolReconfirmWindow.Path, screen.Node)
                .Set_Window(Hero(id), spent, () => { });
        });
        // Both halves are needed to land inside the effect: no request running means the reply is
        // in, and input being off means the effect has not ended. Either alone would also hold at
        // some other moment.
        game.Wait(0.2f).Click("Yes").Until(() => !NetManager.instance.bConnecting && !Pointer.InputEnabled);
        // The old stars and gold stand while the spent heroes flash.
        Assert.Equal(3, game.Ask(() => Hero(id).evolutionNum));
        Assert.Equal(gold, game.Ask(() => Gold));

        // Waits for the window to be gone and for input to be back, within five seconds, before
        // reading the new values. Reading sooner would still find the three stars checked above.
        game.Until(() => Scenes.Find<UnitEvolReconfirmWindow>() == null && Pointer.InputEnabled, seconds: 5);
        Assert.Equal(4, game.Ask(() => Hero(id).evolutionNum));
        Assert.Equal(id, game.Ask(() => GameData.SelectedUnit!.idx));
        Assert.True(game.Ask(() => Gold) < gold);
        game.CompareWithServer();
    }

    /// <summary>
    /// The evolution's reply waits for its effect: while it plays the top bar shows the gold as before and the hero its
    /// old stars; once it ends both change, and the result shows the hero as it now is.
    /// </summary>
    [Fact]
    public void An_evolution_shows_the_gold_and_stars_it_changes_only_when_its_effect_ends()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var id = game.Ask(CappedHero);
        game.Do(() => OpenEvolution(id)).Until(UI_InfoType.UnitEvolutionUI).Click("AutoFill");
        var gold = game.Ask(() => Gold);
        // Written with the game's own culture and grouping, so that it matches the top bar's text
        // character for character. The check below it proves the text is found before the press;
        // otherwise finding it during the effect would say little.
        var before = string.Create(TextData.Culture, $"{gold:N0}");
        Assert.Contains(before, game.VisibleTexts);

        // The first frame of the effect that the reply has reached.
        game.ClickAndGoOn("Evolve").Until(() => !NetManager.instance.bConnecting && UIManager.instance.InputTaken);
        // Gold and stars are read in one Ask so that the pair belongs to a single moment. Two
        // reads could fall on either side of the effect's end and give a mixed pair.
        var playing = game.Ask(() => (Gold, Hero(id).evolutionNum));
        // Guards the reading just taken: if the effect had already ended, the values would be the
        // new ones and the failure below would mislead. The message names the real cause.
        Assert.True(game.Ask(() => UIManager.instance.InputTaken), "the effect ended before it was seen");
        // The server's store has already lost the 15000 gold while the client still shows the old
        // amount, so what is held back until the effect ends is the client's view and not the
        // grant.
        var stored = game.Server.HoldingsOf(game.PlayerId)!.Goods;
        Assert.Equal(gold - 15000, stored.First(goods => goods.Code == ItemCode.Of(PointType.Gold)).Count);
        Assert.Equal((gold, 3), playing);
        Assert.Contains(before, game.VisibleTexts);

        game.Until(UI_InfoType.UnitAcquireUI);
        // The result screen marks the end of the effect; by then both values must have moved
        // together, from (gold, 3) to (gold - 15000, 4).
        Assert.Equal((gold - 15000, 4), game.Ask(() => (Gold, Hero(id).evolutionNum)));
        game.CompareWithServer();
    }

    /// <summary>
    /// The three cases change the same registered material in different ways, and the test expects
    /// one and the same refusal text for them. "representative" has no branch of its own below: it
    /// is what the final else does.
    /// </summary>
    [Theory]
    [InlineData("representative")]
    [InlineData("locked")]
    [InlineData("put in a party")]
    public void An_evolution_that_the_server_refuses_shows_why_spends_nothing_and_the_screen_goes_on(string made)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var id = game.Ask(CappedHero);
        game.Do(() => OpenEvolution(id)).Until(UI_InfoType.UnitEvolutionUI).Click("AutoFill");
        // Read before the material is changed elsewhere, so the later check covers the change and
        // the refused evolution together.
        var gold = game.Ask(() => Gold);

        // Made the representative, locked or put in the arena defence elsewhere after it was registered here.
        var material = game.Ask(() => Scenes.FindAll<UnitIconObj>().First(icon => icon.Node.Name == "Slot1").unitIdx);
        // Sends the change straight through NetManager, leaving the evolution screen and its slots
        // as they were, with the material still registered. The pause comes before the wait
        // because "not connecting" is also true of a moment when a request has yet to begin.
        game.Do(() =>
            {
                if (made == "locked")
                    NetManager.instance.send_MonLock(material, true, null);
                else if (made == "put in a party")
                    NetManager.instance.Send_SetDfsPt([material], null);
                else
                    NetManager.instance.SendRepMonIdx(material, null);
            })
            .Wait(0.5f)
            .Until(() => !NetManager.instance.bConnecting);
        // Counted after the change to the material and before Evolve, so a difference afterwards
        // could come only from the refused evolution.
        var heroes = game.Ask(() => UserMain.instance.Heroes.Count());
        game.Click("Evolve").See("That hero leads your team");

        Assert.Equal(3, game.Ask(() => Hero(id).evolutionNum));
        Assert.Equal(gold, game.Ask(() => Gold));
        Assert.Equal(heroes, game.Ask(() => UserMain.instance.Heroes.Count()));
        game.CompareWithServer();
        // A refusal must not move the player elsewhere: the evolution screen is still the current
        // one beneath the message.
        Assert.Equal(UI_InfoType.UnitEvolutionUI, game.Ask(() => UIManager.instance.NowKind));

        // The screen goes on: the refused material comes out of its slot at a tap.
        game.Click("OK").Wait(0.2f).Click("Slot1").Wait(0.2f);
        // Looks through the slot icons for the material's id, not at Slot1 alone, so the hero must
        // not have moved to another slot either.
        Assert.DoesNotContain(
            material,
            game.Ask(() =>
                Scenes
                    .FindAll<UnitIconObj>()
                    .Where(icon => icon.Node.Name.StartsWith("Slot"))
                    .Select(icon => icon.unitIdx)
                    .ToList()
            )
        );
    }

    /// <summary>A hero of the veteran's own kind with a spare copy that is free to be spent.</summary>
    static bool HasSpareCopy(UnitData hero) =>
        hero.unitTableData.monGroupType == MonGroupType.Normal
        && hero.skillLevel < DefineClass.MaxSkillLevel
        && UserMain.instance.Heroes.Any(copy =>
            copy != hero && copy.unitTableID == hero.unitTableID && !UserMain.instance.isUnavailableUnit(copy.idx)
        );

    /// <summary>
    /// Covers the shortage from both sides. First the client stops the press, names the missing
    /// amount and sends the player back to a working page; then a second player sends the same kind
    /// of request directly, and the server has to refuse it by itself.
    /// </summary>
    [Fact]
    public void A_skill_level_short_of_gold_is_stopped_with_the_price_spends_nothing_and_the_server_refuses_it_too()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // The gold is set on the server and the game restarted, so that the client starts again
        // from 999. The later check for 999L relies on the client having taken that amount over.
        game.Server.SetHeld(game.Ask(() => UserMain.instance.UserID), PointType.Gold, 999);
        game.Restart();
        var id = OpenPageOf(game, HasSpareCopy);
        // The price is looked up by the level the hero has now, not the one it would reach.
        var price = game.Ask(() => TableDataManager.Instance.getSkillUpgradeGold(Hero(id).skillLevel));
        var (level, heroes) = game.Ask(() => (Hero(id).skillLevel, UserMain.instance.Heroes.Count()));
        game.Click("Skills").Wait(0.2f).Click("TrainSkill").Wait(0.2f).Click("SkillMaterial1").Click("TrainSkills");
        // An ordinary question may come up before the shortage does, and it is answered with Yes.
        // The test for "more" keeps this from pressing Yes on the shortage message itself, which
        // is read next and then declined.
        if (game.Popups.Contains(nameof(PopUpUI.NormalPop)) && !game.VisibleTexts.Any(text => text.Contains("more")))
            game.Click("Yes");

        // The message gives the gap and not the whole price: if the level cost 5,000, the text
        // would ask for 4,001 more. The grouping follows the game's culture, as the client writes
        // it.
        game.See(string.Create(TextData.Culture, $"You need {price - 999:N0} more"));
        game.Click("No").Wait(0.2f);
        Assert.Equal(
            (level, heroes, 999L),
            game.Ask(() => (Hero(id).skillLevel, UserMain.instance.Heroes.Count(), Gold))
        );
        game.CompareWithServer();
        // Moving on to another hero shows that the page answers presses again once the question
        // has been declined.
        game.Click("Next").Wait(0.2f);
        Assert.NotEqual(id, game.Ask(ShownOnPage));

        // Asked all the same, the server refuses it and keeps what the player holds.
        var peer = game.Peer("Ada");
        // This player is separate from the one in the client, so its gold has to be lowered as
        // well.
        game.Server.SetHeld(peer.UserId, PointType.Gold, 999);
        var party = peer.Party();
        // Finds two heroes of one kind outside the party, so that the shortage of gold is what
        // stands in the way and not an unusable material. A group holds at least two heroes, which
        // makes First and Last different ones.
        var (hero, copy) = game
            .Server.HoldingsOf(peer.UserId)!
            .Heroes.Where(owned => !party.Contains(owned.Id))
            .GroupBy(owned => owned.TableId)
            .Where(kind => kind.Count() >= 2)
            .Select(kind => (kind.First().Id, kind.Last().Id))
            .First();
        var held = game.Server.HoldingsOf(peer.UserId)!;
        // The code whose text reads "You cannot afford that."
        const int CannotAfford = 15;
        // The request goes to the server without the client's check. The refusal code is compared
        // exactly, since a refusal for some other reason would not prove that the price was
        // checked.
        Assert.Equal(CannotAfford, peer.Try(NetRequest.MonSkLvUp, new { MonInIdx = hero, MtrMonInIdx = copy }));
        Assert.Equivalent(held, game.Server.HoldingsOf(peer.UserId));
    }

    /// <summary>Opens, from the hero list, the page of the first listed hero that the condition picks.</summary>
    /// <summary>
    /// The hero page's reviews board and its where-to-find window stand whole over the page, which is dimmed and out of
    /// reach beneath them, and the where-to-find window names the hero's soul stones.
    /// </summary>
    [Fact]
    public void The_hero_page_s_reviews_and_where_to_find_windows_stand_whole_over_the_page()
    {
        using var game = Game.Start(Account.Hoarder);
        var id = OpenPageOf(game, _ => true);
        // Shows that Previous can be pressed while nothing covers the page. Without this, finding
        // it out of reach later could have another cause than the window.
        Assert.True(game.CanClick("Previous"));

        game.Click("Reviews").Wait(0.2f);
        Assert.Empty(game.Ask(LayoutFaults.Find));
        Assert.False(game.CanClick("Previous"));
        // The reviews board has to be gone before the second window opens, or the board could be
        // what keeps Previous out of reach in the checks that follow.
        game.Press(Key.Escape).Wait(0.2f);
        Assert.Empty(game.Ask(() => Scenes.FindAll<UnitAssessmentPop>().ToList()));

        game.Click("WhereToFind").Wait(0.2f);
        Assert.Empty(game.Ask(LayoutFaults.Find));
        Assert.False(game.CanClick("Previous"));
        // The expected name is built from the hero's table id, so it follows whichever hero stands
        // first in the list and is not a fixed text.
        var stone = game.Ask(() => new ItemData(ItemType.SoStn, Hero(id).unitTableID, 0).get_ItemName());
        Assert.Contains(stone, game.VisibleTexts);
        Assert.Equal(id, game.Ask(ShownOnPage));
    }

    /// <summary>
    /// Enters the lobby itself, so callers hand it a game that has just been started or restarted.
    /// The condition runs over the heroes in listed order, and the index becomes a card name that
    /// counts from one: index 0 presses Hero1, index 8 presses Hero9. If no hero fits, the index is
    /// -1 and the press looks for Hero0. The id returned is read from the page that opened, not
    /// from the list.
    /// </summary>
    static int OpenPageOf(Game game, Func<UnitData, bool> pick)
    {
        game.EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        var at = game.Ask(() =>
            ((UnitList)UIManager.instance.FindUIBase(UI_InfoType.UnitList)!)
                .ListedHeroes.ToList()
                .FindIndex(hero => pick(hero))
        );
        game.Click($"Hero{at + 1}").Until(UI_InfoType.UnitInfo).Wait(0.2f);
        return game.Ask(ShownOnPage);
    }

    /// <summary>
    /// Follows one evolution from the hero page and back: the capped hero is picked from the list,
    /// the result screen names the gain, and Ok must return to the same hero's page and not to the
    /// list or the lobby.
    /// </summary>
    [Fact]
    public void An_evolution_from_the_hero_page_shows_the_gain_in_power_and_comes_back_to_it_with_one_more_star()
    {
        using var game = Game.Start(Account.Veteran);
        var id = OpenPageOf(
            game,
            hero =>
                hero.unitTableData is { monGroupType: MonGroupType.Normal, baseEvol: 3 }
                && hero.isMaxLevel
                && !UserMain.instance.isUnavailableUnit(hero.idx)
        );
        // Both are kept from before the evolution: power to work out the gain shown over the
        // result, stars to check for exactly one more.
        var (stars, power) = game.Ask(() => (Hero(id).evolutionNum, Hero(id).power));
        game.Click("Evolve").Until(UI_InfoType.UnitEvolutionUI).Wait(0.3f).Click("AutoFill");
        // The first row is the cap, which the star moves, not the hero's level, which stays.
        var cap = game.Ask(() => Texts.UnitUI.LevelCap);
        Assert.Contains(cap, game.VisibleTexts);
        var level = game.Ask(() => Hero(id).level);
        game.Click("Evolve");
        // As the reply lands, the counter over the show gives the new power and the gain.
        var risen = game.Until(UI_InfoType.UnitAcquireUI, 10).Ask(() => Hero(id).power);
        Assert.True(risen > power);
        // Puts the expected text together from the power before and after. If it rose from 1000 to
        // 1250, the counter would have to read "Battle power 1250 (+250)".
        game.See($"Battle power {risen} (+{risen - power})").See(cap);
        Assert.Equal(level, game.Ask(() => Hero(id).level));

        game.Wait(0.5f).Click("Ok").Until(UI_InfoType.UnitInfo).Wait(0.1f);
        Assert.Equal(id, game.Ask(ShownOnPage));
        Assert.Equal(stars + 1, game.Ask(() => Hero(id).evolutionNum));
        game.See($"{risen}").Shot("EvolvedHeroPage");
        game.CompareWithServer();
    }

    /// <summary>
    /// A hero of six stars at its cap whose every other hero of six stars stands in a party: the grey Evolve, Auto-fill and a press on a
    /// hero that cannot be spent each say why, and nothing is spent.
    /// </summary>
    [Fact]
    public void Each_press_on_the_evolution_screen_that_cannot_act_says_why()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // The conditions set up both refusals. Some other hero has to be unavailable, so that
        // there is a blocked card to press, and no other free hero of the Normal group may have
        // the same stars, so that Auto-fill finds none of those to use. First throws if the
        // account has no such hero.
        var id = game.Ask(() =>
            UserMain
                .instance.Heroes.First(hero =>
                    hero.unitTableData.monGroupType == MonGroupType.Normal
                    && hero.evolutionNum == DefineClass.UNIT_TRANS_EVOLUTION
                    && hero.isMaxLevel
                    && UserMain.instance.Heroes.Any(other =>
                        other != hero && UserMain.instance.isUnavailableUnit(other.idx)
                    )
                    && !UserMain.instance.Heroes.Any(other =>
                        other != hero
                        && other.evolutionNum == hero.evolutionNum
                        && other.unitTableData.monGroupType == MonGroupType.Normal
                        && !UserMain.instance.isUnavailableUnit(other.idx)
                    )
                )
                .idx
        );
        var gold = game.Ask(() => Gold);
        game.Do(() => OpenEvolution(id)).Until(UI_InfoType.UnitEvolutionUI);
        // The order matters: Evolve is pressed while the slots are empty and asks for them to be
        // filled, then Auto-fill is pressed and answers that it has nothing that fits.
        game.Click("Evolve").See(game.Ask(() => Texts.PopUp.FillMaterialSlots));
        game.Click("AutoFill").See(game.Ask(() => Texts.PopUp.NoMaterialFits));
        // Takes the first running card whose hero has a reason for being unavailable, together
        // with that reason, so the text expected at the press comes from the same rule that blocks
        // the hero.
        var (card, why) = game.Ask(() =>
            Scenes
                .FindAll<UnitListIcon2>()
                .Where(icon => icon.IsRunning && icon.Node.Name.StartsWith("Material") && icon.unitData != null)
                .Select(icon => (icon.Node.Name, UserMain.instance.UnavailableWhy(icon.unitData!.idx)))
                .First(found => found.Item2 != null)
        );
        game.Click(card).See(why!);
        Assert.Equal(gold, game.Ask(() => Gold));
        // An occupied slot can be pressed to take its hero out, so no slot being pressable shows
        // that none of the presses above registered a material.
        Assert.DoesNotContain(Enumerable.Range(1, UnitEvolutionUI.Slots), slot => game.CanClick($"Slot{slot}"));
    }

    [Fact]
    public void Below_its_level_cap_a_hero_with_every_material_in_place_is_shown_not_ready_and_told_why()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // Picks a hero held back by its level alone: below the stars at which evolution gives way
        // to transcendence, not at its cap, and with at least four other free heroes of the same
        // stars for Auto-fill to draw on.
        var id = game.Ask(() =>
            UserMain
                .instance.Heroes.First(hero =>
                    hero.unitTableData.monGroupType == MonGroupType.Normal
                    && hero.evolutionNum < DefineClass.UNIT_TRANS_EVOLUTION
                    && !hero.isMaxLevel
                    && UserMain.instance.Heroes.Count(other =>
                        other != hero
                        && other.evolutionNum == hero.evolutionNum
                        && !UserMain.instance.isUnavailableUnit(other.idx)
                    ) >= 4
                )
                .idx
        );
        game.Do(() => OpenEvolution(id)).Until(UI_InfoType.UnitEvolutionUI).Wait(0.3f);
        game.Click("AutoFill").Wait(0.2f);
        // Asked after Auto-fill, so the button's look has to follow from the level and not from
        // empty slots.
        Assert.False(game.Ask(() => ((UnitEvolutionUI)UIManager.instance.NowUiBase()!).EvolveLooksReady));
        var gold = game.Ask(() => Gold);
        // The reason has to appear twice, first under the pointer and then at the press, and the
        // gold check afterwards shows that the press did not go through.
        game.Hover("Evolve")
            .See(game.Ask(() => Texts.PopUp.EvolveNeedsCap))
            .Shot("EvolveWaitsForLevel")
            .Click("Evolve")
            .See(game.Ask(() => Texts.PopUp.EvolveNeedsCap));
        Assert.Equal(gold, game.Ask(() => Gold));
    }

    /// <summary>
    /// Takes one hero through the three ways of using tonics in turn: a single tonic by hand, the
    /// one-level button and the button up to the cap. The order matters, because each stage starts
    /// from the experience the one before it left.
    /// </summary>
    [Fact]
    public void Tonics_on_the_hero_page_raise_a_hero_by_hand_and_by_the_automatic_choice_up_to_its_cap()
    {
        using var game = Game.Start(Account.Veteran);
        var id = OpenPageOf(game, hero => !hero.isMaxLevel && hero.unitTableData.monGroupType == MonGroupType.Normal);
        game.Click("LevelUp").Wait(0.2f);
        var (exp, tonics) = game.Ask(() => (Hero(id).exp, UserMain.instance.get_EpbItemCount(9)));

        game.Click("Tonic9").Until(() => Hero(id).exp > exp);
        // One tonic of kind 9 gives exactly 200 experience and lowers its count by one. The sum
        // exp + 200 is then the base from which the next step recognises that something more was
        // added.
        Assert.Equal(exp + 200, game.Ask(() => Hero(id).exp));
        Assert.Equal(tonics - 1, game.Ask(() => UserMain.instance.get_EpbItemCount(9)));

        // A tonic may carry a hero past the one level asked for: the question says where it lands, and it lands there.
        var level = game.Ask(() => Hero(id).level);
        game.Click("PlusOne").Wait(0.3f).Shot("TonicsQuestion");
        // Single also demands that exactly one visible text starts with the present level and the
        // arrow, so the question cannot be confused with another line.
        var reach = game.VisibleTexts.Single(text => text.StartsWith($"Lv.{level} → Lv."));
        game.Click("Yes").Until(() => Hero(id).exp > exp + 200).Wait(0.3f);
        // The level reached is read from the hero after the grant and put into the question's own
        // form, so the promise made before Yes is held against what really happened.
        Assert.Equal($"Lv.{level} → Lv.{game.Ask(() => Hero(id).level)}", reach);
        game.Click("ToCap").Click("Yes").Until(() => Hero(id).isMaxLevel);
        game.CompareWithServer();
        Assert.Equal(game.Ask(() => $"Lv.{Hero(id).level}"), game.VisibleTexts.First(text => text.StartsWith("Lv.")));
        // At the cap the three buttons wear the server's reason before they are pressed, and a press tells it.
        var atCap = game.Ask(() => Texts.PopUp.AtLevelCap);
        // Waits until the three buttons carry the cap message as their lock. They are found by
        // node name, and Require makes a missing Button component an error, not a silent pass.
        game.Until(() =>
            new[] { "PlusOne", "PlusTen", "ToCap" }.All(name =>
                UIManager.instance.Node.Find(name)!.Require<Button>().LockMessage == atCap
            )
        );
        game.Hover("ToCap").See(atCap).Shot("LevelUpAtCap");
        game.Click("PlusOne").See(atCap);
    }

    /// <summary>
    /// A young hero whom the smallest tonic held carries two levels: the one-level button says so before it is pressed,
    /// as its question does, and the hero lands where both said.
    /// </summary>
    [Fact]
    public void The_one_level_button_says_how_far_the_least_tonic_held_carries_the_hero()
    {
        // This account is used for its hero of level 2, low enough for one tonic to skip a level.
        // The texts below are written for that starting level.
        using var game = Game.Start(Account.AfterTutorial);
        var id = OpenPageOf(game, hero => hero.level == 2);
        game.Click("LevelUp").Wait(0.2f);
        var caption = game.Ask(() => UIManager.instance.Node.Find("PlusOne")!.Require<Button>().Caption.Text);
        game.Click("PlusOne").Wait(0.3f);
        var reach = game.VisibleTexts.Single(text => text.StartsWith("Lv.2 → Lv."));
        // Cuts the known prefix away and reads the rest as a number: "Lv.2 → Lv.4" gives 4. That
        // is above 3, so the tonic carries further than one level, and the button must then say
        // +2.
        var level = int.Parse(reach["Lv.2 → Lv.".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(level > 3, "the smallest tonic carries the young hero more than one level");
        Assert.Equal(game.Ask(() => $"+{level - 2} {TextData.SortType[SortType.Lv]}"), caption);
        game.Click("Yes").Until(() => Hero(id).level == level);
        game.Shot("one-level-button-reach");
    }

    /// <summary>
    /// Counts the references to one unit's bundle before, during and after the acquisition show:
    /// one more while its model stands, and back to the first count once it has closed.
    /// </summary>
    [Fact]
    public void The_acquisition_show_gives_back_its_models_bundle_when_it_closes()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var bundle = game.Ask(() => $"{TableDataManager.Instance.get_UnitTable(5).assetID}");
        // Loads the bundle to get hold of its entry and releases it again, so that measuring is
        // not meant to leave a reference behind. What counts is the difference between two calls;
        // the constant taken off falls out of it.
        int References() =>
            game.Ask(() =>
            {
                var entry = AssetManager.instance.LoadAsset(AssetType.Unit, bundle);
                AssetManager.instance.ReleaseAsset(bundle);
                return entry.nRef - 1;
            });
        var before = References();

        game.Do(() =>
            UnitAcquireUI.Show(
                new UnitAcquireArgs(TableDataManager.Instance.get_UnitTable(5), UI_InfoType.UnitSummonUI)
            )
        );
        // The count is worth reading only once the show's model is there. A running model on the
        // GUI layer is the sign of that, and without this wait the extra reference might not have
        // been taken yet.
        game.Until(() =>
            Scenes.FindAll<UIUnitAniControl>().Any(model => model.IsRunning && model.Node.Layer == GameLayers.GUI)
        );
        Assert.Equal(before + 1, References());
        game.Click("Ok").Until(() => UIManager.instance.NowKind != UI_InfoType.UnitAcquireUI);
        Assert.Equal(before, References());
    }

    [Fact]
    public void A_choice_of_tonics_waiting_for_its_answer_is_dropped_when_the_window_moves_to_another_hero()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // Any two heroes below their cap will do, because the window is opened directly and not
        // from a hero page. With fewer than two the indexing throws.
        var (first, second) = game.Ask(() =>
        {
            var growing = UserMain.instance.Heroes.Where(hero => !hero.isMaxLevel).Take(2).ToArray();
            return (growing[0].idx, growing[1].idx);
        });
        // The window is placed straight under the interface root, with no hero page behind it, so
        // what happens at the change of hero is the window's own doing.
        game.Do(() =>
        {
            var window = Resources.Instantiate<UnitExpUpWindow>(UnitExpUpWindow.Path, UIManager.instance.Node);
            window.Node.LocalPosition = new(0, 0, -500);
            window.init(Hero(first), () => { });
        });
        game.Click("ToCap");
        Assert.True(game.CanClick("Yes"));

        // Calls init again on the same window while the question is open. The old choice was
        // reckoned for the first hero, so Yes must be out of reach, and the second hero must not
        // have been raised to its cap.
        game.Do(() => Scenes.FindAll<UnitExpUpWindow>().Single().init(Hero(second), () => { })).Wait(0.1f);
        Assert.False(game.CanClick("Yes"));
        Assert.False(game.Ask(() => Hero(second).isMaxLevel));
    }

    [Fact]
    public void The_transcendence_screen_shows_the_hero_that_a_screen_above_it_selected()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // Takes two heroes that may transcend: the first opens the screen, and the second is the
        // one selected later.
        var (first, second) = game.Ask(() =>
        {
            var heroes = UserMain.instance.Heroes.Where(hero => hero.isTransEnable).Take(2).ToArray();
            return (heroes[0].idx, heroes[1].idx);
        });
        game.Do(() => UIManager.instance.Replace(new UnitTransArgs(Hero(first)))).Until(UI_InfoType.UnitTransUI);
        game.Do(() => PopUpManager.instance.releaseAllPopUp());
        // The hero on the screen is known by the icon whose node is called "Now"; Single fails if
        // there is none or more than one.
        int Shown() => game.Ask(() => Scenes.FindAll<UnitListIcon2>().Single(icon => icon.Node.Name == "Now").unitIdx);
        Assert.Equal(first, Shown());

        // Acts out another screen opening above and closing again: the screen is dismissed, the
        // selection changes in between, and it is brought back. It was opened with the first hero
        // in its arguments, so showing the second means that it read GameData.SelectedUnit on its
        // return.
        game.Do(() =>
        {
            var screen = UIManager.instance.FindUIBase(UI_InfoType.UnitTransUI)!;
            screen.Dismiss();
            GameData.SelectedUnit = Hero(second);
            screen.BringIn();
        });
        Assert.Equal(second, Shown());
    }

    /// <summary>A skill slot that the hero's stars keep shut shows its name dimmed, and when it opens beside it, on nothing.</summary>
    [Fact]
    public void A_shut_skill_slot_tells_when_it_opens_clear_of_its_dimmed_name()
    {
        using var game = Game.Start(Account.Veteran);
        // Fewer than four stars is what leaves a skill slot shut on this hero; the count checked
        // at the end confirms that at least one such slot was found.
        OpenPageOf(game, hero => hero.unitTableData.monGroupType == MonGroupType.Normal && hero.evolutionNum < 4);
        game.Click("Skills").Wait(0.2f).Click("TrainSkill").Wait(0.2f);
        // Each shut slot's name as long as its column holds.
        game.Do(() =>
        {
            // From a label reading "Opens at…", climbs two nodes to the slot and replaces the
            // first text found there with a long name, so the overlap is tried at a demanding
            // width and not with whatever short name the hero has.
            foreach (var shut in Scenes.Find<SkillLvUpWindow_2>()!.Node.GetAllInChildren<RPGTextMesh>())
                if (shut.IsRunning && shut.PlainText.StartsWith("Opens at", StringComparison.Ordinal))
                    shut.Node.Parent!.Parent!.GetInChildren<RPGTextMesh>()!.Text = "The Long Afternoon Shield";
        });
        game.Wait(0.1f);
        var overlaps = game.Ask(() =>
        {
            var window = Scenes.Find<SkillLvUpWindow_2>()!.Node;
            var texts = window.GetAllInChildren<RPGTextMesh>().Where(text => text.IsRunning && text.PlainText != "");
            var locks = texts.Where(text => text.PlainText.StartsWith("Opens at", StringComparison.Ordinal)).ToList();
            // Flattens a text's world bounds to a rectangle on the screen plane, which lets texts
            // under different parents be compared directly.
            Rect Box(RPGTextMesh text) => Rect.Around(text.WorldBounds.Center.XY(), text.WorldBounds.Size.XY());
            // Compares each shut label with every other running, non-empty text in the window.
            // Both boxes are shrunk first, so that texts whose edges merely touch are not
            // reported. The pairs come back as a readable list, which makes a failure say what
            // lies on what.
            return (
                locks.Count,
                string.Join(
                    "; ",
                    from shut in locks
                    from other in texts
                    where other != shut && Box(other).Grown(-2).Overlaps(Box(shut).Grown(-2))
                    select $"\"{shut.PlainText}\" lies on \"{other.PlainText}\""
                )
            );
        });
        // With no shut slot the list of overlaps would be empty as well, and the check after this
        // one would pass without having looked at anything.
        Assert.True(overlaps.Count > 0, "no slot is shut");
        Assert.Equal("", overlaps.Item2);
    }

    [Fact]
    public void A_skill_level_raised_on_the_hero_page_spends_a_copy_after_its_effect_and_the_gold_of_the_level()
    {
        using var game = Game.Start(Account.Hoarder);
        var id = OpenPageOf(
            game,
            hero =>
                hero.unitTableData.monGroupType == MonGroupType.Normal
                && hero.skillLevel < DefineClass.MaxSkillLevel
                && UserMain.instance.Heroes.Any(copy =>
                    copy != hero
                    && copy.unitTableID == hero.unitTableID
                    && !UserMain.instance.isUnavailableUnit(copy.idx)
                )
        );
        // The count of copies includes the hero itself, since it counts heroes by table id. A hero
        // with one spare counts 2 here and 1 after the training.
        var (level, gold, copies) = game.Ask(() =>
            (Hero(id).skillLevel, Gold, UserMain.instance.get_unitCount(Hero(id).unitTableID))
        );
        game.Click("Skills").Wait(0.2f).Click("TrainSkill").Wait(0.2f);

        game.Click("SkillMaterial1").Click("TrainSkills");
        // The question before spending may or may not come up, so Yes is pressed only when it is
        // there to press.
        if (game.CanClick("Yes"))
            game.Click("Yes");
        // The old level stands while the effect plays.
        Assert.Equal(level, game.Ask(() => Hero(id).skillLevel));
        game.Until(() => Hero(id).skillLevel == level + 1, seconds: 5);

        Assert.Equal(copies - 1, game.Ask(() => UserMain.instance.get_unitCount(Hero(id).unitTableID)));
        // The price belongs to the level the hero started from; looking it up after the raise with
        // the hero's new level would give the price of the next step.
        Assert.Equal(gold - game.Ask(() => TableDataManager.Instance.getSkillUpgradeGold(level)), game.Ask(() => Gold));
        game.CompareWithServer();
    }

    /// <summary>Starts raising a skill level with a copy of the hero, and stops at once while its effect plays.</summary>
    static (int id, int level, long gold, int copies) StartSkillLevel(Game game)
    {
        var id = OpenPageOf(game, HasSpareCopy);
        // Read before the window opens, because RaisedOnce later needs the amounts as they were
        // before the training and the client changes them when the effect ends.
        var before = game.Ask(() => (Hero(id).skillLevel, Gold, UserMain.instance.get_unitCount(Hero(id).unitTableID)));
        game.Click("Skills").Wait(0.2f).Click("TrainSkill").Wait(0.2f).Click("SkillMaterial1");
        // Goes on without letting the effect play out; the callers need the game left in the
        // middle of it.
        game.ClickAndGoOn("TrainSkills");
        if (game.Popups.Contains(nameof(PopUpUI.NormalPop)))
            game.ClickAndGoOn("Yes");
        // Returns once the reply is in and input is still off, which is the stretch of the effect
        // that the callers disturb.
        game.Until(() => !NetManager.instance.bConnecting && !Pointer.InputEnabled);
        return (id, before.Item1, before.Item2, before.Item3);
    }

    /// <summary>
    /// To be called after input has come back, when the effect's changes have been applied. The
    /// differences are exact, so a raise applied twice, by the interruption and again by the
    /// effect, would fail as surely as one that was lost.
    /// </summary>
    static void RaisedOnce(Game game, (int id, int level, long gold, int copies) start)
    {
        var (id, level, gold, copies) = start;
        Assert.Equal(level + 1, game.Ask(() => Hero(id).skillLevel));
        Assert.Equal(copies - 1, game.Ask(() => UserMain.instance.get_unitCount(Hero(id).unitTableID)));
        Assert.Equal(gold - game.Ask(() => TableDataManager.Instance.getSkillUpgradeGold(level)), game.Ask(() => Gold));
        game.CompareWithServer();
    }

    [Fact]
    public void Replies_that_come_during_the_skill_level_effect_leave_the_input_off_until_the_effect_ends()
    {
        using var game = Game.Start(Account.Hoarder);
        var start = StartSkillLevel(game);

        // The clock asked for on coming back to the app answers in the middle of the effect, and then again.
        for (var reply = 0; reply < 2; reply++)
        {
            // Each answer to the clock request ends a connection in the middle of the effect.
            // Input must stay off all the same, because the effect and not that request is what
            // holds it; otherwise the same training could be pressed twice.
            game.Do(() => TimeManager.instance.GetServerTime()).Until(() => !NetManager.instance.bConnecting);
            Assert.False(game.Ask(() => Pointer.InputEnabled), "The level up could be pressed again mid-effect.");
        }

        game.Until(() => Pointer.InputEnabled, seconds: 5);
        RaisedOnce(game, start);
    }

    [Fact]
    public void A_skill_level_window_closed_during_its_effect_still_raises_the_level_and_gives_the_input_back()
    {
        using var game = Game.Start(Account.Hoarder);
        var start = StartSkillLevel(game);

        // Input is off at this point, so the window is closed by a call and not by a press. The
        // level still has to rise and input still has to return although the window that played
        // the effect is gone.
        game.Do(() => Scenes.Find<SkillLvUpWindow_2>()!.CloseWindow());
        game.Until(() => Pointer.InputEnabled, seconds: 5);
        RaisedOnce(game, start);
    }

    [Fact]
    public void A_screen_that_opens_over_an_evolution_in_its_effect_gives_the_input_back_and_the_hero_stays_evolved()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var id = game.Ask(CappedHero);
        game.Do(() => OpenEvolution(id)).Until(UI_InfoType.UnitEvolutionUI).Click("AutoFill");
        // Stops in the middle of the evolution's effect: the server has answered, and the client
        // is still holding input.
        game.ClickAndGoOn("Evolve").Until(() => !NetManager.instance.bConnecting && !Pointer.InputEnabled);

        // A reply that came late opens its screen in place of the evolution while the effect plays.
        game.Do(() => UIManager.instance.Replace(UI_InfoType.UI_TeamOrganizationUI));
        // Checked straight after the change of screen, with no wait for the effect's usual end.
        // Replacing the screen must itself give the input back and put the fourth star in place.
        Assert.True(game.Ask(() => Pointer.InputEnabled));
        Assert.Equal(4, game.Ask(() => Hero(id).evolutionNum));
        game.CompareWithServer();
    }

    /// <summary>
    /// One button opens and closes the tonics, and its caption tells which it will do: "Close"
    /// while they are open, "Level up" otherwise. The Back button is tried afterwards as a second
    /// way to close them.
    /// </summary>
    [Fact]
    public void The_tonics_leave_the_button_that_opened_them_in_reach_and_it_closes_them()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList);
        game.Click("Hero9").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("LevelUp").Wait(0.2f);
        Assert.True(game.CanClick("ToCap"));
        Assert.True(game.CanClick("LevelUp"));
        Assert.True(game.CanClick("Evolve"));
        Assert.Contains("Close", game.VisibleTexts);

        game.Click("LevelUp").Wait(0.2f);
        Assert.Empty(game.Ask(() => Scenes.FindAll<UnitExpUpWindow>().ToList()));
        Assert.Contains("Level up", game.VisibleTexts);
        game.Click("LevelUp").Wait(0.2f).Click("Back").Wait(0.2f);
        Assert.Empty(game.Ask(() => Scenes.FindAll<UnitExpUpWindow>().ToList()));
        Assert.Contains("Level up", game.VisibleTexts);
    }

    [Fact]
    public void The_back_key_on_the_hero_page_closes_one_window_at_a_time_the_places_before_the_tonics()
    {
        using var game = Game.Start(Account.Hoarder);
        OpenPageOf(game, HasSpareCopy);
        // Two windows are opened one over the other, so that the first Escape has a choice; it has
        // to take the later one and leave the tonics standing.
        game.Click("LevelUp").Wait(0.2f).Click("WhereToFind").Wait(0.2f);
        Assert.Equal(1, game.Ask(() => Scenes.FindAll<AcquisitionPosWindow>().Count()));

        game.Press(Key.Escape).Wait(0.2f);
        Assert.Equal(0, game.Ask(() => Scenes.FindAll<AcquisitionPosWindow>().Count()));
        Assert.Equal(1, game.Ask(() => Scenes.FindAll<UnitExpUpWindow>().Count()));
        game.Press(Key.Escape).Wait(0.2f);
        Assert.Empty(game.Ask(() => Scenes.FindAll<UnitExpUpWindow>().ToList()));

        game.Click("Skills").Wait(0.2f).Click("TrainSkill").Wait(0.2f);
        Assert.True(game.Ask(() => Scenes.Find<SkillLvUpWindow_2>() != null));
        game.Press(Key.Escape).Wait(0.2f);
        Assert.False(game.Ask(() => Scenes.Find<SkillLvUpWindow_2>() != null));
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
        // The tab is back to browsing: its button opens the window again.
        game.Click("TrainSkill").Wait(0.2f);
        Assert.True(game.Ask(() => Scenes.Find<SkillLvUpWindow_2>() != null));
        // The first Escape closes the skill window and the second leaves the page, so two presses
        // end at the hero list and not further back.
        game.Press(Key.Escape).Wait(0.2f).Press(Key.Escape).Wait(0.2f);
        Assert.Equal(UI_InfoType.UnitList, game.Ask(() => UIManager.instance.NowKind));
    }

    /// <summary>
    /// The veteran's material spirits stand first in the evolution's list, whichever sort and direction, and in the skill
    /// list before the hero's own copy.
    /// </summary>
    [Fact]
    public void Material_spirits_stand_first_in_the_evolution_and_skill_lists()
    {
        // The hero must have both kinds of spirit that fit it and also a spare copy, so that
        // spirits and ordinary heroes are both there to be put in order in the two lists.
        using var game = Game.Start(Account.Veteran);
        var id = OpenPageOf(
            game,
            hero =>
                HasSpareCopy(hero)
                && !UserMain.instance.isUnavailableUnit(hero.idx)
                && UserMain.instance.Heroes.Any(spirit => IsSpirit(spirit, MatUnitType.Evol) && Fits(spirit, hero))
                && UserMain.instance.Heroes.Any(spirit => IsSpirit(spirit, MatUnitType.SkUp) && Fits(spirit, hero))
        );
        game.Click("Evolve").Until(UI_InfoType.UnitEvolutionUI).Wait(0.3f);
        // Power, power the other way, level, level the other way.
        foreach (var sort in new[] { "", "Sort1", "Sort2", "Sort2" })
        {
            // The empty entry stands for the order in which the screen opens, so that round checks
            // the list without pressing a sort button.
            if (sort != "")
                game.Click(sort).Wait(0.2f);
            var spirits = game.Ask(() =>
                ((UnitEvolutionUI)UIManager.instance.NowUiBase()!)
                    .Candidates.Select(hero => IsSpirit(hero, MatUnitType.Evol))
                    .ToList()
            );
            // Sorting true before false must leave the list as it is. True, true, false passes;
            // true, false, true fails, because a spirit stands behind an ordinary hero.
            Assert.Equal(spirits.OrderByDescending(spirit => spirit), spirits);
            // With spirits alone or ordinary heroes alone, any order would count as sorted, so
            // both have to be present.
            Assert.Contains(true, spirits);
            Assert.Contains(false, spirits);
        }

        game.Press(Key.Escape).Until(UI_InfoType.UnitInfo).Wait(0.2f);
        game.Click("Skills").Wait(0.2f).Click("TrainSkill").Wait(0.2f);
        var table = game.Ask(() => Hero(id).unitTableID);
        // Writes spirits as 0 and other heroes as their table id, then drops repeats in order of
        // first appearance. Two spirits before a copy give 0 and the hero's table id; a copy at
        // the head would turn the two round, and a hero of another kind would add a third value.
        var listed = game.Ask(() =>
            Scenes
                .Find<SkillLvUpWindow_2>()!
                .Candidates.Select(hero => IsSpirit(hero, MatUnitType.SkUp) ? 0 : hero.unitTableID)
                .ToList()
        );
        // The spirits first, then the copies.
        Assert.Equal([0, table], listed.Distinct());
    }

    /// <summary>
    /// A hero without table data, or one outside the MatUnit group, is no spirit; the pattern
    /// answers false for both before the kind is compared.
    /// </summary>
    static bool IsSpirit(UnitData hero, MatUnitType kind) =>
        hero.unitTableData is { monGroupType: MonGroupType.MatUnit } row && row.matUnitType == kind;

    /// <summary>Whether a spirit could go into one of the hero's lists: an evolution one of its stars, a skill one of its birth or more.</summary>
    static bool Fits(UnitData spirit, UnitData hero) =>
        spirit.unitTableData.matUnitType == MatUnitType.Evol
            ? spirit.evolutionNum == hero.evolutionNum
            : spirit.unitTableData.baseEvol >= hero.unitTableData.baseEvol;

    /// <summary>Level up wears its lock until a material is chosen, says why under the pointer and at the press, and sends nothing.</summary>
    [Fact]
    public void Training_skills_is_shut_with_its_reason_until_a_material_is_chosen()
    {
        using var game = Game.Start(Account.Hoarder);
        var id = OpenPageOf(game, HasSpareCopy);
        var (level, gold) = game.Ask(() => (Hero(id).skillLevel, Gold));
        // The pattern needs the window to exist and its lock to be on, so this waits through the
        // window's opening as well.
        game.Click("Skills")
            .Click("TrainSkill")
            .Until(() => Scenes.Find<SkillLvUpWindow_2>() is { LevelUpLocked: true });
        game.Hover("TrainSkills").See("Choose a hero to spend from the list first");
        game.Click("TrainSkills").Until(PopUpUI.TimePop).See("Choose a hero to spend from the list first");
        // The press on the locked button must stop in the client: the reason is shown and no
        // request is under way.
        Assert.False(game.Ask(() => NetManager.instance.bConnecting));
        // The empty material frame, where a player looks for the choice first, says where it is made.
        game.Click("Dismiss").Until(() => PopUpManager.instance.get_PopNum() == 0);
        game.Click("MaterialSlot").Until(PopUpUI.TimePop).See("Choose a hero to spend from the list first");
        game.Click("Dismiss").Until(() => PopUpManager.instance.get_PopNum() == 0);

        game.Click("SkillMaterial1").Until(() => Scenes.Find<SkillLvUpWindow_2>() is { LevelUpLocked: false });
        // Lifted again, the material leaves the button shut as before.
        game.Click("ChosenMaterial").Until(() => Scenes.Find<SkillLvUpWindow_2>() is { LevelUpLocked: true });
        // Choosing a material and taking it back costs nothing; level and gold are as they were
        // before the window opened.
        Assert.Equal((level, gold), game.Ask(() => (Hero(id).skillLevel, Gold)));
    }

    /// <summary>With no hero that could be spent, the lock does not ask for a choice the list cannot give.</summary>
    [Fact]
    public void Training_skills_with_no_hero_to_spend_says_which_hero_would_serve()
    {
        using var game = Game.Start(Account.Veteran);
        OpenPageOf(game, hero => HasNoSkillMaterial(hero));
        game.Click("Skills")
            .Click("TrainSkill")
            .Until(() => Scenes.Find<SkillLvUpWindow_2>() is { LevelUpLocked: true });
        game.Hover("TrainSkills").See("You have no hero to spend").Shot("train-skills-no-material");
        // The two reasons shut each other out: asking for a choice from the list would be wrong
        // when the list has nothing to offer.
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("Choose a hero to spend"));
        game.Click("MaterialSlot").Until(PopUpUI.TimePop).See("You have no hero to spend");
    }

    /// <summary>
    /// True when no other free hero is either a copy of this one or a skill spirit of at least its
    /// birth stars. The star comparison applies to spirits alone, because &amp;&amp; binds before
    /// ||. For a hero with baseEvol 3, a free skill spirit of 3 or 4 makes the answer false, while
    /// one of 2 does not.
    /// </summary>
    static bool HasNoSkillMaterial(UnitData hero) =>
        hero.unitTableData.monGroupType == MonGroupType.Normal
        && hero.skillLevel < DefineClass.MaxSkillLevel
        && !UserMain.instance.Heroes.Any(other =>
            other != hero
            && !UserMain.instance.isUnavailableUnit(other.idx)
            && (
                other.unitTableID == hero.unitTableID
                || other.unitTableData is { monGroupType: MonGroupType.MatUnit, matUnitType: MatUnitType.SkUp } row
                    && row.baseEvol >= hero.unitTableData.baseEvol
            )
        );

    [Fact]
    public void Training_skills_at_the_highest_level_says_so_and_spends_nothing()
    {
        using var game = Game.Start(Account.Hoarder);
        // A hero with a spare copy is chosen so that missing material cannot be the reason for the
        // lock; the highest level is what remains.
        var id = OpenPageOf(game, HasSpareCopy);
        // As the reply of a last training would leave it; the press is refused before anything is sent.
        game.Do(() => Hero(id).set_UnitSkillLevel(DefineClass.MaxSkillLevel));
        var gold = game.Ask(() => Gold);
        game.Click("Skills").Wait(0.2f).Click("TrainSkill");
        // The lock is awaited before the press, so the press meets the button in its shut state
        // and brings out the reason.
        game.Until(() => Scenes.Find<SkillLvUpWindow_2>() is { LevelUpLocked: true }).Click("TrainSkills");
        game.See("Already at the highest level");
        Assert.DoesNotContain(nameof(PopUpUI.SkillLvUpImpossiblePop), game.Popups);
        Assert.Equal(DefineClass.MaxSkillLevel, game.Ask(() => Hero(id).skillLevel));
        Assert.Equal(gold, game.Ask(() => Gold));
    }

    [Fact]
    public void A_tonic_used_from_the_bag_opens_the_chosen_heros_page_with_the_tonics_already_open()
    {
        using var game = Game.Start(Account.Veteran)
            .EnterLobby()
            .Click("Menu")
            .Click("Bag")
            .Until(UI_InfoType.Inventory_Main)
            .Wait(0.2f)
            .Click("Tab2")
            .Wait(0.2f);
        // Finds the first experience tonic that the player holds at least one of, since the bag
        // can offer Use only for something that is there. Its table id also names the item's node
        // in the bag.
        var tonic = game.Ask(() =>
            TableDataManager
                .Instance.DicEpbItemTableData.Values.First(row =>
                    row.type == EpbItemType.ExpUp && UserMain.instance.get_EpbItemCount(row.idx) > 0
                )
                .idx
        );
        game.Click($"Epb{tonic}").Click("Use").Until(UI_InfoType.UnitList).Wait(0.2f);
        game.Click("Hero9").Until(UI_InfoType.UnitInfo).Wait(0.2f);
        // Single demands exactly one tonic window, and its hero has to be the one on the page, so
        // the choice made in the list reached both.
        Assert.Equal(game.Ask(ShownOnPage), game.Ask(() => Scenes.FindAll<UnitExpUpWindow>().Single().Hero!.idx));
        Assert.Contains("Close", game.VisibleTexts);
    }

    [Fact]
    public void The_hero_page_opens_the_tonics_which_follow_it_to_the_next_hero()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList);
        game.Click("Hero9").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("LevelUp").Wait(0.2f);
        var shown = game.Ask(ShownOnPage);
        Assert.True(game.CanClick("ToCap"));

        // The tonics stay open while the page moves on. Afterwards there must still be one window
        // and it must follow the new hero, or a tonic would go to a hero no longer on the page.
        game.Click("Next").Wait(0.2f);
        Assert.NotEqual(shown, game.Ask(ShownOnPage));
        Assert.Equal(game.Ask(ShownOnPage), game.Ask(() => Scenes.FindAll<UnitExpUpWindow>().Single().Hero!.idx));
    }

    [Fact]
    public void A_hero_at_the_top_level_transcends_from_its_page_for_star_hearts_and_gold()
    {
        using var game = Game.Start(Account.Hoarder);
        // Asks for level 60 or more as well as isTransEnable, so that the hero can transcend at
        // once from its page.
        var id = OpenPageOf(game, hero => hero.level >= 60 && hero.isTransEnable);
        var (trans, gold) = game.Ask(() => (Hero(id).transNum, Gold));
        var hearts = game.Ask(() => UserMain.instance.get_EtcItemCount(UnitTransUI.TranscendenceStone));
        game.Click("Transcend").Until(UI_InfoType.UnitTransUI).Wait(0.3f);
        // Open pop-ups are cleared first, so that the press on Transcend reaches the screen's own
        // button; Yes then answers its question.
        game.Do(() => PopUpManager.instance.releaseAllPopUp()).Click("Transcend").Click("Yes");

        game.Until(UI_InfoType.UnitAcquireUI);
        Assert.Equal(trans + 1, game.Ask(() => Hero(id).transNum));
        // The price stands in the row of the step being reached, not the one the hero is on: a
        // hero at transNum 0 pays what row 1 asks, in gold here and in stones below.
        var price = game.Ask(() => TableDataManager.Instance.get_UniitTansTableData(trans + 1)!.needGold);
        Assert.Equal(gold - price, game.Ask(() => Gold));
        var stones = game.Ask(() => TableDataManager.Instance.get_UniitTansTableData(trans + 1)!.needStone);
        Assert.Equal(
            hearts - stones,
            game.Ask(() => UserMain.instance.get_EtcItemCount(UnitTransUI.TranscendenceStone))
        );
        game.CompareWithServer();
    }
}
