/*
 * Runs short scripts through StoryManager and watches what they do to input, game speed, pop-ups
 * and buttons. Say and Point build steps, Ship packs them into a group and registers it as a
 * resource, and Play ships a group under the LEVEL start point and triggers it. Host.Run and
 * Host.Step move time on, so a test can look just before and just after a limit.
 */
using static Vantorel.Client.Story.Scripts.STORY_START_POINT;

namespace Vantorel.Client.Tests.Story;

public class StoryTests : ClientTest
{
    static StoryManager Player => StoryManager.instance;

    [Fact]
    public void A_language_file_replaces_the_texts_of_the_steps_that_it_names()
    {
        Ship(GAME_STAGE, [16781313, 1, 2], Say("Tap here"), Say("Tap there"));
        Resources.Add("StoryData/StoryTextData/de/STG_16781313_1_2", () => """{"2":"Tap dort"}""");

        var group = StoryScriptData.LoadData("STG_16781313_1_2", SupportLanguage.de)!;

        // Key 2 of the language file names the second step, counted from one, so the first text
        // stays. The replaced text comes out with Tap turned into Click, while the shipped text
        // keeps its Tap.
        Assert.Equal(["Tap here", "Click dort"], group.StoryLst.Select(step => step.Text));
        Assert.Null(StoryScriptData.LoadData("LV_3", SupportLanguage.en));
    }

    [Fact]
    public void Only_battle_keys_of_stages_that_are_no_tutorial_can_be_replayed()
    {
        Resources.Add(
            StoryScriptData.KeyListPath,
            () => """["STG_BEGIN_16781314","STG_16781313_1_1","STG_16781316_0_0"]"""
        );
        // 16781314 is listed only under STG_BEGIN, which is no battle key, and 16781316 is refused
        // although it has one.
        Assert.Equal([true, false, false], ((int[])[16781313, 16781314, 16781316]).Select(Player.check_story_exists));
    }

    [Fact]
    public void A_step_delay_holds_the_next_step_and_the_end_restores_the_speed()
    {
        Play(
            new(STORYKIND.GAME_SPEED) { GameSpeed = 3 },
            new(STORYKIND.GAME_SPEED) { GameSpeed = 0.5f, NextDelayTimer = 0.5f }
        );
        Player.Next();
        // The delay of 0.5 runs in game time, so at speed 0.5 it takes 1 second of host time: the
        // story still plays at 0.9 and is over at 1.1.
        Host.Run(0.9f);
        Assert.True(Player.isPlay);

        Host.Run(0.2f);
        Assert.Equal((false, 1f), (Player.isPlay, Time.Scale));
    }

    [Fact]
    public void A_story_that_is_ended_during_a_wait_gives_the_input_back()
    {
        Play(new StorySubData(STORYKIND.DELAY_TIME) { delayTtime = 10 });
        Assert.False(Pointer.InputEnabled);
        Player.EndStory();
        Assert.True(Pointer.InputEnabled);
    }

    [Fact]
    public void An_epic_quest_finished_during_a_story_is_announced_once_the_story_ends()
    {
        Main.Instance.MainState = MainState.Menu;
        Play(new StorySubData(STORYKIND.DELAY_TIME) { delayTtime = 10 });
        PopUpManager.instance.addEpicQuestComPop("First Steps");
        // A whole second passes without the pop-up, while 0.3 seconds are enough once the story
        // has ended, so it was held back and not merely slow.
        Host.Run(1);
        Assert.Equal(0, PopUpManager.instance.get_PopNum());

        Player.EndStory();
        Host.Run(0.3f);
        Assert.Equal(PopUpUI.EpicQuestComPop, PopUpManager.instance.getLastPopUp()!.popupID);
    }

