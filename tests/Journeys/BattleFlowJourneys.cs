/*
 * Plays whole story battles in a running game and checks the order of their states, their outcome
 * and how they bear up against a player's interference. Most tests start a game of their own,
 * enter the lobby, start a stage and wait for a battle state; they then act on the game's managers
 * inside Do and read values back through Ask. Waits go through game.Until from outside, and
 * through the Hands helpers inside a lambda. Record plays a fight to its result and returns each
 * change of a chosen reading, which lets the state, marker and repeatability tests compare a whole
 * battle at once.
 */
namespace Vantorel.Journeys;

public sealed class BattleFlowJourneys
{
    const int HardStage = 0x03_001_006;
    const int EasyStage = 0x01_001_004;

    /// <summary>
    /// Looked up again at each use, so a condition polled over many steps doesn't hold on to an old
    /// instance.
    /// </summary>
    static BattleManager Battle => BattleManager.instance;
    static List<ComponentController> Heroes => UnitManager.instance.heroUnitList(0);

    /// <summary>
    /// Record drops repeats, so a state that lasts many steps counts once and the list can be
    /// compared whole; an extra state between two rounds fails the test.
    /// </summary>
    [Fact]
    public void A_new_party_fights_three_rounds_and_its_stars_are_kept()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().StartStage(EasyStage);

        var states = game.Ask(() => Record(() => Battle.battleState));

