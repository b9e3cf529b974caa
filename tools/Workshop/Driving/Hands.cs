namespace Vantorel.Workshop.Driving;

/// <summary>Runs the game inside the sandbox and works its mouse and keyboard. Times are unscaled game seconds.</summary>
public static class Hands
{
    const float Patience = 15;

    static HeadlessHost s_host = null!;
    static WindowHost? s_window;
    static Func<int, long>? s_chatSentTo;

    /// <summary>The game's end of the last link that the chat was seen to hold.</summary>
    static int s_chatHeldPort;

    /// <summary>
    /// How long a frame waits at most for the chat's frames still on the wire, on a link that may have broken. The wait
    /// ends as soon as the game has read them, so it is as long as the patience with a request: a loaded machine may
    /// keep the thread that reads them waiting for seconds.
    /// </summary>
    static readonly TimeSpan ChatPatience = TimeSpan.FromSeconds(Patience);

    public static float FrameSeconds
    {
        get => s_host.FrameSeconds;
        set => s_host.FrameSeconds = value;
    }

    /// <param name="chatSentTo">
    /// How many frames the game's own chat has sent to the link from that port, or -1 for no such link; null when the
    /// game talks to another server.
    /// </param>
    internal static void Begin(
        int seed,
        TimeProvider clock,
        Action<TimeSpan> advanceClock,
        bool showWindow,
        Func<int, long>? chatSentTo = null
    )
    {
        Imaging.Install();
        (s_chatSentTo, s_chatHeldPort) = (chatSentTo, 0);
        s_host = new HeadlessHost(seed, clock, advanceClock);
        s_window = showWindow ? Viewfinder.OpenVisible() : null;
    }

    internal static void End()
    {
        Lifetime.Quit();
        Frame.Reset();
        Viewfinder.Close();
        s_host.Dispose();
    }

    public static void Step()
    {
        s_window?.Poll();
        HearTheChat();
        s_host.Step();
        s_window?.Show();
        // What a script does to the server or the clock between two frames must not race a request.
        InFlight.WaitUntilIdle(TimeSpan.FromSeconds(Patience));
    }

    /// <summary>
    /// Holds the frame until the game has read every frame that the chat has sent it, and has seen the end of a link that
    /// the chat has closed (or lost, with the server stopped): a line that a resident says, or a whisper's answer, goes
    /// out as the clock reaches it, and would otherwise come in at the wall clock's pace, in whichever frame it happened
    /// to reach, so that a seeded run would show it on a screen of its own each time, and reconnect at its own moment.
    /// </summary>
    static void HearTheChat()
    {
        if (s_chatSentTo is null || !NetSocketManager.Exists)
            return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (
            NetSocketManager.instance.Heard is var (port, frames)
            && Owed(port, s_chatSentTo(port), frames)
            && System.Diagnostics.Stopwatch.GetElapsedTime(start) < ChatPatience
        )
            Thread.Sleep(1);
    }

    /// <summary>
    /// Whether the game has yet to read frames that the chat sent over this link, or to see its end. The chat knowing no
    /// link from this port says that it ended only when the chat held one there before: otherwise it has not taken the
    /// link in yet, or something stands between the two ends (a relay), and nothing is owed.
    /// </summary>
    static bool Owed(int port, long sent, long frames)
    {
        if (sent >= 0)
            s_chatHeldPort = port;
        return sent > frames || (sent < 0 && port == s_chatHeldPort);
    }

    public static void Wait(float seconds)
    {
        for (double end = Time.UnscaledElapsed + seconds; Time.UnscaledElapsed < end; )
            Step();
    }

    public static void Until(Func<bool> condition, string what, float seconds)
    {
        for (double end = Time.UnscaledElapsed + seconds; !condition(); Step())
            if (Time.UnscaledElapsed >= end)
                throw new NotOffered($"Waited {seconds} s in vain for {what}.\n{Sight.Dump()}");
    }

    /// <summary>
    /// Waits for what comes from outside the game (a line through the chat server, which runs at its own pace), for so
    /// many seconds of the wall clock. The game's clock is held to the wall clock meanwhile: stepping as fast as it can,
    /// it would run through a long wait in a blink on a loaded machine, and its own timers (the chat's heartbeat, its
    /// patience with an answer) would fire where a player's never do.
    /// </summary>
    public static void UntilFromOutside(Func<bool> condition, string what, float seconds)
    {
        if (!Paced(condition, seconds))
            throw new TimeoutException($"Waited {seconds} s of the wall clock in vain for {what}.\n{Sight.Dump()}");
    }

    /// <summary>Lets so many seconds of the wall clock pass, with the game's clock held to it.</summary>
    public static void WaitFromOutside(float seconds) => Paced(() => false, seconds);

