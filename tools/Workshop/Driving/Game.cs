using Microsoft.Extensions.Time.Testing;
using Vantorel.App;

namespace Vantorel.Workshop.Driving;

public sealed record GameOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A folder to keep; without one the game gets a temporary folder.</summary>
    public string? DataFolder { get; init; }
    public bool ShowWindow { get; init; }

    /// <summary>Whether the server's picture notices open over the lobby.</summary>
    public bool ShowNotices { get; init; }

    /// <summary>Whether the attendance that the lobby opens by itself stays open; otherwise the way in closes it.</summary>
    public bool ShowOffers { get; init; }

    /// <summary>Whether a prepared account meets the scenes and tutorials that it has not seen. A new account always does.</summary>
    public bool ShowStories { get; init; }

    /// <summary>A server that runs elsewhere; with one, the game starts none of its own.</summary>
    public (string Url, Server.ServerSecrets Secrets)? OtherServer { get; init; }
    public DeviceProfile Device { get; init; } = DeviceProfile.Pc;
    public string Country { get; init; } = "US";

    /// <summary>Where the clock starts, unless a kept folder's game already stood later.</summary>
    public DateTimeOffset Now { get; init; } = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The machine's time to the minute, for a folder that the game itself then plays on.</summary>
    public static DateTimeOffset Today
    {
        get
        {
            var now = DateTimeOffset.UtcNow;
            return new(now.Ticks - now.Ticks % TimeSpan.TicksPerMinute, TimeSpan.Zero);
        }
    }

    /// <summary>The simulated players of the game's own server. A journey meets nobody unless it asks for them.</summary>
    public int Players { get; init; }

    /// <summary>
    /// Whether those players live only between two calls into the game, up to its clock, rather than every second of real
    /// time, so that a script played again meets them doing the same at the same steps.
    /// </summary>
    public bool PlayersOnGameClock { get; init; }
}

/// <summary>
/// The real client against the real local server, with a fixed frame step, a seed and a fake clock. Every step goes
/// through hit testing, and an exception or an error in the log of either end fails it. Times are game seconds.
/// </summary>
public sealed partial class Game : IDisposable
{
    readonly GameOptions _options;
    Sandbox? _run;

    Game(GameOptions options)
    {
        _options = options;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("vantorel-").FullName;
        var stoodAt = LastStood(DataFolder);
        Clock = new FakeTimeProvider(stoodAt > options.Now ? stoodAt.Value : options.Now);
        RealClock = new FakeTimeProvider(Clock.GetUtcNow());
    }

    const string ClockFile = "clock.txt";

    /// <summary>
    /// The time at which the game on a kept folder last stood. A game played on from there sees the stamina, the days and
    /// the timers that it left, instead of a clock set back before what the server has stored.
    /// </summary>
    static DateTimeOffset? LastStood(string folder) =>
        File.Exists(Path.Combine(folder, ClockFile))
        && DateTimeOffset.TryParse(
            File.ReadAllText(Path.Combine(folder, ClockFile)),
            System.Globalization.CultureInfo.InvariantCulture,
            out var time
        )
            ? time
            : null;

    void NoteClock()
    {
        if (_options.DataFolder != null)
            File.WriteAllText(Path.Combine(DataFolder, ClockFile), Clock.GetUtcNow().ToString("O"));
    }

    public string DataFolder { get; }

    /// <summary>The clock of both the client and the server.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>
    /// The time that passes for the player, by which the server ages logins and login misses. It runs with the frames
    /// alone, never with the machine's clock, so that a script played again on a busier machine meets the same refusals;
    /// moving <see cref="Clock"/> does not move it.
    /// </summary>
    public FakeTimeProvider RealClock { get; }

    /// <summary>The addresses that the game has asked the system to open.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    public string Screen => Ask(Sight.Screen);
    public string[] Popups => Ask(Sight.Popups);
    public string[] VisibleTexts => Ask(Sight.Texts);

    internal List<Shot> Shots { get; } = [];

    /// <summary>Starts the program, which then stands before its first frame. <see cref="EnterLobby"/> goes on from there.</summary>
    public static Game Start(Account account = Account.New, GameOptions? options = null)
    {
        var game = new Game(options ?? new()) { _hasStories = account == Account.New || options?.ShowStories == true };
        if (options?.OtherServer == null)
            game.StartServer();
        game.Launch();
        game.Prepare(account);
        return game;
    }

    /// <summary>
    /// Reads the running game's state: <c>game.Ask(() => UserMain.instance.Gold)</c>. The lambda runs inside the
    /// game with copies of the values that it captured, and may return values, records and lists of them.
    /// </summary>
    public T Ask<T>(Func<T> question) => (T)Call(question)!;

    /// <summary>Runs code inside the game, as <see cref="Ask"/> does. Assertions work there too.</summary>
    public Game Do(Action action)
    {
        Call(action);
        return this;
    }

    /// <summary>Waits until the <see cref="Target"/> can be reached, and clicks it.</summary>
    public Game Click(string target) => Do(() => Hands.Click(target));

    public Game ClickAndGoOn(string target) => Do(() => Hands.ClickAndGoOn(target));

    /// <summary>Clicks a point at once, whatever is there and whether or not the game takes input.</summary>
    public Game Tap(string point, int times = 1) => Do(() => Hands.Tap(point, times));

