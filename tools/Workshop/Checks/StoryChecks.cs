/*
 * Reads the story scripts without playing them and reports steps that could not work when reached,
 * along with clashing start moments and badly timed prologue subtitles. FaultsOf walks a script
 * once, in order, tracking which figures and props are present and whether the fight has begun or
 * is running. For each step it asks FaultOf, which hands function calls on to FaultOfCall. These
 * local functions share that state, and FaultOf also changes it, so each step must be judged
 * exactly once and in sequence.
 */
using Vantorel.Art.Stories;
using Vantorel.World;
using static Vantorel.Client.Story.Scripts.STORY_FUNC;
using static Vantorel.Client.Story.Scripts.STORYKIND;
using Control = Vantorel.Client.Story.Scripts.TUTO_BTN;
using StoryScript = Vantorel.Art.Stories.Script;

namespace Vantorel.Workshop.Checks;

static class StoryChecks
{
    const int LongestSpeech = 170;
    /// <summary>
    /// In seconds, and exclusive: a film of exactly 60 s is reported.
    /// </summary>
    const float LongestPrologue = 60;

    [Check]
    static IEnumerable<Problem> EveryStoryHasItsOwnMoment()
    {
        HashSet<string> keys = [];
        foreach (var (group, place, _) in StoryLibrary.Scripts)
        {
            if (!keys.Add(group.GetSaveKey()))
                yield return new(place, "another script starts at the same moment");
            // The stage is the first start value. An empty list or a value of 0 or less names no
            // stage and is not looked up.
            if (
                group
                    is {
                        startPoint: STORY_START_POINT.GAME_STAGE
                            or STORY_START_POINT.STG_RESULT_UI
                            or STORY_START_POINT.STG_BEGIN,
                        StartSubDataLst: [> 0 and var stage, ..]
                    }
                && GameWorld.Default.Stages.All.Find(stage) == null
            )
                yield return new(place, "there is no such stage");
        }
    }

    [Check]
    static IEnumerable<Problem> NoStoryStepCanHang() => StoryLibrary.Scripts.SelectMany(FaultsOf);

    [Check]
    static IEnumerable<Problem> ThePrologueStoryIsShortAndSubtitled()
    {
        const string Place = "content/stories/prologue.subtitles";
        // The end of the previous cue. Cues may touch but not overlap: after one from 2 to 5, a
        // start at 5 passes and a start at 4.5 does not.
        float length = Resources.Require<Video>(PrologueUI.VideoAddress).Length,
            free = 0;
        if (length >= LongestPrologue)
            yield return new(Place, $"the film runs for {length} s");
        foreach (var cue in StoryLibrary.Subtitles().Select(row => new SmiData(row)))
        {
            if (cue.start < free || cue.end <= cue.start || cue.end > length)
                yield return new(Place, $"'{cue.text}' is out of order or outlasts the film");
            free = cue.end;
        }
    }

