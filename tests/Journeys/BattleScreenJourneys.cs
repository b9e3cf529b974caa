/*
 * Plays battles through their screens, by taps, holds and key presses, and checks what the player
 * sees and what is kept afterwards. Tests of steering start from Fighting, which gives both sides
 * so much health that the fight can't end too soon; others play to the result and follow its
 * buttons. The last group throws damage numbers and state words at one point and inspects their
 * boxes step by step for overlaps or hidden text. FirstHero, Gold and the other shortcuts read the
 * live game at each use, so their values change as the test goes on.
 */
namespace Vantorel.Journeys;

public sealed class BattleScreenJourneys
{
    const int HardStage = 0x03_001_006;
    const int EasyStage = 0x01_001_004;

    static BattleManager Battle => BattleManager.instance;
    static UserMain Player => UserMain.instance;
    static List<ComponentController> Heroes => UnitManager.instance.heroUnitList(0);
    /// <summary>
    /// The living hero in the first party place, searched for anew at each use, so after a tag it
    /// is the partner. When nobody there is alive it is null, and the member access that follows
    /// throws.
    /// </summary>
    static ComponentController FirstHero => Heroes.Find(hero => hero.partyIndex == 0 && hero.check_UnitLive())!;
    static TagData FirstTag => TagManager.instance.getTagData(TeamType.Hero, 0)!;
    static long Gold => Player.get_ItemCount(ItemCode.Of(PointType.Gold));

    /// <summary>A rumble shows the slots of the group that fights; those of the groups that wait take no press.</summary>
    [Fact]
    public void A_rumble_shows_one_groups_slots_and_the_waiting_groups_lie_out_of_reach()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.StartDuel(DungeonType.Rumble, heroes: 9).Until(BattleState.Battle).Wait(2);