    [Fact]
    public void A_story_wait_keeps_the_input_while_an_effect_ends_meanwhile_and_gives_it_back_as_it_ends()
    {
        // The talk step keeps the story running after the wait, so the input must come back
        // through the end of the wait and not through the end of the story.
        Play(new StorySubData(STORYKIND.DELAY_TIME) { delayTtime = 1 }, Say("Tap here"));
        var effect = new Node("Effect").Add<Effect>();
        UIManager.instance.TakeInput(effect);
        UIManager.instance.GiveInput(effect);
        Host.Run(0.5f);
        Assert.False(Pointer.InputEnabled);

        Host.Run(0.7f);
        Assert.True(Pointer.InputEnabled);
    }

    [Fact]
    public void A_control_that_once_timed_out_gets_its_whole_time_again()
    {
        foreach (int _ in (int[])[1, 2])
        {
            // No button is registered for this control, so the step runs into its time limit,
            // which lies between 4.5 and 5.5 seconds. The second round would end too early if time
            // were left over from the first.
            Play(Point(TUTO_BTN.STORY_BTN));
            Host.Run(4.5f);
            Assert.True(Player.isPlay);
            Host.Run(1);
            Assert.False(Player.isPlay);
        }
    }

    [Fact]
    public void A_control_that_its_list_hides_is_scrolled_back_and_one_that_a_mask_hides_is_missing()
    {
        var list = Kit.List((400, 100), pitch: 60);
        list.init(20);
        // Both buttons lie 600 below the middle of a view only 100 high. The first sits in a list
        // that can scroll to it, the second under a bare mask that cannot, so its step has to time
        // out.
        Button listed = Kit.Button("Go").At(0, -600),
            masked = Kit.Button("Back").At(0, -600);
        var window = Kit.Slot();
        window.Add(new Mask { Size = new(400, 100) });
        UIManager.instance.Node.With(list.Node, window);
        list.Content.With(listed.Node);
        window.With(masked.Node);
        Player.TutoBtnAdd(TUTO_BTN.STORY_BTN, listed);
        Player.TutoBtnAdd(TUTO_BTN.BACK_BTN, masked);
        Play(Point(TUTO_BTN.STORY_BTN), Point(TUTO_BTN.BACK_BTN));
        Host.Run(0.5f);

        var onScreen = UIManager.instance.UICamera.WorldToScreenPoint(listed.Node.Position).XY();
        Assert.Equal(listed, Pointer.ButtonAt(onScreen));
        InputFeed.MoveMouse(onScreen);
        foreach (bool down in (bool[])[true, false])
        {
            InputFeed.SetButton(MouseButton.Left, down);
            Host.Step();
        }
        Host.Run(4.5f);
        Assert.Equal(TUTO_BTN.BACK_BTN, Player.subData?.BtnIdx);
        Host.Run(1);
        Assert.False(Player.isPlay);
    }

    [Fact]
    public void Only_a_settled_click_on_the_step_s_own_control_advances()
    {
        Button wanted = Control(-300),
            other = Control(300);
        int clicks = 0;
        // The two buttons add 1 and 100, so the sum shows which of them was clicked and how often.
        wanted.Click += () => clicks++;
        other.Click += () => clicks += 100;
        Player.TutoBtnAdd(TUTO_BTN.STORY_BTN, wanted);
        Play(Point(TUTO_BTN.STORY_BTN), Point(TUTO_BTN.STORY_BTN));
        var first = Player.subData;
        Host.Run(0.5f);

        Press(300, 300);
        Press(-300, 0);
        Assert.Equal((first, 0), (Player.subData, clicks));

        Press(-300, -300);
        // The second step points at the same button but has not settled yet, so this press must
        // neither click nor advance: the count stays at 1 until half a second has passed.
        Press(-300, -300);
        Assert.Equal((true, 1), (Player.isPlay, clicks));

        Host.Run(0.5f);
        Press(-300, -300);
        Assert.Equal((false, 2, 0f), (Player.isPlay, clicks, wanted.Node.LocalPosition.Z));
    }

