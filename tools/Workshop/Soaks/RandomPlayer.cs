using System.Globalization;

namespace Vantorel.Workshop.Soaks;

/// <summary>Looks at the game, from inside it, and makes up a player's next move as a line of a script.</summary>
sealed class RandomPlayer(Random dice)
{
    /// <summary>How much more or less than others a button is liked, by its name without digits or by its caption.</summary>
    static readonly Dictionary<string, float> s_liking = new()
    {
        ["Story"] = 8,
        ["World"] = 6,
        ["Stage"] = 8,
        ["Start"] = 6,
        ["Auto-repeat"] = 3,
        ["Next stage"] = 3,
        ["Options"] = 2,
        ["Sign in"] = 8,
        ["Play as a guest"] = 8,
        ["Collect"] = 3,
        // The steps that lead further into a feature: a party filled and kept, a mode entered and a question agreed to.
        ["AutoParty"] = 5,
        ["Save"] = 5,
        ["Enter"] = 5,
        ["EnterMaze"] = 6,
        // The war's road to a battle: the rival's map, a defender attacked and an attack party chosen.
        ["EnemyMap"] = 6,
        ["Attack"] = 5,
        ["Party"] = 4,
        ["Yes"] = 4,
        // A paused fight goes on far more often than it is given up: given up, it never meets its result.
        ["Continue"] = 4,
        ["End battle"] = 0.2f,
        ["Back"] = 0.5f,
        ["Lobby"] = 0.3f,
        ["Chat"] = 0.3f,
        ["Pause"] = 0.1f,
        ["Skip"] = 0.05f,
        ["LeaveGuild"] = 0.05f,
        // A master who hands the guild over can no longer sign it up for the war, so the war's screens are lost to it.
        ["HandOver"] = 0.05f,
        // A guest who logs out is lost, and on another server the player starts over: the rest of the account's share
        // would be played by a newcomer.
        ["Log out"] = 0.05f,
        ["Server"] = 0.05f,
    };

    /// <summary>
    /// The ways a player goes into a feature: the lobby's menu entries and mode tiles, the content menu's rows and the guild
    /// home's doors. They keep their appeal however often they are tried, so a long run keeps visiting every feature.
    /// </summary>
    static readonly Lazy<Dictionary<string, float>> s_waysIn = new(() =>
    {
        string[] captions =
        [
            "Menu",
            Texts.BotUI.Dungeons,
            Texts.BotUI.Friends,
            Texts.BotUI.Collection,
            Texts.BotUI.Guild,
            Texts.BotUI.Ranking,
            Texts.BotUI.Market,
            Texts.UIGuild.GuildWar,
            Texts.UIGuild.GuildRaid,
            .. new[]
            {
                DungeonType.CombieDungeon,
                DungeonType.GuildBattle,
                DungeonType.GuardianTower,
                DungeonType.LocalScout,
                DungeonType.SocialScout,
                DungeonType.Maze,
                DungeonType.Rank,
                DungeonType.Rumble,
                DungeonType.AbyssTower,
            }.Select(mode => TextData.DungeonType[(int)mode]),
        ];
        return captions.Distinct().ToDictionary(caption => caption, caption => caption == "Menu" ? 10f : 6f);
    });

    /// <summary>
    /// Where the ways in are offered. Elsewhere a button of the same caption, as the chat's guild tab, is only a button:
    /// liked there as much, it kept players pressing it and the refusal that it brought for thousands of steps.
    /// </summary>
    static readonly HashSet<string> s_hubs =
    [
        nameof(UI_InfoType.Lobby_Menu),
        nameof(UI_InfoType.OperationUI),
        nameof(UI_InfoType.UI_GuildMain),
    ];

    /// <summary>
    /// Doors that lead out of a feature for good, as leaving the guild or handing it over, a guest's logging out or a
    /// move to another server, after which its screens cannot be met again.
    /// Chance still finds them now and then; a purpose never heads for them.
    /// </summary>
    public static readonly HashSet<string> OneWay = ["LeaveGuild", "HandOver", "Log out", "Server"];

    /// <summary>The ways out, which tempt more the longer the player has stayed on one screen.</summary>
    static readonly HashSet<string> s_waysOut = ["Back", "Lobby", "Close"];

    /// <summary>After this many moves on one screen a way out is liked as much as an untried button.</summary>
    const float StepsUntilRestless = 60;

    static readonly string[] s_words =
    [
        "Rin",
        "Maple7",
        "hello there",
        "TENLANTERNS",
        "12",
        "-1",
        "99999999999",
        "별빛",
        "é😀",
        "{0} ^C <b> \\n %s '",
        "/w Wren hi",
        new('W', 120),
    ];

