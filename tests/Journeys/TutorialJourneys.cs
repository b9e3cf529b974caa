/*
 * Plays the tutorial from the prologue to the third stage and checks that it can be interrupted,
 * lost and resumed, and that its finger, frames and portraits leave the screen readable.
 * FollowFinger carries a test forward until a condition holds, mostly PointsAt for a certain
 * control or a test of the current story step. Stories, StagesWon and PointsAt read live state of
 * the game, so they are used inside the lambdas given to Game. Tests that need exact frames do
 * their input in one Do with Hands and InputFeed.
 */
namespace Vantorel.Journeys;

public class TutorialJourneys
{
    static StoryManager Stories => StoryManager.instance;
    static int StagesWon => StageIndex.Stage(UserMain.instance.getStageIndex(DungeonType.DungeonEasy));

    [Fact]
    public void A_new_player_follows_the_finger_from_the_prologue_to_the_third_stage()
    {
        using var game = Game.Start().LogIn();
        game.See("Ten great lanterns").Do(() => Assert.Equal(0, SoundManager.instance.bgmVolume));
        game.Until(() => Main.Instance.MainState != MainState.Intro, 60);
        Assert.True(game.Ask(() => SoundManager.instance.bgmVolume) > 0);

        game.FollowFinger(() => PointsAt(TUTO_BTN.STORY_BTN)).Wait(0.5f);
        // The roster is back to three heroes here; during the first battle it counts six, as three
        // are lent.
        Assert.Equal(3, game.Ask(() => UserMain.instance.get_UnitCount()));
        Assert.False(game.CanClick("Mail"));
        // While the finger leads, a click elsewhere on the screen and Escape must both do nothing:
        // the lobby stays and no popup opens.
        game.Click("1190,40").Press(Key.Escape);
        Assert.Equal((nameof(UI_InfoType.Lobby_Menu), 0), (game.Screen, game.Popups.Length));

        game.Do(() =>
        {
            // The position is read once and clicked twice, as an impatient player would. The
            // second click must neither skip a step nor lead astray, so the finger has to be at
            // the next control.
            var finger = Newcomer.Finger!.Value;
            Hands.ClickAt(finger);
            Hands.ClickAt(finger);
            Assert.True(PointsAt(TUTO_BTN.WORLD_BTN + 1));
        });

        // Two conditions are needed: the first stops when the story after the third win begins,
        // the second when it has ended.
        game.FollowFinger(() => StagesWon == 3 && Stories.isPlay).FollowFinger(() => !Stories.isPlay);
        // An empty place in the party list holds no positive number, so this counts the places
        // that are filled.
        Assert.Equal(4, game.Ask(() => GameData.battlePartyList.Count(hero => hero > 0)));
        // Past the stage that ends the quiet start, the lobby offers the day's attendance and then the level-up
        // package, whose first step waits; the player closes both.
        game.Click("Lobby")
            .Until(UI_InfoType.UI_Event_Attendance)
            .Click("Close")
            .Until(UI_InfoType.UI_Event_LvPackage)
            .Click("Close")
            .Until(UI_InfoType.Lobby_Menu)
            .Wait(4);
        // The wait before this gives a late story the time to start, so that its absence means
        // something.
        Assert.Null(game.Story);
        Assert.Null(game.Restart().EnterLobby().Wait(1).Story);
    }

    [Fact]
    public void Quitting_repeats_what_was_not_finished_and_nothing_else()
    {
        using var game = Game.Start().LogIn().Click("Skip");
        // The TUTO_BTN values serve as bases: adding a number names one control of a row, here 22
        // beyond the skill button.
        game.FollowFinger(() => PointsAt(TUTO_BTN.UNIT_SKIL_BTN + 22));

        // The first run quit before this part was finished, so the opening plays again and has to
        // be skipped again.
        game.Restart().LogIn().Click("Skip").FollowFinger(() => PointsAt(TUTO_BTN.STG_ENTER_BTN + 1));
        Assert.Equal("STG_BEGIN_0", Resume(game));

        game.FollowFinger(() => PointsAt(TUTO_BTN.SET_PARTY_SLOT + 4));
        // The party was being set up for the first stage, so its beginning is what repeats after a
        // restart.
        Assert.Equal($"STG_BEGIN_{Easy(1)}", Resume(game));

        game.FollowFinger(() => PointsAt(TUTO_BTN.NEXTBATTLE_BTN));
        // Once the finger points at the next battle, the first stage counts as finished, and a
        // restart goes on with the second instead of repeating it.
        Assert.Equal($"STG_BEGIN_{Easy(2)}", Resume(game));
        game.FollowFinger(() => StagesWon == 3);
    }