    /// <summary>
    /// Lets the frames go on, at the wall clock's pace as a player's do, until every bundle asked for has loaded and
    /// every picture painted on another thread shows, so that a picture of the screen is not taken a moment before
    /// its figures and pictures arrive. Nothing steps when all has come, and after its patience the picture is taken as
    /// the screen stands: a picture is no check of the loads.
    /// </summary>
    public static void UntilAssetsArrive()
    {
        // A picture asked for as the game starts would be of a window that no frame has drawn yet.
        // The prologue's film and a battle stand with no screen on the stack: stepping on would run the film away.
        Paced(
            () =>
                UIManager.Exists
                && (UIManager.instance.NowKind != UI_InfoType.Max || Main.Instance.MainState > MainState.Title),
            Patience
        );
        if (AssetManager.Exists)
            Paced(() => AssetManager.instance.assetSettled, Patience);
    }

    static bool Paced(Func<bool> condition, float seconds)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        double gameStart = Time.UnscaledElapsed;
        for (; !condition(); Step())
        {
            var wall = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (wall >= seconds)
                return false;
            var ahead = Time.UnscaledElapsed - gameStart - wall;
            if (ahead > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
        return true;
    }

    public static void Click(string target) => ClickAt(Reach(target));

    public static void ClickAt(Vector2 point) => DragBetween(point, point, frames: 0);

    /// <summary>Clicks and goes on at once, without waiting for input that the click switches off to come back.</summary>
    public static void ClickAndGoOn(string target)
    {
        var point = Reach(target);
        Stroke(point, point, 0);
        Step();
    }

    public static void Drag(string from, string to, float seconds)
    {
        var start = Reach(from);
        DragBetween(start, Reach(to), (int)(seconds / s_host.FrameSeconds));
    }

    public static void DragBetween(Vector2 from, Vector2 to, int frames)
    {
        Stroke(from, to, frames);
        Settle();
    }

    /// <summary>
    /// Taps as fast as a double click, the presses two frames apart. A press after the first that the game lets through to
    /// a button other than the first's fails the drive: the first's answer changed what lies under the pointer (a screen,
    /// popup or panel opened or closed, shown or hidden), and the later press reached what that uncovered or laid there.
    /// So does one let through to the first's button once the answer changed its words ("Edit party" become "Done") or
    /// its switch: the button offers another thing, and so does one let through to it at all once the first asked the
    /// server: one press, one request. The words are read as the press reaches the button. Figures are left out, for a
    /// clock on a button runs on by itself. A press that comes while the input is off reaches nothing.
    /// </summary>
    public static void Tap(string point, int times) => TapAt(PointOf(point), times);

    public static void TapAt(Vector2 at, int times)
    {
        WaitOutHeldPresses(at);
        var (layers, first, words, asked) = (Layers(), (Button?)null, "", false);
        // What the button said as the press reached it: the frame may change it after (a card's flip ending), which
        // the press could not have seen.
        var pressedWords = "";
        void NoteWords() =>
            pressedWords = Pointer.PressedButton is var pressed && pressed != null ? Words(pressed) : "";
        Pointer.Pressed += NoteWords;
        try
        {
            for (int i = 0; i < times; i++)
            {
                var before = NetManager.instance.Asked;
                pressedWords = "";
                PressAt(at, aimed: false);
                var reached = Pointer.PressedButton;
                if (i == 0)
                    (first, words) = (reached, pressedWords);
                else if (
                    reached != null
                    && (reached != first ? first != null || Layers() != layers : asked || pressedWords != words)
                )
                    throw new InvalidOperationException(
                        $"A double click's press {i + 1} reached {Sight.Describe(reached)}, where the first reached "
                            + $"{(first == null ? "nothing" : words)}{(asked ? ", which asked the server" : "")} "
                            + $"('{layers}', now '{Layers()}').\n{Sight.Dump()}"
                    );
                InputFeed.SetButton(MouseButton.Left, false);
                Step();
                asked |= i == 0 && NetManager.instance.Asked > before;
            }
        }
        finally
        {
            Pointer.Pressed -= NoteWords;
        }
    }

    /// <summary>
    /// A double click over a quick server: a press, and the next as soon as the request that the first put in line has
    /// been answered, within the double-click interval. Gives how long the answer took.
    /// </summary>
    public static double PressAgainOnAnswer(Vector2 at)
    {
        WaitOutHeldPresses(at);
        var (asked, start) = (NetManager.instance.Asked, Time.UnscaledElapsed);
        PressAndRelease();
        Until(() => NetManager.instance.Asked > asked && !NetManager.instance.bConnecting, "the press's answer", 5);
        var answered = Time.UnscaledElapsed - start;
        PressAndRelease();
        return answered;

        void PressAndRelease()
        {
            InputFeed.MoveMouse(at);
            Step();
            InputFeed.SetButton(MouseButton.Left, true);
            Step();
            InputFeed.SetButton(MouseButton.Left, false);
            Step();
        }
    }

    /// <summary>What the button says, and a switch's state, which its words do not tell (a check box ticked).</summary>
    static string Words(Button button)
    {
        var toggle = button.Node.Get<Toggle>();
        var words = new string([.. Sight.Describe(button).Where(letter => !char.IsAsciiDigit(letter))]);
        return toggle == null ? words : $"{words} ({(toggle.IsOn ? "on" : "off")})";
    }

    /// <summary>The screen and the popups over it.</summary>
    static string Layers() => $"{Sight.Screen()} {string.Join(" ", Sight.Popups())}";

    public static void Swipe(string from, string to, float seconds)
    {
        Stroke(PointOf(from), PointOf(to), (int)(seconds / FrameSeconds));
        Step();
    }

    /// <summary>Rests the pointer on the target, as a player who reads before pressing.</summary>
    public static void Hover(string target)
    {
        InputFeed.MoveMouse(Reach(target));
        Wait(0.2f);
    }

    public static void HoldDown(string point) => PressAt(PointOf(point));

    /// <summary>Presses the target and keeps the button down until <see cref="LetGo"/>.</summary>
    public static void Hold(string target, float seconds)
    {
        InputFeed.MoveMouse(Reach(target));
        InputFeed.SetButton(MouseButton.Left, true);
        Wait(seconds);
    }

    public static void LetGo()
    {
        InputFeed.SetButton(MouseButton.Left, false);
        Settle();
    }

    public static void TurnWheel(string target, float notches)
    {
        InputFeed.MoveMouse(Target.Point(target) ?? Reach(target));
        InputFeed.TurnWheel(notches);
        Settle();
    }

    public static void Type(string text)
    {
        InputFeed.Type(text);
        Settle();
    }

    public static void Press(Key key, float seconds)
    {
        InputFeed.SetKey(key, true);
        Step();
        Wait(seconds);
        InputFeed.SetKey(key, false);
        Settle();
    }

    static Vector2 PointOf(string point) => Target.Point(point) ?? throw new FormatException($"'{point}' is not x,y.");

    /// <param name="aimed">
    /// False for a double click's second press. Otherwise the press waits, as a player who sees what has just changed
    /// under the pointer, until the game no longer holds presses back.
    /// </param>
    static void PressAt(Vector2 point, bool aimed = true)
    {
        if (Input.MouseHeld())
        {
            InputFeed.SetButton(MouseButton.Left, false);
            Step();
        }
        if (aimed)
            WaitOutHeldPresses(point);
        InputFeed.MoveMouse(point);
        InputFeed.SetButton(MouseButton.Left, true);
        Step();
    }

    /// <summary>
    /// Waits, as a player who sees what has just changed, until a press is no longer held back, and one at the point no
    /// longer lands on a button that came up there in place of the one the pointer pressed.
    /// </summary>
    static void WaitOutHeldPresses(Vector2 point)
    {
        for (
            double end = Time.UnscaledElapsed + Patience;
            (Pointer.HoldsBack || Pointer.CameUpAt(point)) && Time.UnscaledElapsed < end;

        )
            Step();
    }

    static void Stroke(Vector2 from, Vector2 to, int frames)
    {
        PressAt(from);
        for (int frame = 1; frame <= frames; frame++)
        {
            InputFeed.MoveMouse(Vector2.Lerp(from, to, frame / (float)frames));
            Step();
        }
        InputFeed.SetButton(MouseButton.Left, false);
    }

    /// <summary>Waits, as a player would, until the target is there, takes input and has stopped moving.</summary>
    public static Vector2 Reach(string target)
    {
        Vector2? point = null;
        Until(HoldsStill, $"something clickable called '{target}'", Patience);
        return point!.Value;

        bool HoldsStill()
        {
            var before = point;
            point = Pointer.InputEnabled && !Pointer.HoldsBack ? Target.Locate(target) : null;
            return point != null && before != null && Vector2.Distance(point.Value, before.Value) < 1;
        }
    }

    /// <summary>Lets the game take the input and finish the requests that it leads to.</summary>
    static void Settle()
    {
        Wait(0.05f);
        for (double end = Time.UnscaledElapsed + 1; !Pointer.InputEnabled && Time.UnscaledElapsed < end; )
            Step();
    }
}