    static readonly Key[] s_keys = [Key.Escape, Key.Return, Key.Space, Key.Backspace, Key.Tab, Key.Left, Key.Delete];
    static readonly Key[] s_walkingKeys = [Key.W, Key.A, Key.S, Key.D, Key.D];

    /// <summary>The field that the player has set out to empty, and its length before the last Backspace.</summary>
    static (TextInput Field, int Length)? s_emptying;

    /// <summary>The last text seen in a focused field.</summary>
    static string? s_written;

    /// <summary>What a popup answered, most often to say why it will not do.</summary>
    static string? s_answered;

    /// <summary>Set once an answered text is erased: the box is then given a fresh name rather than more odd text.</summary>
    static bool s_startingAfresh;

    static int s_popupsSeen;

    /// <summary>The screen and top popup that the player is on, and how many moves were made there.</summary>
    static (string Kind, int Moves) s_here = ("", 0);

    /// <summary>
    /// The top screen and how many moves were made on it, whatever popups came and went: a screen of many popups, as the
    /// chat or the shop, would otherwise never grow tiresome.
    /// </summary>
    static (string Kind, int Moves) s_screen = ("", 0);

    /// <summary>Moves on one screen, among its popups, count as a share of moves in one place.</summary>
    const int ScreenMovesPerPlaceMove = 3;

    /// <summary>What has been tried a few times since the program started is less tempting than what has not.</summary>
    static readonly Dictionary<string, int> s_tries = [];

    static bool IsFighting =>
        Main.Instance.MainState == MainState.Game
        && BattleManager.instance.battleState < BattleState.BattleResultUI
        && !StoryManager.instance.isPlay
        && Sight.Popups() is [];

    /// <summary>Where the player stands, a screen and its top popup, and the kinds of button that it can press there.</summary>
    public static (string Place, string[] Buttons) Look() =>
        Main.Instance == null || Main.Instance.MainState < MainState.Title
            ? ("", [])
            : (
                $"{Sight.Screen()} {Sight.Popups().LastOrDefault()}",
                [.. Button.All.Where(button => PointOn(button, Vector3.Zero) != null).Select(Identity).Distinct()]
            );

    /// <param name="wanted">The kinds of button that the player has set out to press, one of them, if any.</param>
    /// <param name="isSeeking">
    /// Whether screens are still to be found. The player then sees a fight through, as one must to meet what follows it.
    /// </param>
    public (string Line, string? Pressed) Move(string[] wanted, bool isSeeking)
    {
        if (Main.Instance == null || Main.Instance.MainState < MainState.Title)
            return ("wait 0.5", null);
        string line = Act(wanted, isSeeking);
        // A drag or a hold may lead elsewhere than a press of the same button.
        return (line, line.StartsWith("tap ", StringComparison.Ordinal) ? s_pressed : null);
    }

    /// <summary>The kind of button that the move last picked.</summary>
    static string? s_pressed;