        // Three states for each of three rounds, plus two closing ones, make eleven entries.
        // BattleResultUI isn't among them because Record stops before noting it.
        BattleState[] round = [BattleState.MoveBattle, BattleState.Battle, BattleState.BattleWinEndWait];
        Assert.Equal([.. round, .. round, .. round, BattleState.WaitResult, BattleState.WinEffect], states);
        // The stars may arrive after the result has opened, so they are waited for rather than
        // asserted at once.
        game.Until(() => UserMain.instance.get_StageStarNum(EasyStage) > 0);
        Assert.NotEmpty(game.Ask(() => StageManager.instance.GetUnitId));
        // A new session has to show the stars too, which rules out a value held only by the
        // running game.
        Assert.True(game.Restart().EnterLobby().Ask(() => UserMain.instance.get_StageStarNum(EasyStage) > 0));
    }

    [Fact]
    public void The_top_bar_lights_a_rounds_marker_as_its_monsters_come_and_keeps_it_to_its_end()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().StartStage(EasyStage);

        // The three values are recorded as one tuple, so a marker that lags behind the round by a
        // single step makes an entry of its own and is caught below.
        var readings = game.Ask(() => Record(() => (Battle.battleState, Battle.battleRound, Lit: LitMarker())));

        // Only these states are held to the rule; readings taken in the others, such as the wait
        // after a won round, are left out of the comparison.
        BattleState[] lit = [BattleState.MoveBattle, BattleState.Story_S, BattleState.Start, BattleState.Battle];
        var fighting = readings.Where(reading => lit.Contains(reading.battleState)).ToList();
        Assert.Equal(
            [BattleRound.Round1, BattleRound.Round2, BattleRound.Round3],
            fighting.Select(reading => reading.battleRound).Distinct()
        );
        // Compares the marker's position, counted from 1, with the number behind the enum value,
        // so the values of BattleRound have to keep in step with the order of the markers.
        Assert.All(fighting, reading => Assert.Equal((int)reading.battleRound, reading.Lit));

        // Gives each marker whose name ends in "_1" its position among the round markers and the
        // others 0, then adds them up. With three markers and only the second lit, 0 + 2 + 0 gives
        // 2; with none lit the sum is 0. The position depends on the order in which the sprites
        // are found.
        static int LitMarker() =>
            UIManager
                .instance.m_pGameUI!.Node.GetAllInChildren<Sprite>()
                .Where(sprite => sprite.SpriteName.StartsWith("In_RoundBG_1_", StringComparison.Ordinal))
                .Select((sprite, index) => sprite.SpriteName.EndsWith("_1", StringComparison.Ordinal) ? index + 1 : 0)
                .Sum();
    }

    [Fact]
    public void The_same_seed_gives_the_same_battle_hit_for_hit()
    {
        // The tuple is evaluated from left to right, and each Fight disposes its game on return,
        // so the second game starts only after the first has ended.
        var (first, second) = (Fight(), Fight());

        // Two empty or very short records would also be equal, so the fight must first prove that
        // it had enough changes to compare.
        Assert.True(first.Count > 20);
        Assert.Equal(first, second);

        static List<string> Fight()
        {
            using var game = Game.Start(Account.Veteran).EnterLobby().StartStage(HardStage);
            // Both sides' health and the clock go into one string, so a hit of the same size that
            // lands at another moment makes the lists differ.
            return game.Ask(() =>
                Record(() => $"{Hp(TeamType.Hero)}:{Hp(TeamType.Monster)} at {Battle.roundPlayTime}")
            );
        }
    }

    [Fact]
    public void A_stage_repeats_on_the_loaded_map_and_a_refused_report_leads_out_of_the_series()
    {
        // The fight runs at double speed, which gives the check for a scale of 1 at the end
        // something to prove.
        using var game = Game.Start(Account.Veteran).EnterLobby().StartStage(EasyStage, doubleSpeed: true);
        game.Until(BattleState.BattleResultUI)
            .Do(() =>
            {
                // Kept from the first battle, so that the second can be shown to use the very same
                // object and not an equal map loaded anew.
                var map = CastleManager.instance.MapInfo;
                NetManager.instance.Send_StageStart(
                    EasyStage,
                    GameData.battlePartyList,
                    true,
                    Battle.receive_StageStartInGame
                );
                // Waits inside the lambda, because the start is only sent above and the battle
                // begins once its reply has been handled.
                Hands.Until(() => Battle.battleState == BattleState.Battle, "the second battle", 30);
                Assert.Same(map, CastleManager.instance.MapInfo);
                Assert.Equal((BattleRound.Round1, 6), (Battle.battleRound, Battle.myTeamCount(0)));

                // The server closes the battle, so the real report comes too late.
                (GameData.AutoBattleMaxCount, GameData.AutoBattleCount) = (5, 3);
                // The report goes out while the second battle is still being fought. The series
                // counters set just before must already stand, since the end of the test checks
                // that leaving the series clears them.
                NetManager.instance.Send_StageEnd(EasyStage, 0, 0, 0, null);
            });

        // The alert follows the real report, so the second battle has to be fought to its end
        // first; hence the long limit.
        game.Until(PopUpUI.AlertPop, 300);
        // All traces of the series must be gone together: the battle is released, the menu is
        // back, the repeat count is 0 and the clock runs at normal speed again.
        Assert.Equal(
            (BattleState.ReleaseBattle, MainState.Menu, 0, 1f),
            game.Ask(() => (Battle.battleState, Main.Instance.MainState, GameData.AutoBattleMaxCount, Time.Scale))
        );
    }

    [Fact]
    public void Running_out_of_time_loses_the_battle()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().StartStage(HardStage);
        // Setting the clock to 0 stands in for waiting the round out; the short limit shows that
        // the defeat follows from it and not from the fight.
        game.Until(BattleState.Battle).Do(() => Battle.roundPlayTime = 0).Until(BattleState.LoseEffect, 10);

        Assert.Equal((true, BattleResult.Lose), game.Ask(() => (Battle.bTimeOver, Battle.battleResult)));
    }

    [Fact]
    public void Steering_by_hand_never_leaves_the_clock_or_the_heroes_running_wrong()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().StartStage(HardStage, auto: false);
        game.Until(BattleState.Battle)
            .Do(() =>
            {
                // One hero is kept for all the cases below, so each starts from the same unit even
                // if the list is reordered.
                var hero = Heroes[0];
                Grab(hero);
                Assert.Equal(0.1f, Time.Scale);
                LetGo();
                Assert.Equal((1, AIState.ControlHero), (Time.Scale, hero.get_AIState()));

                // The battle leaves its fighting state while the hero is held. Letting go must
                // still bring the clock back from 0.1 to 1, although the release is handled
                // outside the fight.
                Grab(hero);
                Battle.battleState = BattleState.Story_E;
                LetGo();
                Assert.Equal(1, Time.Scale);
                // Puts the fighting state back, as the next case needs a battle that accepts
                // steering.
                Battle.battleState = BattleState.Battle;

                InputFeed.SetKey(Key.A, true);
                Hands.Until(() => hero.get_AIState() == AIState.CONTROLPOS, "the walk", 3);
                // The state changes before the key is released, so the release falls outside the
                // fight. Once the fight is back, no hero may still be walking on the strength of a
                // key that is up.
                Battle.battleState = BattleState.Story_E;
                InputFeed.SetKey(Key.A, false);
                Hands.Step();
                Battle.battleState = BattleState.Battle;
                Hands.Wait(0.1f);
                Assert.DoesNotContain(Heroes, unit => unit.get_AIState() == AIState.CONTROLPOS);

                // Here the pause comes while the hero is held. Letting go would normally set the
                // clock to 1, but the pause has to win and keep it at 0 until the game is resumed.
                Grab(hero);
                Battle.pauseGamePop();
                LetGo();
                Assert.Equal(0, Time.Scale);
                TimeManager.instance.set_TimeState(TimeState.GameResume);
                Assert.Equal(1, Time.Scale);
            });

        // Presses on the hero's centre and lets one step pass, so that the press lands on the hero
        // before the pointer moves away. A hero at (800, 400) is dragged to (640, 320). The button
        // stays down until LetGo.
        static void Grab(ComponentController hero)
        {
            var point = CameraManager.instance.mainCameraWorldToScreenPoint(hero.get_UnitCenterPos()).XY();
            InputFeed.MoveMouse(point);
            InputFeed.SetButton(MouseButton.Left, true);
            Hands.Step();
            InputFeed.MoveMouse(point + new Vector2(-160, -80));
            Hands.Wait(0.1f);
        }

        // The short wait lets the game handle the release before the caller reads the clock or the
        // hero's state.
        static void LetGo()
        {
            InputFeed.SetButton(MouseButton.Left, false);
            Hands.Wait(0.1f);
        }
    }

    [Fact]
    public void Holding_a_monster_sets_the_party_on_it_and_the_pad_walks_them_until_it_is_let_go()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().StartStage(HardStage, auto: false);
        game.Until(BattleState.Battle)
            .Do(() =>
            {
                var monsters = UnitManager.instance.monUnitList(0);
                // int.MaxValue / 100 is 21,474,836, far more than the party can take off here, so
                // the target can't die before the checks.
                monsters.ForEach(monster => monster.set_DirectHp(int.MaxValue / 100));
                Hands.Wait(3);

                InputFeed.MoveMouse(
                    CameraManager.instance.mainCameraWorldToScreenPoint(monsters[0].get_UnitCenterPos()).XY()
                );
                InputFeed.SetButton(MouseButton.Left, true);
                // The pointer stays still for the whole press, so this counts as holding the
                // monster and not as a drag.
                Hands.Wait(0.7f);
                Hands.LetGo();
                // Distinct must leave a single target, so the whole party agrees on it. It may be
                // any of the monsters, as another one can stand in front of the one aimed at.
                Assert.Contains(Assert.Single(Heroes.Select(hero => hero.get_ControlTargetUnit).Distinct()), monsters);

                // Hold leaves the button down, so the pointer move that follows drags the pad 50
                // to the left, and the walk lasts until LetGo.
                Hands.Hold("Pad", 0.1f);
                InputFeed.MoveMouse(Input.MousePosition - new Vector2(50, 0));
                Hands.Until(() => Heroes.Exists(hero => hero.get_AIState() == AIState.CONTROLPOS), "the walk", 3);
                Hands.LetGo();
                Assert.DoesNotContain(Heroes, hero => hero.get_AIState() == AIState.CONTROLPOS);
            });
    }

    [Fact]
    public void A_skill_that_is_due_as_the_game_is_paused_waits_behind_the_popup()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().StartStage(HardStage, auto: false);
        game.Until(BattleState.Battle)
            .Until(() => Heroes[0].get_AIState() == AIState.WAITATTACK)
            .Do(() =>
            {
                // The pause comes first; auto play and the finished attack delay follow behind the
                // popup. In the reverse order the skill could start before the pause and the test
                // would prove nothing.
                Battle.pauseGamePop();
                Battle.bAuto = true;
                Heroes[0].ready_AttackDelay();
                Hands.Wait(0.5f);

                Assert.Equal((0, null), (Time.Scale, Battle.mainSkillUnit));
            });
    }

    [Fact]
    public void Partners_tagged_in_on_each_others_heels_can_all_be_tagged_back()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().StartStage(HardStage, auto: false);
        game.Until(BattleState.Battle)
            .Do(() =>
            {
                // Copies the line-up into an array, so the tags below can't change what is
                // expected.
                ComponentController[] starters = [.. Heroes];
                // Slot 1 follows slot 0 after only 0.2, so the two tags overlap; after a longer
                // wait slot 1 is tagged back, then slot 0. Each slot is tagged twice, which should
                // restore the starters.
                foreach (int slot in new[] { 0, 1, 1, 0 })
                {
                    TagManager.instance.runTagSkill(TeamType.Hero, slot);
                    Hands.Wait(slot == 0 ? 0.2f : 1);
                }
                Hands.Wait(1);

                // The sequences are compared in order, so each starter has to be back in its own
                // place and not merely present.
                Assert.Equal(starters, Heroes.Take(starters.Length));
                Assert.All(starters, hero => Assert.True(hero.m_bUpdateOn && hero.m_pObj.IsActive));
            });
    }

    [Fact]
    public void A_sweep_that_is_refused_halfway_sums_up_what_was_granted()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
        {
            int tickets = (int)UserMain.instance.getSweepItemCount;
            Game.SelectStage(EasyStage);
            // Asks for one sweep more than the tickets pay for. With 5 tickets it asks for 6, and
            // between 1 and 5 must be granted.
            StageManager.instance.initSweepingData(tickets + 1);
            Hands.Until(() => !NetManager.instance.bConnecting, "the replies", 30);

            Assert.InRange(StageManager.instance.GetExpInfo.Count, 1, tickets);
            // The planned number has to come down to the number granted, or the summary would
            // count the refused sweeps.
            Assert.Equal(StageManager.instance.GetExpInfo.Count, StageManager.instance.maxSweepCount);
            Assert.NotEmpty(StageManager.instance.AutoRetryGetItemList);
        });
    }

    [Fact]
    public void A_replay_walks_through_its_rounds_without_a_fight()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // Do only sends the request. The reply selects the replay and stores its waves before the
        // start is called, so that both are in place when the replay begins.
        game.Do(() =>
            NetManager.instance.Send_StgWvLst(
                EasyStage,
                reply =>
                {
                    GameData.SelectedDungeonData.set_Dungeon(DungeonType.StoryDungeonReplay, EasyStage);
                    StageManager.instance.save_StageData(
                        EasyStage,
                        reply.RequiredList(JsonKey.WvLst),
                        DungeonType.DungeonEasy
                    );
                    Battle.set_ReplayStgStart(EasyStage, DungeonType.StoryDungeonReplay);
                }
            )
        );

        // The reply comes later, so the change to the game's main state is waited for first;
        // without it, a ReleaseBattle state left from before could pass for the end of the replay.
        game.Until(() => Main.Instance.MainState == MainState.Game)
            .Until(() => Battle.battleState == BattleState.ReleaseBattle || StoryManager.instance.isPlay, 10);
    }

    [Fact]
    public void A_sample_of_the_stages_is_fought_to_a_result()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();

        // ToList plays the entire sample, numbers 11, 70, 129 and so on; without it the assertion
        // would stop at the first win. One victory is enough, as the veteran may lose some of
        // these stages.
        Assert.Contains(
            StageSoak
                .Stages.Where((_, number) => number % 59 == 11)
                .Select(stage => StageSoak.Play(game, stage))
                .ToList(),
            outcome => outcome.Won
        );
    }

    [Fact]
    public void A_defence_with_an_empty_slot_still_gets_its_tower()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
        {
            Game.SelectStage(
                TableDataManager.Instance.DicStageTableData.Keys.First(index =>
                    StageIndex.Type(index) == DungeonType.Event
                )
            );
            // The 0 stands for an empty slot. It has to be in the party before the request,
            // because the reply starts the battle.
            GameData.battlePartyList = [.. GameData.battlePartyList, 0];
            NetManager.instance.Send_StgWvLst(GameData.SelectedDungeonData.stageIndex, Battle.receive_StageStart);
        });

        game.Until(BattleState.Battle).Wait(1);
        Assert.True(
            game.Ask(() =>
                Heroes.Exists(unit => unit.m_UnitOwner == UNIT_OWNER.SoulTowerDfTowerUnit && unit.check_UnitLive())
            )
        );
        // The fight must also reach its result, so the gap may not hold it up later on.
        game.Until(BattleState.BattleResultUI);
    }

    [Fact]
    public void A_boss_makes_an_entrance_that_can_be_skipped()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().StartStage(HardStage);

        game.Until(BattleState.BossEffect).Press(Key.Escape).Until(BattleState.Battle, 3);

        // Escape opens the pause popup in a fight, so the press that skips the entrance must not
        // be used a second time for that.
        Assert.Empty(game.Popups);
        Assert.Equal(BattleRound.Round3, game.Ask(() => Battle.battleRound));
    }

    static int Hp(TeamType team) => UnitManager.instance.get_TeamNowHp(0, team);

    /// <summary>Plays on until the result, noting every change of a reading.</summary>
    static List<T> Record<T>(Func<T> reading)
    {
        List<T> changes = [];
        Hands.Until(
            () =>
            {
                // Checked before the reading is taken, so the result screen ends the record
                // without adding to it.
                bool over = Battle.battleState == BattleState.BattleResultUI;
                // The list pattern doesn't match an empty list, so the first reading is always
                // kept. After that a reading is added only if it differs from the last one: A, A,
                // B, A is recorded as A, B, A.
                if (!over && (changes is not [.., var last] || !Equals(last, reading())))
                    changes.Add(reading());
                return over;
            },
            "the result",
            400
        );
        return changes;
    }

    [Fact]
    public void The_notice_after_a_long_pause_takes_the_player_to_the_title_over_a_scene_that_holds_the_fight()
    {
        using var game = Game.Start(Account.AfterTutorial, new() { ShowStories = true })
            .EnterLobby()
            .StartStage(EasyStage);
        game.Until(BattleState.Battle).StayAway(TimeSpan.FromHours(3)).Wait(0.5f);
        // The fight goes on behind the notice, so one of its scenes may start there.
        game.See("away for a while")
            .Do(() =>
                StoryManager.instance.StartStory(
                    STORY_START_POINT.GAME_STAGE,
                    $"STG_{StageIndex.Of(DungeonType.DungeonEasy, 1, 12)}_3_2"
                )
            )
            .Until(() => Battle.battleState == BattleState.StoryPause);

        // The click has to reach the notice although the scene has paused the fight beneath it;
        // entering the lobby again shows that the title screen works.
        game.Click("OK").Until(UI_InfoType.TitleUI).EnterLobby();
    }

    [Fact]
    public void An_alert_that_came_up_before_a_scene_began_is_still_answered_over_the_scene()
    {
        using var game = Game.Start(Account.AfterTutorial, new() { ShowStories = true })
            .EnterLobby()
            .StartStage(EasyStage);
        // The chat opened in the fight refuses the guild's tab to a player outside a guild.
        game.Until(BattleState.Battle).Click("Chat").Until(UI_InfoType.UI_Chatting).Click("Guild");
        // Seeing the alert first fixes the order this test is about: the popup is already open
        // when the scene begins.
        game.See("Join a guild")
            .Do(() =>
                StoryManager.instance.StartStory(
                    STORY_START_POINT.GAME_STAGE,
                    $"STG_{StageIndex.Of(DungeonType.DungeonEasy, 1, 12)}_3_2"
                )
            )
            .Until(() => Battle.battleState == BattleState.StoryPause);

        game.Click("OK").Until(() => PopUpManager.instance.get_PopNum() == 0, 10);
    }
}