    [Fact]
    public void Moving_the_list_under_the_finger_neither_hides_the_stage_nor_loses_the_lesson()
    {
        using var game = Game.Start().LogIn().Click("Skip");
        game.FollowFinger(() => PointsAt(TUTO_BTN.STG_ENTER_BTN + 1)).Wait(0.5f);

        // The button under the finger is the one live spot of the screen, and a wheel or a drag on it reaches its list.
        game.Do(() =>
        {
            InputFeed.MoveMouse(Newcomer.Finger!.Value);
            InputFeed.TurnWheel(-8);
            Hands.Wait(1);
            // The wheel may have moved the list and the finger with it, so the position is read
            // anew before it is compared with the stage's button and used for the drag.
            var finger = Newcomer.Finger!.Value;
            var stage = Stories.FindControl((int)TUTO_BTN.STG_ENTER_BTN + 1)!.obj.Get<Button>();
            Assert.Equal(stage, Pointer.ButtonAt(finger));
            Hands.DragBetween(finger, finger + new Vector2(0, -400), frames: 10);
        });
        // The lesson must still lead on after the wheel and the drag; a stage lost out of view
        // would let this run into its time limit.
        game.FollowFinger(() => PointsAt(TUTO_BTN.BATTLE_START), seconds: 30);
    }

    [Fact]
    public void The_finger_leaves_every_text_readable_on_the_road_to_the_third_stage()
    {
        using var game = Game.Start().LogIn().Click("Skip");
        var covered = new List<string>();
        // Each pass waits for a step other than the last one, then looks for text under the finger
        // once it has had a second to settle. The loop ends at the result screen of the third
        // stage. Faults are gathered with the step they belong to, so one failure lists the whole
        // road.
        for (string? seen = null; seen?.StartsWith($"STG_RESULT_UI_{Easy(3)}") != true; )
        {
            // The condition below needs the previous step under a name of its own, as seen is
            // assigned from the same chain.
            var last = seen;
            seen = game.FollowFinger(() => Newcomer.Step is { } step && step != last).Ask(() => Newcomer.Step);
            covered.AddRange(
                game.Wait(1).Ask(() => LayoutFaults.UnderFinger().Select(fault => $"{seen}: {fault}").ToArray())
            );
        }
        Assert.Empty(covered);
    }

    /// <summary>
    /// The swap badge over a portrait may show only after the finger has pointed at the portrait, as it does once the
    /// gauge fills; the finger then moves beyond it, so the word that the step explains stays readable.
    /// </summary>
    [Fact]
    public void The_finger_leaves_a_swap_badge_readable_that_shows_after_it_pointed()
    {
        using var game = Game.Start().LogIn().Click("Skip");
        game.FollowFinger(() => Stories.checkBtn((int)TUTO_BTN.UNIT_TAG_BTN) && Newcomer.Finger != null);
        // The step itself names its control, so the test hides and shows the very portrait that
        // the finger points at.
        int portrait = game.Ask(() => Stories.subData!.IntBtnIdx);
        // The finger leaves while the portrait is away, and points anew once it is back, with no badge on it yet.
        game.Do(() => Badges(shown: false)).Wait(0.3f).Do(() => Show(portrait, false)).Wait(0.3f);
        game.Do(() => Show(portrait, true)).Until(() => Newcomer.Finger != null).Wait(1);
        // This shows that the finger starts out clear of text without the badge, so a fault found
        // further down is due to the badge.
        Assert.Empty(game.Ask(() => LayoutFaults.UnderFinger().ToList()));

        game.Do(() => Badges(shown: true)).See("TAG").Wait(1);
        Assert.Empty(game.Ask(() => LayoutFaults.UnderFinger().ToList()));

        static void Show(int control, bool shown) => Stories.FindControl(control)!.obj.SetActive(shown);

        static void Badges(bool shown)
        {
            // A cooldown of 0 makes a hero ready to swap, which brings up the badge; 1000 keeps it
            // away for the length of the test. Slots without tag data are passed over.
            for (int slot = 0; slot < 3; slot++)
                if (TagManager.instance.getTagData(TeamType.Hero, slot) is { } tag)
                    tag.tagCoolTime = shown ? 0 : 1000;
        }
    }