    string Act(string[] wanted, bool isSeeking)
    {
        s_pressed = null;
        // A popup is a place of its own: the longer it is put up with, the more its way out tempts.
        string here = $"{Sight.Screen()} {Sight.Popups().LastOrDefault()}";
        s_here = (here, s_here.Kind == here ? s_here.Moves + 1 : 0);
        s_screen = (Sight.Screen(), s_screen.Kind == Sight.Screen() ? s_screen.Moves + 1 : 0);
        // The rounds of a rumble run are watched: a key there gives the run up before it is scored and its result shown.
        if (Sight.Screen() == nameof(UI_InfoType.RumbleResultUI) && Sight.Popups() is [] && s_here.Moves < 40)
            return Chance(0.5) ? $"wait {Seconds(1)}" : $"tap {Anywhere()}";
        // Starting the program again is the dearest thing that a soak does.
        if (IsAskedToQuit() && !Chance(0.01))
            return "key Escape";
        var field = Scenes.FindAll<TextInput>().Find(input => input.IsFocused);
        if (field is not { Text.Length: > 0 } || s_emptying?.Field != field)
            s_emptying = null;
        NoteAnswers(field);
        if (s_emptying != null)
            return Erase(field!);
        if (field is { Text.Length: > 0 } && field.Text == s_answered)
        {
            // Told no, a person clears what they wrote and writes something else.
            s_answered = null;
            s_startingAfresh = true;
            s_emptying = (field, int.MaxValue);
            return Erase(field);
        }
        if (s_startingAfresh && field is { Text.Length: 0 })
        {
            s_startingAfresh = false;
            return $"type {FreshName()}";
        }
        if (Chance(0.3) && field != null)
        {
            // Typing adds to what is there, so now and then the box is emptied to start afresh, soon if it holds a lot.
            if (field.Text.Length > 0 && Chance(field.Text.Length > 8 ? 0.5 : 0.1))
            {
                s_emptying = (field, int.MaxValue);
                return Erase(field);
            }
            return Chance(0.3) ? $"key {Any(s_keys)}" : $"type {Word()}";
        }
        // A scene is followed through more often while screens are still to be found, as a fight is seen through.
        if (StoryManager.instance.isPlay && Sight.Popups() is [] && Chance(isSeeking ? 0.75 : 0.25))
            return "follow";
        if (
            IsFighting
            && Chance(BattleManager.instance.battleState == BattleState.Battle ? (isSeeking ? 0.95 : 0.7) : 0.3)
        )
            return Chance(0.2) ? $"key {Any(s_walkingKeys)} {Seconds(1)}" : $"wait {Seconds(3)}";
        // What is being written is seen through first: a name box is passed only by a name that will do, and OK.
        if (wanted.Length > 0 && field == null && PickButton(wanted) is var (goal, spot))
            return $"tap {Written(spot)} # {Sight.Describe(goal).ReplaceLineEndings(" ")}";

        return dice.Next(100) switch
        {
            < 56 => OnButton(point => $"tap {point}"),
            < 61 => OnButton(point => $"tap {point} 2"),
            < 63 => OnButton(point => $"swipe {point} {point} {Seconds(1.5)}"),
            < 67 => OnButton(point => $"swipe {point} {Spot()} {Seconds(0.4)}"),
            < 68 => OnButton(point => $"wheel {point} {dice.Next(-8, 9)}"),
            < 69 => OnButton(point => $"hold {point}"),
            < 75 => $"tap {Anywhere()}",
            < 77 => $"swipe {Anywhere()} {Anywhere()} {Seconds(0.4)}",
            < 80 when !IsFighting || Chance(0.2) => $"key {Any(s_keys[..2])}",
            < 81 => $"key {Any(s_keys)}",
            < 83 => OnBar() ?? $"wait {Seconds(1)}",
            _ => $"wait {Seconds(1)}",
        };
    }

    /// <summary>
    /// Mostly awkward text; now and then a name nobody has taken yet, as a person picks another name when told theirs is
    /// taken. Without it, once every fitting word had been given to an earlier account the name box could never be passed.
    /// </summary>
    string Word() => Chance(0.2) ? FreshName() : Any(s_words);

    string FreshName() => $"Maple{dice.Next(1000, 10000)}";

    /// <summary>A popup that comes up after something was written answers it, most often to say why it will not do.</summary>
    static void NoteAnswers(TextInput? field)
    {
        int popups = Sight.Popups().Length;
        if (popups > s_popupsSeen && s_written != null)
            (s_answered, s_written) = (s_written, null);
        s_popupsSeen = popups;
        if (field is { Text.Length: > 0 })
            s_written = field.Text;
    }

    static bool IsAskedToQuit() =>
        Sight.Popups() is [.., nameof(PopUpUI.NormalPop)] && Sight.Texts().Contains(Texts.PopUp.AskToQuit);

    /// <summary>
    /// One key a step. A Backspace that took nothing away found the caret at the start, after a few Lefts, so the
    /// player goes to the end before erasing on.
    /// </summary>
    static string Erase(TextInput field)
    {
        bool tookNothing = field.Text.Length >= s_emptying!.Value.Length;
        s_emptying = (field, tookNothing ? int.MaxValue : field.Text.Length);
        return tookNothing ? "key End" : "key Backspace";
    }

    static string Family(Button button) => button.Node.Name.TrimEnd("0123456789".ToCharArray());

    static string Caption(Button button) =>
        button.Node.GetInChildren<RPGTextMesh>() is var label && label != null ? label.PlainText : "";

    static string Identity(Button button) => Family(button) == nameof(Button) ? Caption(button) : Family(button);

    static float Liking(string identity, bool isAtHub) =>
        (
            isAtHub && s_waysIn.Value.TryGetValue(identity, out float wayIn)
                ? wayIn
                : s_liking.GetValueOrDefault(identity, s_tries.GetValueOrDefault(identity) < 5 ? 3 : 1)
        ) + (s_waysOut.Contains(identity) ? 3 * Restlessness / StepsUntilRestless : 0);

    static float Restlessness => Math.Max(s_here.Moves, (float)s_screen.Moves / ScreenMovesPerPlaceMove);