    static IEnumerable<Problem> FaultsOf(StoryScript script)
    {
        var steps = script.Group.StoryLst;
        bool inBattle = script.Group.startPoint is STORY_START_POINT.GAME_STAGE or STORY_START_POINT.COMBIE_STAGE;
        HashSet<(int, int)> actors = [];
        HashSet<int> props = [];
        bool begun = false,
            running = false;

        foreach (var (index, step) in steps.Index())
        {
            // The step is judged against the state its predecessors left; running and begun are
            // updated only afterwards, so a GAME_START does not clash with itself.
            if (FaultOf(step, steps.ElementAtOrDefault(index + 1)) is { } fault)
                yield return new(script.Places[index], fault);
            // Figures are forgotten only here, all together. One that is deleted singly stays in
            // the set, so making it again is reported.
            if (step is { kind: DELETE_UNIT, MonIdx: 0 } || step.Calls(BRING_ALLUI))
                actors.Clear();
            // A talk box stops the fight as a pause does, so GAME_START, UNIT_TALK_BOX, GAME_START
            // passes, while two starts in a row are a fault. begun, once set, stays set.
            running = step.Calls(GAME_START) || (running && !step.Calls(GAME_PAUSE) && step.kind != UNIT_TALK_BOX);
            begun |= running;
        }

        // The first arm that matches wins, so a step gives at most one fault and the order of arms
        // matters. The guards with Add and Remove also keep the books: a prop whose template is
        // missing never reaches Add, and later moves of it are reported too. For a control as the
        // last step next is null, which does not count as a missing 'fight'.
        string? FaultOf(StorySubData step, StorySubData? next) =>
            step.kind switch
            {
                UNIT_TALK_BOX when step.Text.Length is 0 or > LongestSpeech =>
                    "the words are missing or do not fit the box",
                DELAY_TIME when step.delayTtime <= 0 => "a wait needs a time",
                GAME_SPEED when step.GameSpeed <= 0 => "time would stand still",
                MAP_LOAD when !GameWorld.Default.Places.Any(place => place.MapIds.Contains(step.MapIdx)) =>
                    "there is no such map",
                MAKE_UNIT when step.MonIdx == 0 || !actors.Add((step.MonIdx, step.MonSubIdx)) =>
                    "that figure cannot enter again",
                DELETE_UNIT when step.MonIdx == 0 => null,
                >= MOVE_UNIT and <= ACTIVE_UNIT when !actors.Contains((step.MonIdx, step.MonSubIdx)) =>
                    "that figure has not entered",
                UNIT_ANI_PLAY when !TextData.Unit_AniName.Contains(step.Text) => "figures have no such clip",
                MAKE_GAMEOBJECT when Resources.Load<Template>(step.Text) == null => "there is no such template",
                MAKE_GAMEOBJECT when !props.Add(step.objSubIdx) => "that prop's number is taken",
                MOVE_GAMEOBJECT when !props.Contains(step.objSubIdx) => "there is no such prop",
                DELETE_GAMEOBJECT when !props.Remove(step.objSubIdx) => "there is no such prop",
                STORYKIND.TUTO_BTN when !step.FollowsControl => "that is no control",
                STORYKIND.TUTO_BTN
                    when step.BtnIdx is > Control.UNIT_SKIL_BTN and < Control.WORLD_BTN
                        && next?.Calls(GAME_START) == false => "a skill or a tag works only if 'fight' follows",
                FUNCTION_CALL => FaultOfCall(step),
                _ => null,
            };

        // The battle test stands before the tests of running and begun, so a script outside battle
        // gets the plainer message. The ranges follow the numeric order of STORY_FUNC, so a new
        // value placed inside one falls under its rules. UNIT_DRAG_ATK passes through several
        // arms: battle, paused fight, monster present, then party.
        string? FaultOfCall(StorySubData step) =>
            step.CallFuncIdx switch
            {
                BringInUI when !ScreenPaths.HasTemplate(step.uiInfoType) => "that screen has no template",
                TUTO_STAGE_ENTER when GameWorld.Default.Stages.All.Find(step.CallFuncdata_1) == null =>
                    "there is no such stage",
                (>= GAME_START and <= UNIT_DRAG_ATK)
                or GAME_BATTLE_ROUND
                or MONUNITSKILLRUN
                or TAG_GAGE
                or JOYSTICK_MOVE when !inBattle => "that needs a battle",
                GAME_START when running => "the fight is running already",
                GAME_PAUSE when !begun => "a pause before 'fight' would skip the start of the round",
                (>= UNIT_ALL_ATK and <= UNIT_DRAG_ATK) or JOYSTICK_MOVE when running || !begun =>
                    "a lesson needs a paused fight",
                UNIT_DRAG_ATK when !OpensTheRound(step.CallFuncdata_2) =>
                    "that monster is not there when the round starts",
                UNIT_DRAG_ATK
                or UNIT_BACK_MOVE
                    when step.CallFuncdata_1 != 0 && script.Group.StartSubDataLst[0] != StageIndex.Prologue =>
                    "only the first battle knows who is in the party",
                _ => null,
            };

        // Needs exactly three start values, the first two being stage and round. Any other count,
        // an unknown stage or a wave with a delay gives false.
        bool OpensTheRound(int monster) =>
            script.Group.StartSubDataLst is [var stage, var round, _]
            && GameWorld
                .Default.Stages.All.Find(stage)
                ?.Waves.Any(wave => wave.Unit == monster && wave.Round == round && wave.Delay == 0) == true;
    }
}