    /// <summary>Drags at once, as <see cref="Tap"/> clicks.</summary>
    public Game Swipe(string from, string to, float seconds) => Do(() => Hands.Swipe(from, to, seconds));

    /// <summary>Presses a point at once. The button stays down until the next click or drag.</summary>
    public Game Hover(string target) => Do(() => Hands.Hover(target));

    public Game HoldDown(string point) => Do(() => Hands.HoldDown(point));

    public bool CanClick(string target) => Ask(() => Target.Locate(target) != null);

    public Game Drag(string from, string to, float seconds = 0.3f) => Do(() => Hands.Drag(from, to, seconds));

    public Game TurnWheel(string target, float notches) => Do(() => Hands.TurnWheel(target, notches));

    public Game Type(string text) => Do(() => Hands.Type(text));

    public Game Press(Key key, float seconds = 0) => Do(() => Hands.Press(key, seconds));

    public Game Wait(float seconds) => Do(() => Hands.Wait(seconds));

    public Game Until(UI_InfoType screen, float seconds = 30) => Until(screen.ToString(), seconds);

    public Game Until(PopUpUI popup, float seconds = 30) => Until(popup.ToString(), seconds);

    public Game Until(string kind, float seconds = 30) => Do(() => Hands.Until(() => Sight.Shows(kind), kind, seconds));

    /// <summary>The condition runs inside the game, as a question to <see cref="Ask"/> does.</summary>
    public Game Until(
        Func<bool> condition,
        float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Do(() => Hands.Until(condition, what, seconds));

    /// <summary>
    /// Waits for what another program or the server sends, for so many seconds of the wall clock, while the game's clock
    /// keeps the wall clock's pace (<see cref="Hands.UntilFromOutside"/>).
    /// </summary>
    public Game UntilFromOutside(
        Func<bool> condition,
        float seconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Do(() => Hands.UntilFromOutside(condition, what, seconds));

    /// <summary>Lets so many seconds of the wall clock pass, for what another program might send, at the wall clock's pace.</summary>
    public Game WaitFromOutside(float seconds) => Do(() => Hands.WaitFromOutside(seconds));

    /// <summary>Waits until some visible text contains this one.</summary>
    public Game See(string text, float seconds = 15) =>
        Until(
            () => Sight.Texts().Any(shown => shown.ReplaceLineEndings(" ").Contains(text)),
            seconds,
            $"the text '{text}'"
        );

    /// <summary>Brings the player back to the lobby with nothing over it by the back key and the popups' own buttons.</summary>
    public Game Home(float seconds = 60) => Do(() => WayHome.Reach(seconds));

    /// <summary>Quits the program and starts it again on the same data.</summary>
    public Game Restart()
    {
        Quit();
        Launch();
        return this;
    }

    public string Dump() => Ask(Sight.Dump);

    /// <summary>Saves the picture as artifacts/shots/NAME.png. It needs a display, so journeys leave it to ./dev shots.</summary>
    public Game Shot(string name)
    {
        Shots.Add(SaveShot(ShotRunner.PathOf(name)));
        return this;
    }

    /// <summary>
    /// The picture as it stands, drawn whole, without waiting for anything to arrive; without sparks, it leaves out the
    /// particles, which run on by the clock, so that pictures of one screen taken at other moments compare. It needs a display.
    /// </summary>
    public Rgba[] Picture(bool sparks = true) =>
        Ask(() =>
        {
            var hidden = sparks ? [] : Scenes.FindAll<ParticleSystem>().Where(each => each.Enabled).ToList();
            hidden.ForEach(each => each.Enabled = false);
            var picture = Viewfinder.Window.Capture().Pixels;
            hidden.ForEach(each => each.Enabled = true);
            return picture;
        });

    public void Dispose()
    {
        Quit();
        StopServer();
        if (_options.DataFolder == null)
            Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>Takes the picture once what the screen asked for has arrived.</summary>
    internal Shot SaveShot(string path) =>
        Ask(() =>
        {
            Hands.UntilAssetsArrive();
            return Viewfinder.Take(path);
        });

    object? Call(Delegate lambda)
    {
        try
        {
            if (_options.PlayersOnGameClock)
                _server?.LiveUntilNow();
            return _run!.Call(lambda);
        }
        finally
        {
            NoteClock();
            // It is the cause of whatever else went wrong meanwhile.
            ThrowOnServerFault();
        }
    }

    void Launch()
    {
        var (options, clock, realClock, server) = (_options, Clock, RealClock, _serverInside);
        bool ownChat = options.OtherServer == null;
        var settings = LinkedToServer(
            new()
            {
                DataFolder = DataFolder,
                Device = options.Device,
                Country = options.Country,
                OpenAddress = OpenedAddresses.Add,
            }
        );
        _run = new Sandbox();
        Do(() =>
        {
            Hands.Begin(
                options.Seed,
                clock,
                span =>
                {
                    clock.Advance(span);
                    realClock.Advance(span);
                },
                options.ShowWindow,
                ownChat ? port => server.Value?.ChatFramesSentTo(port) ?? -1 : null
            );
            Vantorel.Workshop.Shots.Alone.Server = server;
            Launcher.StartClient(settings);
        });
        if (!_hasStories)
            WithoutStories();
    }

    void Quit()
    {
        if (_run == null)
            return;
        Do(Hands.End);
        _run = null;
    }
}