        Assert.Empty(game.Ask(LayoutFaults.Find));
        // Nine heroes make three groups of three, and only the group that fights may have slots
        // with a running collider. The waiting groups' slots may exist but must not count.
        Assert.Equal(
            3,
            game.Ask(() => Button.All.Count(button => button.Node.Name == "Hero" && button.Collider.IsRunning))
        );
    }

    [Fact]
    public void A_fight_shows_gauges_and_numbers_and_its_rewards_are_kept()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        // Taken before the fight, as the baseline for the gains shown on the result screen.
        var (exp, gold) = game.Ask(() => (Player.playerExp, Gold));

        game.StartStage(EasyStage).Until(BattleState.Battle);
        // Each fighter on either side has exactly one gauge at the start; a missing or doubled one
        // makes the numbers differ.
        Assert.Equal(
            game.Ask(() => Heroes.Count + UnitManager.instance.monUnitList(0).Count),
            game.Ask(() => Shown<UnitHpGauge>())
        );
        game.Until(() => Shown<DamageNumControl>() > 0).Until(UI_InfoType.BattleWin, 400);
        // The way onward stays shut until the rewards have been collected further down.
        Assert.False(game.CanClick("Next stage"));
        game.Do(() =>
        {
            // The party must have gained a level, because then the experience shown runs across a
            // level's border. The texts are read at each step for 1.2 s, so even a negative figure
            // that flashes by is caught.
            Assert.True(Player.playerLv > GameData.PreTeamLevel);
            for (double end = Time.Elapsed + 1.2; Time.Elapsed < end; Hands.Step())
                Assert.DoesNotContain(Sight.Texts(), text => text.StartsWith("EXP : -"));
        });

        var gained = game.CollectRewards()
            .Ask(() => (Exp: Player.playerExp, Gold, Stars: StageManager.instance.stageStarNum));
        Assert.True(gained.Exp > exp && gained.Gold > gold && gained.Stars > 0);
        // The second click on the same button must not open a second list, which is why exactly
        // one is expected below.
        game.See($"+{gained.Exp - exp}").Click("Rewards").Click("Rewards").Wait(1);
        Assert.Equal(1, game.Ask(() => Shown<ResultGetItem>()));
        game.Press(Key.Escape).Wait(1);
        // Escape closes the list only; the result screen beneath it has to stay.
        Assert.Equal((0, "BattleWin"), (game.Ask(() => Shown<ResultGetItem>()), game.Screen));

        game.Click("Lobby").Until(UI_InfoType.Lobby_Menu).Restart().EnterLobby();
        // Tuples compare by position, so the names don't matter. After the restart, experience,
        // gold and stars must equal what was shown before it.
        Assert.Equal(gained, game.Ask(() => (Player.playerExp, Gold, Player.get_StageStarNum(EasyStage))));
    }

    /// <summary>
    /// What a fight showed goes with it: a number held on after its battle (to keep the next ones clear of it) kept the
    /// battle's whole tree alive in the lobby, its gauges and figures with their meshes and pictures.
    /// </summary>
    [Fact]
    public void A_fight_left_for_the_lobby_keeps_nothing_of_its_own_alive()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().StartStage(EasyStage);
        // Only weak references leave the lambda, so the test itself doesn't keep the objects
        // alive. They are taken once a damage number is on show, as there would be none to find
        // earlier.
        var fought = game.Until(() => Shown<DamageNumControl>() > 0)
            .Ask(() =>
                new (string Part, WeakReference Held)[]
                {
                    ("number", new(Scenes.Find<DamageNumControl>())),
                    ("interface", new(Scenes.Find<InGameUI>())),
                    ("tags", new(FirstTag)),
                }
            );

        game.Until(UI_InfoType.BattleWin, 400).CollectRewards().Click("Lobby").Until(UI_InfoType.Lobby_Menu).Wait(1);
        // The first collection queues objects that have finalizers, the wait lets these run, and
        // the second collection frees what they had still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Lists the names of the parts that survived, so a failure says which one is still held.
        Assert.Empty(fought.Where(held => held.Held.IsAlive).Select(held => held.Part));
    }

    /// <summary>
    /// From a stage the world's list shows as it opens: it rests on whole rows at the last stage won, so for the veteran
    /// 1-10 to 1-12, with 1-9 a row above, out of sight.
    /// </summary>
    [Fact]
    public void The_result_leads_to_the_next_stage_or_back_to_the_same()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Story").Click("World1").Click("Stage10");
        // Auto play is switched on so that the battles below are fought without input; the stage
        // chosen by the clicks is then read as the starting point.
        int stage = game.Do(() => GameData.bBattleAuto = true).Ask(() => GameData.SelectedDungeonData.stageIndex);

        // Both ways lead to stage + 1: the first pass wins the chosen stage and moves on by one,
        // the second wins that next stage and stays on it.
        foreach (string way in new[] { "Next stage", "Retry" })
        {
            game.Click("Start").CollectRewards().Click(way).Until(UI_InfoType.StageInfoEnter);
            Assert.Equal(stage + 1, game.Ask(() => GameData.SelectedDungeonData.stageIndex));
        }
        game.Click("Back").Until(UI_InfoType.StageSelectUI);
    }

    [Fact]
    public void A_tap_casts_a_ready_skill_and_queues_a_cooling_one_and_holding_only_describes_it()
    {
        using var game = Fighting();
        // Takes the hero's first skill whose row is of the main type; an id without a row gives
        // null and is passed over.
        int skill = game.Ask(() =>
            FirstHero.get_UnitTable().aSkill.First(id => SkillRows.Find(id)?.mainType == SkillMainType.Main)
        );
        game.Do(() =>
        {
            // The skill must be ready before it is held, otherwise an absent cast would prove
            // nothing about holding.
            Hands.Until(() => FirstHero.get_SkillCoolTimeGaugeValue(skill) <= 0, "the skill", 60);
            Hands.Hold("MainSkill", 0.4f);
            Assert.Contains(Sight.Texts(), text => text.StartsWith(SkillRows.Find(skill)!.skillName));
            Hands.LetGo();
            // Letting go after a hold must not count as a tap, so no unit may be casting.
            Assert.Null(Battle.mainSkillUnit);
        });

        game.Click("MainSkill")
            .Until(() => Battle.mainSkillUnit == FirstHero, 2)
            .See(game.Ask(() => SkillRows.Find(skill)!.skillName));
        // Once the cast is over the skill is cooling, so the next tap queues it and the one after
        // that takes it out of the queue again.
        game.Until(() => Battle.mainSkillUnit == null).Click("MainSkill").See("Queued").Click("MainSkill");
        Assert.False(game.Ask(() => UnitManager.instance.checkSkillReserve(FirstHero, skill)));
        // Queued once more, the skill has to cast by itself when its cooldown ends, so the limit
        // is far longer than for the ready skill above.
        game.Click("MainSkill").Until(() => Battle.mainSkillUnit == FirstHero, 90);
    }

    /// <summary>
    /// A double click on a ready skill casts it once: its second press, aimed at the skill ready to cast, queues no
    /// next cast behind it.
    /// </summary>
    [Fact]
    public void A_double_click_on_a_ready_skill_casts_it_and_queues_nothing()
    {
        using var game = Fighting();
        int skill = game.Ask(() =>
            FirstHero.get_UnitTable().aSkill.First(id => SkillRows.Find(id)?.mainType == SkillMainType.Main)
        );
        var at = game.Ask(() =>
        {
            // All three conditions must hold in the same step: the skill is ready, the fight
            // accepts it and the pointer isn't held back. Otherwise the double tap could be
            // swallowed or queued.
            Hands.Until(
                () => FirstHero.get_SkillCoolTimeGaugeValue(skill) <= 0 && Battle.isBattleState && !Pointer.HoldsBack,
                "the skill",
                60
            );
            var icon = Scenes
                .FindAll<InGameSkillIconObj>()
                .First(icon => icon.Node.Name == "MainSkill" && icon.con == FirstHero);
            // The point is worked out beforehand, so both taps go to the same place without a new
            // search for the button in between.
            return Sight.PointOn(icon.Button)!.Value;
        });
        game.Do(() => Hands.TapAt(at, 2)).Until(() => Battle.mainSkillUnit == FirstHero, 2);
        // The first press starts the cast, and the second comes when the skill is no longer ready.
        // It must not be taken as a wish for the next cast.
        Assert.False(game.Ask(() => UnitManager.instance.checkSkillReserve(FirstHero, skill)));
    }

    [Fact]
    public void A_partner_is_tagged_in_by_a_tap_but_not_during_the_cooldown_nor_when_dead()
    {
        using var game = Fighting();
        int starter = game.Ask(OnField);

        // The added points fill the tag, so the tap is allowed; the wait gives the partner time to
        // take the field.
        game.Do(() => FirstTag.addTagPoint(100)).See("TAG").Click("Hero").Wait(1.5f);
        int partner = game.Ask(OnField);
        Assert.NotEqual(starter, partner);
        // The points are filled again, so only the cooldown can stop this tap, and the same
        // partner has to stay.
        Assert.Equal(partner, game.Do(() => FirstTag.addTagPoint(100)).Click("Hero").Wait(1).Ask(OnField));

        game.Until(() => FirstTag.tagCoolTime <= 0 && Battle.isBattleState, 60)
            .Do(() =>
            {
                // Held in a local because FirstHero looks for a living unit and would find another
                // one, or none, after the health is set to 0.
                var hero = FirstHero;
                hero.Data.set_DirectHp(0);
                hero.set_UnitDie();
                hero.set_AIState(AIState.TombStone);
            })
            .Wait(DefineClass.TagCoolSec + 5);
        // Makes sure the cooldown is over, so that only the partner's death can be what bars the
        // next tap.
        Assert.True(game.Ask(() => FirstTag.tagCoolTime <= 0));
        // Points and cooldown would both allow the tag, yet the starter has to stay, because its
        // partner is dead.
        Assert.Equal(starter, game.Do(() => FirstTag.addTagPoint(100)).Click("Hero").Wait(1).Ask(OnField));

        static int OnField() => FirstHero.get_UnitData().idx;
    }

    [Fact]
    public void Speed_and_auto_outlast_a_pause_and_a_restart()
    {
        using var game = Fighting();

        game.Click("x2").Click("Pause");
        // Read after the pause, so it is the stopped clock; the exact comparison below fails if
        // any time passes while the camera is changed.
        float left = game.Ask(() => Battle.roundPlayTime);
        game.Click("Camera").See("Wide view").Wait(1);
        Assert.Equal(left, game.Ask(() => Battle.roundPlayTime));
        // Continuing must bring back the double speed chosen before the pause and not the normal
        // speed.
        Assert.Equal(DefineClass.BATTLE_2X, game.Click("Continue").Ask(() => Time.Scale), 2);

        // The fight began with auto play off, so this click switches it on; Escape then opens the
        // pause popup that holds the button to end the battle.
        game.Click("AUTO").Press(Key.Escape).Click("End battle").Until(UI_InfoType.Lobby_Menu);
        Assert.Equal(1, game.Ask(() => Time.Scale));
        // Both choices must be read back in a new session, although the battle was given up and
        // the lobby had reset the clock to 1.
        Assert.True(game.Restart().EnterLobby().Ask(() => GameData.bBattleAuto && GameData.bSpeedUp));
    }

    [Theory]
    [InlineData(true, "Time ran out.")]
    [InlineData(false, "Your party has fallen.")]
    public void A_defeat_opens_the_growth_guide(bool byTime, string reason)
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().StartStage(EasyStage).Until(BattleState.Battle);
        game.Do(() =>
        {
            // Either the clock runs out at once or each hero, those in reserve included, is left
            // with 1 health, so that no partner can hold out in a fallen hero's place.
            if (byTime)
                Battle.roundPlayTime = 0;
            else
                foreach (var hero in Heroes.Concat(UnitManager.instance.subHeroUnitList(0)))
                    hero.Data.set_DirectHp(1);
            // The monsters get so much health that the weakened party can't win before it falls.
            Toughen(UnitManager.instance.monUnitList(0));
        });

        game.Until(UI_InfoType.UI_UnitGrowUpGuide, 90)
            .Click("Close")
            .See(reason)
            .Click("OK")
            .Until(UI_InfoType.Lobby_Menu);
        // The same holds for both kinds of defeat: the stage stays without stars.
        Assert.Equal(0, game.Ask(() => Player.get_StageStarNum(EasyStage)));
    }

    [Fact]
    public void A_step_of_the_growth_guide_ends_the_series()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.OfferRepeat(HardStage).Click("After a defeat").Click("Start").Until(BattleState.Battle);

        game.Do(() => Battle.roundPlayTime = 0).Until(UI_InfoType.UI_UnitGrowUpGuide);
        // The series is still running while the guide is open, which shows that the choice of a
        // step is what ends it.
        Assert.True(game.Ask(() => AutoRepeat.IsRunning));
        // The button's text is read from the game's own table, so the test follows a change of
        // wording. The wait gives a series that is still alive time to start another battle.
        game.Click(game.Ask(() => TextData.GrowUpType[GrowUpType.UnitEvol])).Wait(5);

        Assert.Equal((false, MainState.Menu), game.Ask(() => (AutoRepeat.IsRunning, Main.Instance.MainState)));
    }

    /// <summary>
    /// The evolution that the growth guide opens takes the lobby's place, as it does from the hero's page: the lobby shows
    /// nowhere on its ground, not even after a screen opened from it closes, and the way back leads to the lobby.
    /// </summary>
    [Fact]
    public void The_evolution_opened_from_the_growth_guide_comes_back_on_its_own_ground()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.OfferRepeat(HardStage).Click("After a defeat").Click("Start").Until(BattleState.Battle);
        game.Do(() => Battle.roundPlayTime = 0).Until(UI_InfoType.UI_UnitGrowUpGuide);
        game.Click(game.Ask(() => TextData.GrowUpType[GrowUpType.UnitEvol])).Until(UI_InfoType.UnitEvolutionUI);

        // Going to the shop and back is the case in question: closing the screen on top must not
        // bring the lobby up behind the evolution. The short wait lets the change of screens
        // finish.
        game.Click("Buy").Until(UI_InfoType.ShopUI).Click("Back").Until(UI_InfoType.UnitEvolutionUI).Wait(1);
        Assert.Empty(game.Ask(() => LayoutFaults.GroundShowsThrough().ToArray()));
        game.Click("Back").Until(UI_InfoType.Lobby_Menu);
    }

    [Fact]
    public void A_series_of_two_stays_on_the_map_and_sums_up_both_battles()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        long gold = game.Ask(() => Gold);

        game.OfferRepeat(EasyStage)
            .Drag("Slider/Knob", "10,300")
            .Click("More")
            .Click("When every hero is at top level")
            .Click("Start");
        // The map's node is renamed as a mark. A map loaded again for the second battle would not
        // carry the name, so finding it there proves that the first one was kept.
        game.Until(BattleState.Battle).See("1/2").Do(() => CastleManager.instance.MapInfo!.Node.Name = "First map");
        // The result of the first battle has to pass before the wait for the next fight, or the
        // first one would satisfy that wait.
        game.Until(UI_InfoType.BattleWin, 200).Until(BattleState.Battle).See("2/2");
        Assert.Equal("First map", game.Ask(() => CastleManager.instance.MapInfo!.Node.Name));

        game.Until(PopUpUI.AutoStatePop, 200).See("Auto-repeat finished");
        // The gold gained over both battles has to equal the sum in the summary, so neither battle
        // may be left out or counted twice.
        Assert.Equal(game.Ask(() => Gold) - gold, game.Ask(SummedGold));
        // After the wait the result screen is still up: the series was for two battles, and no
        // third may start.
        Assert.Equal("BattleWin", game.Click("OK").CollectRewards().Wait(5).Screen);
    }

    [Fact]
    public void Three_sweeps_cost_three_tickets_and_show_their_gains()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        int tickets = game.Ask(() => Player.getSweepItemCount);

        for (int sweep = 0; sweep < 3; sweep++)
        {
            // Read anew for each sweep, so the popup is checked against that sweep's gain and not
            // against the running total.
            long gold = game.Ask(() => Gold);
            game.OfferRepeat(EasyStage).Click("SweepOnce").Until(PopUpUI.AutoStatePop);
            game.See(game.Ask(() => $"+{UtilMain.NumAddComma(Gold - gold)}")).Click("OK");
        }

        // Each sweep costs one ticket, and none of the three may leave a series running.
        Assert.Equal((tickets - 3, false), game.Ask(() => (Player.getSweepItemCount, AutoRepeat.IsRunning)));
    }

    [Fact]
    public void The_statistics_share_out_each_measure_among_the_whole_party()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().StartStage(HardStage, doubleSpeed: true);

        game.CollectRewards().Click("Statistics").See("Damage").Click("Previous").See("Damage taken");

        var shares = game.Ask(() =>
            PopUpManager.instance.Node.GetAllInChildren<ProgressBar>().Select(bar => bar.Value).ToArray()
        );
        // Six bars, one for each hero, must share out the whole. Rounding to three places absorbs
        // the small error of adding floats, so 0.99999 still counts as 1.
        Assert.Equal((6, 1), (shares.Length, MathF.Round(shares.Sum(), 3)));
    }

    [Fact]
    public void An_end_report_that_is_lost_can_be_sent_again()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().StartStage(EasyStage).Until(BattleState.Battle);

        // The server goes away during the fight, so the end report fails and the error popup
        // appears. It has to be running again before "Yes" is clicked, as that sends the report
        // once more.
        game.StopServer().Until(PopUpUI.NetErrorPop, 400).StartServer().Click("Yes").CollectRewards();

        // The restart shows that the second report arrived: the stars come from a new session.
        Assert.True(game.Restart().EnterLobby().Ask(() => Player.get_StageStarNum(EasyStage) > 0));
    }

    /// <summary>A fight by hand against foes who outlast it.</summary>
    static Game Fighting() =>
        Game.Start(Account.Veteran)
            .EnterLobby()
            .StartStage(HardStage, auto: false)
            .Until(BattleState.Battle)
            .Do(() => Toughen(UnitManager.instance.monUnitList(0).Concat(Heroes)));

    /// <summary>
    /// Raises the maximum before the current health, so that the current value never stands above
    /// the maximum. With a million each, no side falls during a short test.
    /// </summary>
    static void Toughen(IEnumerable<ComponentController> units)
    {
        foreach (var unit in units)
        {
            unit.reset_InGameUnitData(StatType.MaxHp, 1_000_000);
            unit.Data.set_DirectHp(1_000_000);
        }
    }

    [Fact]
    public void A_number_by_the_side_of_the_screen_is_read_whole()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.StartStage(EasyStage).Until(BattleState.Battle);
        game.Do(() =>
        {
            var cameras = CameraManager.instance;
            // The last column of pixels at half height, 12 in front of the camera, is the place
            // where a centred number would stick out farthest to the right.
            var edge = cameras.mainCamera.ScreenToWorldPoint(new(Display.Width - 1, Display.Height / 2f, 12));
            EffectManager.instance.showHitDamageEffect(edge, true, 1_234_567, false, false, EleDmg.None);
            // The screen's edges are turned into the world of the interface camera, the same space
            // in which the labels' bounds are measured.
            float left = cameras.GUICameraScreenToWorldPoint(Vector3.Zero).X;
            float right = cameras.GUICameraScreenToWorldPoint(new(Display.Width, 0, 0)).X;
            // Checked at each step, because the number changes its size and place as it pops and
            // might leave the screen only for a moment.
            for (double end = Time.Elapsed + 0.4; Time.Elapsed < end; Hands.Step())
                foreach (var number in EffectManager.instance.Node.GetAllInChildren<DamageNumControl>())
                foreach (var label in number.Node.GetAllInChildren<RPGTextMesh>().Where(label => label.Node.IsActive))
                    Assert.True(
                        label.WorldBounds.Min.X >= left && label.WorldBounds.Max.X <= right,
                        $"'{label.PlainText}' spans {label.WorldBounds.Min.X:0} to {label.WorldBounds.Max.X:0} of {left:0} to {right:0}"
                    );
        });
    }

    /// <summary>
    /// Blow after blow on one figure, high on the screen or in its middle, piles its numbers up; the pile, rising and
    /// popping, never reaches under the top strip, and the newest number always shows.
    /// </summary>
    [Fact]
    public void A_tall_pile_of_numbers_stays_below_the_top_strip()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.StartStage(EasyStage).Until(BattleState.Battle);
        // Collects the faults of both heights, so one failure shows them all and the pictures are
        // still taken.
        var reached = new List<string>();
        foreach (float height in (float[])[0.5f, 0.8f])
        {
            reached.AddRange(
                game.Wait(1)
                    .Ask(() =>
                    {
                        var figure = CameraManager.instance.mainCamera.ScreenToWorldPoint(
                            new(Display.Width / 2f, Display.Height * height, 12)
                        );
                        // The lower edge of the top strip in the interface camera's world. If the
                        // strip reached down a tenth of the design height, this would be the point
                        // at 0.9 of the display's height.
                        var strip = CameraManager
                            .instance.GUICameraScreenToWorldPoint(
                                new(0, Display.Height * (1 - InGameTopUI.Reach / Display.DesignHeight), 0)
                            )
                            .Y;
                        // A set, so a number that stays too high for several steps with the same
                        // figures is reported once.
                        var seen = new HashSet<string>();
                        // Forty blows 0.05 s apart pile up for about two seconds. Their values run
                        // from 1000 to 1039, so each label can be traced to its blow.
                        for (int blow = 0; blow < 40; blow++)
                        {
                            // Blows 0, 3, 6 and so on up to 39 are critical, 14 of the 40, so both
                            // kinds of number stand mixed in the pile.
                            bool critical = blow % 3 == 0;
                            EffectManager.instance.showHitDamageEffect(
                                figure,
                                critical,
                                1000 + blow,
                                false,
                                false,
                                EleDmg.None
                            );
                            // Looked for before any step has passed, so the newest number must be
                            // visible from the moment it is made.
                            if (!Numbers().Any(label => label.PlainText.Contains($"{1000 + blow}")))
                                seen.Add($"{1000 + blow} hidden at once");
                            for (double end = Time.Elapsed + 0.05; Time.Elapsed < end; Hands.Step())
                                foreach (var label in Numbers().Where(label => label.WorldBounds.Max.Y > strip))
                                    seen.Add(
                                        $"'{label.PlainText}' at {height} reaches {label.WorldBounds.Max.Y:0} over {strip:0}"
                                    );
                        }
                        return seen.ToList();
                    })
            );
            game.Shot($"battle-number-pile-{height * 100:0}");
        }
        Assert.Empty(reached);

        // Leaves out inactive labels and those faded to an opacity of 0.05 or less, since nobody
        // can read them and their place doesn't matter.
        static IEnumerable<RPGTextMesh> Numbers() =>
            EffectManager
                .instance.Node.GetAllInChildren<DamageNumControl>()
                .Where(number => number.Node.IsActive)
                .SelectMany(number => number.Node.GetAllInChildren<RPGTextMesh>())
                .Where(label => label.Node.IsActive && label.Tint.A > 0.05f);
    }

    /// <summary>
    /// Two blows on one figure, at once or a moment apart, show two numbers that never cover each other as they pop and
    /// rise, on either side and with a sinking one among them.
    /// </summary>
    [Fact]
    public void Two_numbers_on_one_figure_are_both_read_as_they_pop_and_rise()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.StartStage(EasyStage).Until(BattleState.Battle);
        var crossed = new List<string>();
        // Five gaps with three kinds of second blow make fifteen cases in one fight. The pause of
        // 1 before each one lets the numbers of the case before clear away.
        foreach (float apart in (float[])[0, 0.05f, 0.1f, 0.2f, 0.3f])
        foreach (
            var (ownSide, second) in ((bool, EleDmg)[])[(true, EleDmg.None), (false, EleDmg.None), (false, EleDmg.DOWN)]
        )
            crossed.AddRange(
                game.Wait(1)
                    .Ask(() =>
                    {
                        var figure = CameraManager.instance.mainCamera.ScreenToWorldPoint(
                            new(Display.Width / 2f, Display.Height / 2f, 12)
                        );
                        var effects = EffectManager.instance;
                        effects.showHitDamageEffect(figure, false, 244, ownSide, false, EleDmg.None);
                        // Only lets time pass. With a gap of 0 the condition fails at once, so
                        // both numbers appear in the same step.
                        for (double end = Time.Elapsed + apart; Time.Elapsed < end; Hands.Step()) { }
                        effects.showHitDamageEffect(figure, false, 268, ownSide, false, second);
                        var seen = new HashSet<string>();
                        for (double end = Time.Elapsed + 0.6; Time.Elapsed < end; Hands.Step())
                        {
                            // Looks only for the two values thrown here, so numbers from the fight
                            // that goes on behind them aren't compared.
                            var numbers = effects
                                .Node.GetAllInChildren<DamageNumControl>()
                                .Where(number => number.Node.IsActive)
                                .Select(number => number.Node.GetAllInChildren<RPGTextMesh>().First())
                                .Where(label => label.PlainText is "244" or "268")
                                .ToList();
                            // The pattern matches only when exactly two labels are showing; as
                            // soon as one has gone there is nothing left to cover.
                            if (numbers is [var first, var other] && Ink(first).Overlaps(Ink(other)))
                                seen.Add($"{apart} s apart, own side {ownSide}, {second}");
                        }
                        return seen.ToList();
                    })
            );
        Assert.Empty(crossed);

        // The negative growth shrinks the box, so labels whose bounds only touch or share a thin
        // margin don't count as covering each other.
        static Rect Ink(RPGTextMesh label) =>
            Rect.Around(label.WorldBounds.Center.XY(), label.WorldBounds.Size.XY()).Grown(-3);
    }

    /// <summary>
    /// A blow's number and a state word on one figure ("Taunted" over "178"), at once or a moment apart, whichever comes
    /// first, never lie over each other as they pop and move.
    /// </summary>
    [Fact]
    public void A_number_and_a_state_word_on_one_figure_are_both_read()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.StartStage(EasyStage).Until(BattleState.Battle);
        var crossed = new List<string>();
        // Three gaps in both orders make six cases.
        foreach (float apart in (float[])[0, 0.1f, 0.25f])
        foreach (bool wordFirst in (bool[])[true, false])
            crossed.AddRange(
                game.Wait(1)
                    .Ask(() =>
                    {
                        var figure = CameraManager.instance.mainCamera.ScreenToWorldPoint(
                            new(Display.Width / 2f, Display.Height / 2f, 12)
                        );
                        // The state word needs a node to belong to, while the number takes a bare
                        // position. A temporary node at the same point gives both one figure, and
                        // it is destroyed after the case.
                        var anchor = new Node("Figure") { Position = figure };
                        var effects = EffectManager.instance;
                        // The word is at index 0 and the number at 1. When wordFirst is true they
                        // run as 0 then 1, otherwise as 1 then 0.
                        var shows = new Action[]
                        {
                            () => effects.set_StateImgEffect(anchor, StateTextType.Angry, TeamType.Monster),
                            () => effects.showHitDamageEffect(figure, false, 178, false, false, EleDmg.None),
                        };
                        shows[wordFirst ? 0 : 1]();
                        for (double end = Time.Elapsed + apart; Time.Elapsed < end; Hands.Step()) { }
                        shows[wordFirst ? 1 : 0]();
                        // Taken from the game's own table, so the search below finds the word
                        // whatever its wording.
                        var word = TextData.InGameState[StateTextType.Angry];
                        var seen = new HashSet<string>();
                        for (double end = Time.Elapsed + 0.5; Time.Elapsed < end; Hands.Step())
                        {
                            var texts = effects
                                .Node.GetAllInChildren<RPGTextMesh>()
                                .Where(label =>
                                    label.Node.IsActive && (label.PlainText == word || label.PlainText == "178")
                                )
                                .ToList();
                            if (texts is [var first, var other] && Ink(first).Overlaps(Ink(other)))
                                seen.Add($"{apart} s apart, the word first {wordFirst}");
                        }
                        EngineObject.Destroy(anchor);
                        return seen.ToList();
                    })
            );
        Assert.Empty(crossed);

        static Rect Ink(RPGTextMesh label) =>
            Rect.Around(label.WorldBounds.Center.XY(), label.WorldBounds.Size.XY()).Grown(-3);
    }

    /// <summary>
    /// Adds up what lies under the effects and under the interface; anything elsewhere in the scene
    /// isn't counted.
    /// </summary>
    static int Shown<T>()
        where T : Behaviour =>
        EffectManager.instance.Node.GetAllInChildren<T>().Count + UIManager.instance.Node.GetAllInChildren<T>().Count;

    /// <summary>
    /// Single also checks the summary: it throws when gold is missing or is listed in more than one
    /// entry.
    /// </summary>
    static long SummedGold() =>
        StageManager
            .instance.AutoRetryGetItemList.Single(item => item.get_ItemDBIndex() == ItemCode.Of(PointType.Gold))
            .itemCount;
}