    [Fact]
    public void Result_and_quest_stories_play_once_for_each_player()
    {
        Ship(STG_RESULT_UI, [7], Say("Won"));
        Ship(EPICQUESTCOM, [30001], Say("Done"));

        Assert.Equal([true, true], Seen(user: 1));
        Assert.Equal([false, false], Seen(user: 1));
        Assert.Equal([true, true], Seen(user: 2));

        static bool[] Seen(long user)
        {
            UserMain.instance.UserID = user;
            // Init has to follow the change of UserID, as what was already seen is kept for each
            // player.
            Player.Init();
            return
            [
                Starts(() => Player.check_StgEndTutoStart(7)),
                Starts(() => Player.check_EpicQuestClearTutostart(30001)),
            ];
        }

        static bool Starts(Action trigger)
        {
            trigger();
            bool plays = Player.isPlay;
            Player.EndStory();
            return plays;
        }
    }

    /// <summary>
    /// The opening colour tag is 15 characters long, so a length of 16 shows just the H, and the
    /// closing tag is added beyond that length. In the second case a length of 3 would cut between
    /// the backslash and the n, so both are shown.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>Hot</color>", 16, "<color=#FF0000>H</color>")]
    [InlineData(@"Up\nhere", 3, @"Up\n")]
    public void Typing_never_shows_half_a_tag_or_escape(string text, int length, string shown) =>
        Assert.Equal(shown, StoryTalkUI.Opening(text, length));

    /// <summary>
    /// In aaaaa the pair aa is found at 0, 1, 2 and 3, which makes 4.
    /// </summary>
    [Theory]
    [InlineData("aaaaa", "aa", 4)]
    [InlineData("<b><b><b><b><b><b><b><b><b>", "<b>", 7)]
    [InlineData("ab", "abc", 0)]
    public void Every_hit_counts_even_overlapping_and_the_count_stops_at_seven(
        string text,
        string searched,
        int count
    ) => Assert.Equal(count, StoryTalkUI.StringCnt(text, searched));

    /// <summary>
    /// A positive target turns the figure by rising angles and a negative one by falling angles.
    /// From 10 to 350 it goes the long way, 340 degrees, and is at 180 halfway; from 10 to -10 it
    /// passes 0. The tolerance of 8 is less than the 10 degrees from halfway to either end of the
    /// short turns.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0)]
    [InlineData(10, 350, 180)]
    [InlineData(10, -10, 0)]
    public void The_sign_of_the_target_chooses_the_way_round(float from, float to, float halfway)
    {
        var figure = new Node { Euler = new(0, from, 0) };
        StoryManager.set_UnitRotation(figure, local: true, 2, new(0, to, 0));
        Host.Run(1);
        Assert.InRange(MathX.DeltaAngle(figure.Euler.Y, halfway), -8, 8);
    }

    static StorySubData Say(string text) => new(STORYKIND.UNIT_TALK_BOX) { Text = text };

    static StorySubData Point(TUTO_BTN control) => new(STORYKIND.TUTO_BTN, (int)control);

    static Button Control(float x)
    {
        Button button = Kit.Button("Go").At(x, 0);
        UIManager.instance.Node.With(button.Node);
        return button;
    }

    static void Ship(STORY_START_POINT start, List<int> at, params StorySubData[] steps)
    {
        var group = new StoryGroupData { startPoint = start, StartSubDataLst = at };
        Array.ForEach(steps, group.add_data);
        Resources.Add(StoryScriptData.Folder + group.GetSaveKey(), () => StoryScriptData.Pack(group));
    }

    static void Play(params StorySubData[] steps)
    {
        Ship(LEVEL, [2], steps);
        Player.check_tutostart(LEVEL, 2);
    }

    void Press(float downAt, float upAt)
    {
        // Press and release get a frame each, and x counts from the middle of the screen, as it
        // does in Control.
        foreach (var (x, down) in ((float, bool)[])[(downAt, true), (upAt, false)])
        {
            InputFeed.MoveMouse(new(Display.Width / 2f + x, Display.Height / 2f));
            InputFeed.SetButton(MouseButton.Left, down);
            Host.Step();
        }
    }

    sealed class Effect : Behaviour;
}