    static string Written(Vector2 point) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{point.X / Display.PixelsPerUnit:0},{Display.DesignHeight - point.Y / Display.PixelsPerUnit:0}"
        );

    string OnButton(Func<string, string> move) =>
        PickButton() is var (button, point)
            ? $"{move(Written(point))} # {Sight.Describe(button).ReplaceLineEndings(" ")}"
        : Chance(0.2) ? move(Anywhere())
        : $"wait {Seconds(3)}";

    /// <summary>
    /// Now and then a list's scroll bar, of a list in sight that can move: its thumb dragged along its strip, or a press on
    /// the strip beside it, where no row's control lies. The strip is no button: its press is counted as none, and
    /// nothing is asked of it but what every move is checked for.
    /// </summary>
    string? OnBar()
    {
        ThumbStrip[] bars =
        [
            .. Scenes.FindAll<ThumbStrip>().Where(bar => bar.IsRunning && bar.Shows && !Sight.IsBehindPopup(bar.Node)),
        ];
        if (bars.Length == 0)
            return null;
        var bar = Any(bars);
        var (strip, thumb) = bar.Faces;
        var area = bar.Node.Get<ScrollArea>();
        int along = area == null ? 1 : (int)area.Axis;
        Vector2 OnStrip() => strip.Center.WithElement(along, strip.Min[along] + dice.NextSingle() * strip.Size[along]);
        Vector2? Reaching(Vector2 world, bool beside)
        {
            if (
                Sight.ScreenPoint(bar.Node, new(world, bar.Node.Position.Z)) is not { } point
                || Pointer.HitAt(point) is not { Node: var hit }
                || hit.GetInParents<ScrollArea>() != area
            )
                return null;
            var control = Pointer.ButtonAt(point);
            return beside && control != null && !control.HearsChildren ? null : point;
        }
        var to = Sight.ScreenPoint(bar.Node, new(OnStrip(), bar.Node.Position.Z));
        return Chance(0.6) && Reaching(thumb.Center, beside: false) is { } grip && to is { } end
                ? $"swipe {Written(grip)} {Written(end)} {Seconds(1)} # the scroll bar's thumb"
            : Reaching(OnStrip(), beside: true) is { } spot ? $"tap {Written(spot)} # the scroll bar's strip"
            : null;
    }

    string Spot() => Chance(0.5) && PickButton() is var (_, point) ? Written(point) : Anywhere();

    /// <summary>A list of forty icons is picked only a few times as often as a single button.</summary>
    /// <param name="wanted">The kinds of button to pick among, liked as ever; any kind if null.</param>
    (Button, Vector2)? PickButton(string[]? wanted = null)
    {
        bool isAtHub = s_hubs.Contains(Sight.Screen());
        var drawn = Button
            .All.Where(button => wanted == null || wanted.Contains(Identity(button)))
            .GroupBy(Identity)
            .SelectMany(
                family => family,
                (family, button) => (button, Liking(family.Key, isAtHub) / MathF.Sqrt(family.Count()))
            )
            .OrderBy(entry => -Math.Log(dice.NextDouble()) / entry.Item2);
        foreach (var (button, _) in drawn)
        {
            var offset = new Vector3(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f, 0) * 1.5f;
            if (PointOn(button, offset) is { } point)
            {
                s_tries[Identity(button)] = s_tries.GetValueOrDefault(Identity(button)) + 1;
                s_pressed = Identity(button);
                return (button, point);
            }
        }
        return null;
    }

    /// <summary>
    /// A shut button in sight that a press would reach, wearing the kit's lock or a row's own, other than those named, by
    /// its place in the tree, with the point to rest on as a script writes it.
    /// </summary>
    public static (string Name, string Point)? ShutButton(string[] besides)
    {
        foreach (var button in Button.All)
        {
            var look = button.Node.Get<ButtonLook>();
            if (look == null || !(look.IsLocked || look.OwnLockMessage != null) || besides.Contains(button.Node.Path))
                continue;
            if (PointOn(button, Vector3.Zero) is { } point)
                return (button.Node.Path, Written(point));
        }
        return null;
    }

    /// <summary>A point of the button, off its centre by the share of its half size, where a press would reach it.</summary>
    static Vector2? PointOn(Button button, Vector3 offset)
    {
        var area = button.Collider.Bounds;
        return
            !Sight.IsBehindPopup(button.Node)
            && Sight.ScreenPoint(button.Node, area.Center + area.Extents * offset) is { } point
            && Pointer.ButtonAt(point) == button
            ? point
            : null;
    }

    string Anywhere() => Written(new(dice.Next(Display.Width), dice.Next(Display.Height)));

    string Seconds(double most) => (dice.NextDouble() * most).ToString("0.##", CultureInfo.InvariantCulture);

    bool Chance(double odds) => dice.NextDouble() < odds;

    T Any<T>(T[] choices) => choices[dice.Next(choices.Length)];
}
