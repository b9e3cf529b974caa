/*
 * Parses one line of a story script into a StorySubData step. StepOf tries the line as speech
 * first, then as a command: it splits off verb, arguments, delay and text, finds the verb in
 * s_verbs, and lets that verb's readers write the arguments into the new step one after another.
 * The small parsers below turn names, numbers, vectors and stages into the values the step stores.
 * Text they can't read ends in an exception, mostly a FormatException that quotes it, so no
 * half-filled step is returned.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using static Vantorel.Client.Story.Scripts.STORY_FUNC;
using static Vantorel.Client.Story.Scripts.STORYKIND;
using Argument = System.Action<Vantorel.Client.Story.Scripts.StorySubData, string>;

namespace Vantorel.Art.Stories;

/// <summary>The words of a script: which command each stands for, and which slot each of its arguments fills.</summary>
static partial class Verbs
{
    /// <summary>
    /// These readers must stay above s_verbs: static fields are initialised in textual order, and
    /// the table copies their values, so below it they would still be null. s_actor reads "Name#2"
    /// as the unit's id in IntLst[1] and copy 2 in IntLst[2], while a bare "Name" gets copy 0.
    /// s_shift looks at step.FollowsControl as the step then stands, and both verbs that use it
    /// list s_control first, so keep that order.
    /// </summary>
    static readonly Argument s_place = (step, text) => step.pos = Vector(text),
        s_angle = (step, text) => step.angle = Vector(text),
        s_scale = (step, text) => step.scale = Vector(text),
        s_number = (step, text) => step.floatLst[0] = Number(text),
        s_seconds = Slot(3, Thousandths),
        s_control = Slot(1, Control),
        s_actor = (step, text) =>
            (step.IntLst[1], step.IntLst[2]) = text.Split('#') is [var name, var copy]
                ? (Unit(name), Whole(copy))
                : (Unit(text), 0),
        s_colour = (step, text) =>
            step.color = Color.TryParse(text, out var color)
                ? color
                : throw new FormatException($"'{text}' is no colour"),
        s_shift = (step, text) =>
            step.pos = Vector(text) + (!step.FollowsControl ? UIDepth.Origin with { Z = UIDepth.StoryBox } : default);

    // csharpier-ignore
    static readonly Dictionary<string, Verb> s_verbs = new()
    {
        ["wait"] = new(DELAY_TIME, s_number),
        ["map"] = new(MAP_LOAD, Slot(1, Whole)),
        ["darken"] = new(DARK_IMG_SHOW, s_number, s_colour),
        ["lighten"] = new(DARK_IMG_HIDE, s_number),
        ["caption"] = new(DARK_IMG_TEXT),
        ["speed"] = new(GAME_SPEED, s_number),
        ["no-skip"] = new(NO_SKIP_TUTOFLAG),

        ["enter"] = new(MAKE_UNIT, s_actor, s_place, s_angle, s_scale, Slot(3, Whole)),
        ["walk"] = new(MOVE_UNIT, s_actor, s_place, Slot(3, Thousandths)),
        ["turn"] = new(ROTATION_UNIT, s_actor, s_angle, s_seconds),
        ["act"] = new(UNIT_ANI_PLAY, s_actor, Slot(3, Switch("plain", "effects"))),
        ["slide"] = new(TRANS_MODIFY_UNIT, s_actor, s_seconds, s_place, s_angle, s_scale),
        ["make"] = new(ACTIVE_UNIT, s_actor, Slot(3, Switch("seen", "unseen"))),
        ["exit"] = new(DELETE_UNIT, s_actor),
        ["camera"] = new(MOVE_CAMERA, s_place, s_angle, s_seconds),
        ["prop"] = new(MAKE_GAMEOBJECT, Slot(1, Whole), s_place, s_angle, s_scale),
        ["move-prop"] = new(MOVE_GAMEOBJECT, Slot(1, Whole), s_seconds, s_place, s_angle, s_scale),
        ["end-prop"] = new(DELETE_GAMEOBJECT, Slot(1, Whole)),
        ["sound"] = new(MAKE_SOUND, Slot(2, Member<SoundIndex>)),
        ["end-sound"] = new(DELETE_SOUND, Slot(2, Member<SoundIndex>)),

        ["press"] = new(STORYKIND.TUTO_BTN, s_control),
        ["raise"] = new(TUTO_BTN_ON_POSITION, s_control),
        ["end-raise"] = new(TUTO_BTN_ON_POSITION_DELETE, s_control),
        ["pick"] = new(SELECT_SETPARTY_UNITICON, Slot(1, Unit)),
        ["banner"] = new(TOP_TEXT_UI_MAKE),
        ["end-banner"] = new(TOP_TEXT_UI_DELETE),
        ["focus"] = new(TUTO_SUB_FOCUS_MAKE, s_control, s_shift, s_scale),
        ["end-focus"] = new(TUTO_SUB_FOCUS_DELETE),
        ["bubble"] = new(TUTO_SUB_TALKBOX_MAKE, s_control, Slot(2, Whole), s_shift, Slot(3, Switch("below", "above"))),
        ["end-bubble"] = new(TUTO_SUB_TALKBOX_DELETE),
        ["need-hero"] = new(CHECKEND_PT_UNITCHECK, Slot(1, Unit), Slot(3, Whole)),
        ["need-equipment"] = new(CHECKEND_INVEN_EQUIPCHECK, Slot(2, Member<EquipmentType>), Slot(3, Whole)),
        ["world-map"] = new(UI_OPEN_WORLDMAP),
        ["lobby"] = new(UI_LobbyMove),

        ["hide-screens"] = new(DISMISS_ALLUI),
        ["show-screens"] = new(BRING_ALLUI),
        ["release-models"] = new(RELEASE_ALL_UNIT),
        ["loading"] = new(LOADING_SHOW),
        ["end-loading"] = new(LOADING_HIDE),
        ["await-server"] = new(NET_WAIT),
        ["await-screen"] = new(BringInUI, Slot(2, Member<UI_InfoType>)),
        ["await-popups"] = new(POPUP_ALL_CLOSE),
        ["start-stage"] = new(TUTO_STAGE_ENTER, Slot(2, Stage)),

        ["fight"] = new(GAME_START),
        ["pause"] = new(GAME_PAUSE),
        ["jump-to-round"] = new(GAME_BATTLE_ROUND, Slot(2, Whole)),
        ["skip-boss-entrance"] = new(SkipBossEffect),
        ["hide-fighters"] = new(GAME_UNIT_HIDE),
        ["show-fighters"] = new(GAME_UNIT_SHOW),
        ["shake"] = new(CAMERA_SHAKE, Slot(2, Thousandths), Slot(3, Thousandths)),
        ["charge-skill"] = new(SKILL_GAGE, Slot(2, Unit)),
        ["charge-tag"] = new(TAG_GAGE, Slot(2, Unit)),
        ["cast"] = new(MONUNITSKILLRUN, Slot(2, Unit), Slot(3, Whole)),
        ["teach-elements"] = new(ATTRIBUTE_POPUP_MAKE),
        ["teach-tag"] = new(TAGINFO_POPUP_MAKE, Slot(2, Whole)),
        ["teach-monster"] = new(MONSTER_INFO_UI, Slot(2, Unit), Slot(3, Member<AniState>)),
        ["teach-pad"] = new(JOYSTICK_MOVE, Slot(2, Unit)),
        ["teach-retreat"] = new(UNIT_BACK_MOVE, Slot(2, Unit), s_place),
        ["teach-aim"] = new(UNIT_DRAG_ATK, Slot(2, Unit), Slot(3, Unit)),
        ["teach-all-attack"] = new(UNIT_ALL_ATK),
    };

    /// <summary>
    /// A speaker starts with a capital or "?", a command with a small letter or hyphen, so no line
    /// fits both patterns. The speaker ends at the first colon; later colons belong to the text.
    /// </summary>
    [GeneratedRegex(@"^(?<speaker>[A-Z?][^:]*):\s*(?<text>.*)$")]
    private static partial Regex Speech { get; }

    /// <summary>
    /// "walk Ann#1, 0 0 5, 1.5 (then 0.5)" gives the verb "walk", the arguments "Ann#1, 0 0 5, 1.5"
    /// and the delay 0.5. Arguments can hold neither ":" nor "(", since those open the text and the
    /// delay.
    /// </summary>
    [GeneratedRegex(@"^(?<verb>[a-z-]+)\s*(?<arguments>[^:(]*?)\s*(\(then (?<delay>[\d.]+)\))?\s*(:\s*(?<text>.*))?$")]
    private static partial Regex Command { get; }

    /// <summary>
    /// Needs GameWorld.Default to be readable, because speakers and actors are looked up there by
    /// name.
    /// </summary>
    public static StorySubData StepOf(string line)
    {
        // The speaker "?" becomes unit 0 without a lookup; another name has to match a unit
        // exactly.
        if (Speech.Match(line) is { Success: true, Groups: var speech })
            return new(UNIT_TALK_BOX, speech["speaker"].Value == "?" ? 0 : Unit(speech["speaker"].Value))
            {
                Text = speech["text"].Value,
            };

        // A failed match yields empty groups, so a malformed line has the verb "", which the table
        // lacks, and it ends in the same exception as an unknown verb.
        var parts = Command.Match(line).Groups;
        if (!s_verbs.TryGetValue(parts["verb"].Value, out var verb))
            throw new FormatException($"'{line}' is neither speech nor a command");
        // Empty entries are dropped, so an argument can't be skipped by leaving it blank: "camera
        // 0 1 5,, 2" hands "2" to s_angle, not to s_seconds.
        string[] arguments = parts["arguments"]
            .Value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Only a surplus is refused. Trailing arguments may be left out, and their slots then keep
        // what the StorySubData constructor gave them.
        if (arguments.Length > verb.Arguments.Length)
            throw new FormatException($"{parts["verb"]} takes at most {verb.Arguments.Length} arguments");

        // A verb that has a STORYKIND of its own leaves Function at the enum's zero value, which
        // is then passed here.
        var step = new StorySubData(verb.Kind, (int)verb.Function)
        {
            Text = parts["text"].Value,
            NextDelayTimer = parts["delay"].Success ? Number(parts["delay"].Value) : 0,
        };
        // Zip pairs by position and stops at the shorter list. The readers run in the table's
        // order, so a later one can use what an earlier one wrote.
        foreach (var (read, text) in verb.Arguments.Zip(arguments))
            read(step, text);
        return step;
    }

    /// <summary>Whether a step's text is for the player, and not a path or the name of a clip.</summary>
    public static bool IsSpoken(StorySubData step) =>
        step is { Text.Length: > 0, kind: not (UNIT_ANI_PLAY or MAKE_GAMEOBJECT or MAKE_SOUND or DELETE_SOUND) };

    /// <summary>
    /// The invariant culture makes "1.5" mean the same on a machine whose decimal sign is a comma.
    /// </summary>
    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// "1.5" is refused with a FormatException; a number beyond the range of int throws an
    /// OverflowException instead.
    /// </summary>
    public static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Case counts. Enum.TryParse also accepts digits and takes them as the value itself, whether
    /// or not a member has it.
    /// </summary>
    public static int Member<T>(string name)
        where T : struct, Enum =>
        Enum.TryParse(name, out T value)
            ? Convert.ToInt32(value)
            : throw new FormatException($"'{name}' is no {typeof(T).Name}");

    /// <summary>"prologue", or as in "Easy 1-3".</summary>
    public static int Stage(string text) =>
        text.Split(' ', '-') switch
        {
            ["prologue"] => StageIndex.Prologue,
            [var difficulty, var world, var stage] => StageIndex.Of(
                (DungeonType)Member<DungeonType>($"Dungeon{difficulty}"),
                Whole(world),
                Whole(stage)
            ),
            _ => throw new FormatException($"'{text}' is no stage"),
        };

    /// <summary>
    /// Compares case-sensitively; if two units share a name, the first in Units.All is taken.
    /// </summary>
    static int Unit(string name) =>
        GameWorld.Default.Units.All.FirstOrDefault(unit => unit.Name == name)?.Id
        ?? throw new FormatException($"nobody is called '{name}'");

    /// <summary>A control, or the base of a range plus a number or a hero.</summary>
    static int Control(string text) =>
        text.Split('+') is [var range, [var first, ..] offset]
            ? Member<TUTO_BTN>(range) + (char.IsDigit(first) ? Whole(offset) : Unit(offset))
            : Member<TUTO_BTN>(text);

    /// <summary>
    /// "1.5" becomes 1500. Rounding comes before the cast because the cast cuts off the fraction
    /// and would lose a thousandth whenever the float product lands just under a whole number.
    /// </summary>
    static int Thousandths(string text) => (int)MathF.Round(Number(text) * 1000);

    /// <summary>
    /// The components are separated by spaces, as commas already separate arguments. "2" becomes
    /// (2, 2, 2), which suits an even scale, but "1 2" becomes (1, 2, 0).
    /// </summary>
    static Vector3 Vector(string text) =>
        Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), Number) switch
        {
            [var all] => new(all),
            [var x, var y] => new(x, y, 0),
            [var x, var y, var z] => new(x, y, z),
            _ => throw new FormatException($"'{text}' is no vector"),
        };

    /// <summary>
    /// The first word stands for 1 and the second for 0: with Switch("seen", "unseen"), "seen"
    /// writes 1.
    /// </summary>
    static Func<string, int> Switch(string on, string off) =>
        text =>
            text == on ? 1
            : text == off ? 0
            : throw new FormatException($"'{text}' is neither '{on}' nor '{off}'");

    /// <summary>
    /// Binds a parser to one index of IntLst. The parser runs when a line is read, not when the
    /// table is built, so the table itself looks up no unit.
    /// </summary>
    static Argument Slot(int slot, Func<string, int> read) => (step, text) => step.IntLst[slot] = read(text);

    /// <summary>
    /// The type of the first value picks the constructor: a STORYKIND such as UNIT_ANI_PLAY is the
    /// step's kind itself, while a STORY_FUNC goes through the one below.
    /// </summary>
    sealed record Verb(STORYKIND Kind, params Argument[] Arguments)
    {
        /// <summary>
        /// Game functions share the kind FUNCTION_CALL and are told apart by Function alone.
        /// </summary>
        public Verb(STORY_FUNC function, params Argument[] arguments)
            : this(FUNCTION_CALL, arguments) => Function = function;

        public STORY_FUNC Function { get; }
    }
}