    [Fact]
    public void A_connection_lost_in_a_tutorial_ends_in_a_usable_game()
    {
        // The server is gone before Skip, so the very first request of the tutorial fails and has
        // to be repeated through the question.
        using var game = Game.Start().LogIn().StopServer().Click("Skip");
        game.See("cannot be reached").StartServer().Click("Yes");
        game.FollowFinger(() => PointsAt(TUTO_BTN.BATTLE_START)).Wait(0.5f);

        game.StopServer().Click("Start").See("cannot be reached").StartServer().Click("Yes");

        game.FollowFinger(() => PointsAt(TUTO_BTN.NEXTBATTLE_BTN)).StopServer();
        // Sends a tutorial request by hand while the server is down, to raise the question in the
        // middle of the lesson and answer it with No.
        game.Do(() => NetManager.instance.Send_TutoIndx(1, null)).Click("No").Until(UI_InfoType.TitleUI);
        Assert.Null(game.Story);
        // One stage was won before the link went, so reaching two shows that the tutorial goes on
        // after the new login.
        game.StartServer().EnterLobby().FollowFinger(() => StagesWon == 2);
    }

    [Fact]
    public void Giving_up_the_first_battle_leads_back_into_it()
    {
        using var game = Game.Start().LogIn().Click("Skip");
        // Waits for a battle that runs with no story over it, so the surrender falls into the
        // fight itself.
        game.FollowFinger(() => BattleManager.instance.isBattleState && !Stories.isPlay);
        game.Do(() => BattleManager.instance.setSurrenderBattle()).Until(UI_InfoType.UI_UnitGrowUpGuide);
        game.Click("Close").Click("Lobby");
        // The finger must lead through the lost battle again and on to the story button, where the
        // roster is back to the player's own three heroes.
        game.FollowFinger(() => PointsAt(TUTO_BTN.STORY_BTN));
        Assert.Equal(3, game.Ask(() => UserMain.instance.get_UnitCount()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_first_battle_early_gives_the_lent_heroes_back(bool toLobby)
    {
        using var game = Game.Start().LogIn().Click("Skip");
        game.FollowFinger(() => BattleManager.instance.isBattleState && !Stories.isPlay);
        // Three heroes of the player's own and three lent for this battle; leaving it must take
        // the count back to 3.
        Assert.Equal(6, game.Ask(() => UserMain.instance.get_UnitCount()));

        // The pause menu's two ways out. The lobby leads straight back into the battle, so the roster is looked at at once.
        // This battle was entered from the title, with no screens kept to come back to: ending it opens the lobby rather
        // than bringing back the nothing that was kept.
        game.Do(() =>
        {
            if (toLobby)
                BattleExits.ToLobby();
            else
                BattleManager.instance.LeaveBattle();
            Assert.Equal(3, UserMain.instance.get_UnitCount());
            Assert.Equal(UI_InfoType.Lobby_Menu, UIManager.instance.NowKind);
        });
    }

    [Fact]
    public void A_skipped_scene_hands_the_battle_back_as_it_was()
    {
        using var game = Game.Start(Account.AfterTutorial, new() { ShowStories = true })
            .EnterLobby()
            .StartStage(Easy(4));
        // Starts a scene by its id in the middle of a running fight. The id belongs to stage 12
        // although stage 4 is being fought, so the scene does not come from the battle's own
        // course.
        game.Until(BattleState.Battle)
            .Do(() =>
                Stories.StartStory(
                    STORY_START_POINT.GAME_STAGE,
                    $"STG_{StageIndex.Of(DungeonType.DungeonEasy, 1, 12)}_3_2"
                )
            );
        game.See("It took!")
            .Click("Skip")
            .Do(() =>
            {
                // These checks follow the skip directly: the fight must be on again, no actor of
                // the scene left behind, and the heroes visible.
                Assert.Equal(BattleState.Battle, BattleManager.instance.battleState);
                Assert.Empty(Scenes.FindAll<StoryUnitControl>());
                Assert.All(UnitManager.instance.heroUnitList(0), hero => Assert.True(hero.m_pObj.IsActive));
            });
        // Winning takes the battle all the way to its end, which shows that it really runs on and
        // is not just in the right state.
        game.Until(UI_InfoType.BattleWin, 300);
    }

    /// <summary>
    /// A speaker's portrait draws nothing where its name and words stand: King Puddle's crystal lay over the "K" of his name
    /// and of "Kneel!".
    /// </summary>
    [Fact]
    public void A_talk_portrait_stays_clear_of_the_speaker_s_words()
    {
        using var game = Game.Start(Account.AfterTutorial, new() { ShowStories = true })
            .EnterLobby()
            .StartStage(Easy(3));
        game.Until(BattleState.Battle)
            .Do(() => Stories.StartStory(STORY_START_POINT.GAME_STAGE, $"STG_{Easy(3)}_3_1"))
            .See("King Puddle");
        game.Until(() => Portrait().Any());
        // Looks for places where a portrait covers the name or the words. Pictures that do not
        // overlap a text from left to right are dropped first; for the others, five spots down the
        // text's height are tested, at 10, 30, 50, 70 and 90 percent, two units in from its left
        // edge. A spot counts only if the mask lets the picture show there, as a part that is cut
        // off hides nothing.
        var over = game.Ask(() =>
        {
            var words = Scenes
                .FindAll<RPGTextMesh>()
                .Where(label =>
                    label.IsRunning && (label.PlainText is "King Puddle" || label.PlainText.StartsWith("Kneel"))
                )
                .Select(label => label.WorldBounds)
                .ToList();
            return (
                from picture in Portrait()
                let art = picture.WorldBounds
                from bounds in words
                where art.Max.X > bounds.Min.X && art.Min.X < bounds.Max.X
                from step in Enumerable.Range(0, 5)
                let spot = new Vector2(bounds.Min.X + 2, bounds.Min.Y + (step + 0.5f) * bounds.Size.Y / 5)
                where art.Min.Y < spot.Y && spot.Y < art.Max.Y && Mask.Shows(picture.Node, spot)
                select $"{picture.Node.Name} shows at {spot}"
            ).ToArray();
        });
        // Without a portrait on the screen the list of overlaps would be empty too, so its
        // presence is checked first.
        Assert.NotEmpty(game.Ask(() => Portrait().Select(picture => picture.Node.Name).ToArray()));
        Assert.Empty(over);
        game.Shot("talk-portrait-clear");

        // Takes the running pictures of an active talk whose parent's name begins with "2d_", and
        // so leaves out the other meshes of the talk window. The query runs anew on each use, so
        // callers turn the result into an array before it leaves Ask.
        static IEnumerable<MeshRenderer> Portrait() =>
            Scenes
                .FindAll<StoryTalkUI>()
                .Where(talk => talk.Node.IsActive)
                .SelectMany(talk => talk.Node.GetAllInChildren<MeshRenderer>())
                .Where(picture =>
                    picture.IsRunning && picture.Node.Parent != null && picture.Node.Parent.Name.StartsWith("2d_")
                );
    }

    [Fact]
    public void The_general_who_looms_over_the_camera_keeps_his_gauge_below_the_top_strip()
    {
        using var game = Game.Start().LogIn();
        game.FollowFinger(() => Sight.Texts().Any(text => text.StartsWith("One spark, boy")));
        game.Do(() =>
        {
            // The Pause button stands for the top strip. Single throws unless exactly one active
            // button has that name.
            var strip = Button.All.Single(button => button.Node.Name == "Pause" && button.Node.IsActive);
            var gauges = EffectManager
                .instance.Node.GetAllInChildren<UnitHpGauge>()
                .FindAll(gauge => gauge.Node.IsActive);
            // Assert.All passes on an empty list, so there must be a gauge to measure.
            Assert.NotEmpty(gauges);
            // Measures every active sprite of a gauge, as a single part reaching into the strip is
            // enough to hide it; touching the strip's lower edge fails as well.
            Assert.All(
                gauges.SelectMany(gauge => gauge.Node.GetAllInChildren<Sprite>()).Where(part => part.Node.IsActive),
                part => Assert.True(part.WorldBounds.Max.Y < strip.Collider.Bounds.Min.Y, $"{part.WorldBounds}")
            );
        });
    }

    [Fact]
    public void Dragging_a_portrait_in_the_lesson_draws_a_line_from_the_hero_while_the_button_is_down()
    {
        using var game = Game.Start().LogIn();
        game.FollowFinger(() =>
            Stories.subData is { CallFuncIdx: STORY_FUNC.UNIT_DRAG_ATK } && Newcomer.Finger != null
        );
        game.Do(() =>
        {
            // The finger repeats its stroke, so at this moment it may be anywhere along it. Once
            // it has lifted and come back, it is at the portrait, where the drag has to begin.
            Hands.Until(() => Newcomer.Finger == null, "the finger to lift", 5);
            Hands.Until(() => Newcomer.Finger != null, "the finger to come back to the portrait", 5);
            var portrait = Newcomer.Finger!.Value;
            InputFeed.MoveMouse(portrait);
            InputFeed.SetButton(MouseButton.Left, true);
            // Twenty frames of 20 across and 10 down end 400 to the right and 200 below the
            // portrait, so the game sees a drag and not a jump.
            for (int frame = 1; frame <= 20; frame++)
            {
                InputFeed.MoveMouse(portrait + new Vector2(frame * 20, -frame * 10));
                Hands.Step();
            }
            // Checked before the button is let go, as the line belongs to the drag in progress.
            Assert.Contains(Scenes.FindAll<TargetUnitLine>(), line => line.Node.Get<LineRenderer>()!.Enabled);
            Hands.LetGo();
        });
    }

    /// <summary>Before each stroke the finger rests on the portrait it drags from, above the hero's health.</summary>
    [Fact]
    public void The_finger_resting_on_a_portrait_before_its_drag_leaves_the_heros_health_readable()
    {
        using var game = Game.Start().LogIn();
        game.FollowFinger(() =>
            Stories.subData is { CallFuncIdx: STORY_FUNC.UNIT_DRAG_ATK } && Newcomer.Finger != null
        );
        game.Do(() =>
            {
                // Waits for the start of a new stroke; only then does the finger rest on the
                // portrait, and the short wait below still falls into that rest.
                Hands.Until(() => Newcomer.Finger == null, "the finger to lift", 5);
                Hands.Until(() => Newcomer.Finger != null, "the finger to come back to the portrait", 5);
            })
            .Wait(0.3f)
            .Shot("story-drag-at-rest");
        Assert.Empty(game.Ask(() => LayoutFaults.UnderFinger().ToList()));
        // Nor does its word lie on the edge of the skill button beside the portrait.
        var underWord = game.Ask(() =>
        {
            // The last of the rectangles that the finger covers is the one of its word.
            var word = Scenes.Find<TutoTouchAni>()!.Covering.Last();
            // Compares flat rectangles made from the buttons' colliders, and only those on the
            // interface layer, as depth plays no part in what overlaps on the screen.
            return Button
                .All.Where(button => button.Collider.IsRunning && button.Node.Layer == Layers.Interface)
                .Where(button =>
                    Rect.Around(button.Collider.Bounds.Center.XY(), button.Collider.Bounds.Size.XY()).Overlaps(word)
                )
                .Select(button => button.Node.Name)
                .ToList();
        });
        Assert.Empty(underWord);
    }

    [Fact]
    public void The_frame_round_the_stick_in_its_lesson_lies_whole_on_the_screen()
    {
        using var game = Game.Start().LogIn();
        game.FollowFinger(() => Stories.subData is { CallFuncIdx: STORY_FUNC.JOYSTICK_MOVE });
        game.Do(() =>
        {
            var cameras = CameraManager.instance;
            // Turns two opposite corners of the display into world positions, so that the frame
            // can be compared with the screen in the same units. The minimum and maximum below
            // make the edges right whichever way the axes run.
            var low = cameras.GUICameraScreenToWorldPoint(Vector3.Zero);
            var high = cameras.GUICameraScreenToWorldPoint(new(Display.Width, Display.Height, 0));
            var (left, right) = (MathF.Min(low.X, high.X), MathF.Max(low.X, high.X));
            var (bottom, top) = (MathF.Min(low.Y, high.Y), MathF.Max(low.Y, high.Y));
            // The focus box is made of several sliced sprites; the narrowest is taken as the frame
            // round the stick.
            var frame = Scenes
                .Find<StoryFocusBox>()!
                .Node.GetAllInChildren<SlicedSprite>()
                .Select(sprite => sprite.WorldBounds)
                .MinBy(bounds => bounds.Size.X);
            var pad = Scenes.Find<VPad>()!.Node.Get<Button>()!.Collider.Bounds;
            Assert.True(
                frame.Min.X >= left && frame.Max.X <= right && frame.Min.Y >= bottom && frame.Max.Y <= top,
                $"the frame spans {frame.Min} to {frame.Max} of a screen from {low} to {high}"
            );
            // The frame must reach past the stick on all four sides, so an edge that only touches
            // it fails.
            Assert.True(
                frame.Min.X < pad.Min.X
                    && frame.Max.X > pad.Max.X
                    && frame.Min.Y < pad.Min.Y
                    && frame.Max.Y > pad.Max.Y,
                $"the frame spans {frame.Min} to {frame.Max}, the stick {pad.Min} to {pad.Max}"
            );
        });
    }

    [Fact]
    public void The_stick_lesson_lets_the_party_be_seen_walking_before_it_praises_the_walk()
    {
        using var game = Game.Start().LogIn();
        game.FollowFinger(() => Stories.subData is { CallFuncIdx: STORY_FUNC.JOYSTICK_MOVE });
        game.Do(() =>
        {
            var heroes = UnitManager.instance.heroUnitList(UnitManager.ShownGroup);
            // Keeps the positions from before the walk. They are matched by index further down, so
            // this relies on the hero list keeping its order.
            var before = heroes.ConvertAll(hero => hero.get_Pos());
            InputFeed.SetKey(Key.D, true);
            // The key stays down until the talk box with the praise appears, so the distance
            // measured is what the player saw before it. It is released before the check, so a
            // failure leaves no key held.
            Hands.Until(() => Stories.subData?.kind == STORYKIND.UNIT_TALK_BOX, "the praise", 10);
            InputFeed.SetKey(Key.D, false);
            // The farthest walker decides, as heroes who lag behind or stand still do not make the
            // walk invisible.
            float walked = heroes.Select((hero, index) => Vector3.Distance(hero.get_Pos(), before[index])).Max();
            Assert.True(walked > 1, $"the party walked {walked:0.00} before the praise");
        });
    }

    /// <summary>
    /// The number of a stage as the game counts it, used both to start a stage and to build story
    /// ids such as STG_BEGIN_ with the number after it.
    /// </summary>
    static int Easy(int stage) => StageIndex.Of(DungeonType.DungeonEasy, 1, stage);

    /// <summary>
    /// True only when the current step asks for this very control, the finger is showing and no
    /// loading screen is up. The step alone is not enough: it can be set before the finger appears,
    /// and a test that went on then would find no finger to read.
    /// </summary>
    static bool PointsAt(TUTO_BTN control) =>
        Stories.subData is { kind: STORYKIND.TUTO_BTN } step
        && step.BtnIdx == control
        && Newcomer.Finger != null
        && !UIManager.instance.GetLoadingUIActive();

    /// <summary>
    /// Restarts the game as if the player had quit, and returns the id of the story that then plays
    /// in the lobby. The game stays at that story, and the caller goes on from there.
    /// </summary>
    static string? Resume(Game game) => game.Restart().EnterLobby().Until(() => Stories.isPlay).Story;
}
