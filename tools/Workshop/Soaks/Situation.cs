namespace Vantorel.Workshop.Soaks;

/// <summary>Where the game stands between two steps of a soak.</summary>
/// <param name="Place">The screen, or the kind of scene, for the tally.</param>
/// <param name="Screen">The top screen, whatever plays over it.</param>
/// <param name="Progress">Changes when the game gets anywhere. A popup that opens and closes does not count.</param>
/// <param name="Seconds">Game time since the program started.</param>
/// <param name="Requests">How many the program has sent.</param>
/// <param name="IsAtRest">Signed in, with every reply taken in and no complaint about one on the screen.</param>
public sealed record Situation(
    string Place,
    string Screen,
    string Progress,
    double Seconds,
    int Requests,
    bool IsAtRest,
    bool HasQuit
)
{
    public float Speed { get; } = Time.Scale;

    /// <summary>Whether the prologue is playing, a map is loading, or a battle is between its fights.</summary>
    public bool IsChanging { get; private init; }

    /// <summary>Runs inside the game.</summary>
    internal static Situation Read()
    {
        bool started = Main.Instance != null && Main.Instance.MainState >= MainState.Title;
        var state = started ? Main.Instance!.MainState : MainState.None;
        string screen = Sight.Screen();
        var step = started ? StoryManager.instance.subData : null;
        return new(
            step != null ? "Story"
                : screen == "none" ? $"{state}"
                : screen,
            screen,
            $"{state} {screen} {(state == MainState.Game ? BattleProgress() : "")} {step?.kind} {step?.IntBtnIdx} {step?.Text}",
            Time.UnscaledElapsed,
            Wiretap.Requests.Count,
            state == MainState.Menu && step == null && IsUpToDate(),
            Lifetime.IsQuitRequested
        )
        {
            IsChanging =
                state is MainState.Intro or MainState.LoadGame
                || state == MainState.Game
                    && BattleManager.instance.battleState is not (BattleState.Battle or BattleState.BattleResultUI),
        };
    }

    // What a new day brings, the lobby asks for. A presentation that holds the pointer back takes its reply in when it ends.
    static bool IsUpToDate() =>
        !NetManager.instance.bConnecting
        && Pointer.InputEnabled
        && PopUpManager.instance.get_PopNum() == 0
        && UserMain.instance.virtualMoneyTypeSaveDayNum == TimeManager.instance.DayNumber;

    static string BattleProgress()
    {
        var battle = BattleManager.instance;
        // A fight may last minutes, and gets somewhere as long as somebody is being hurt.
        float health = battle.battleState == BattleState.Battle ? Scenes.FindAll<ComponentController>().Sum(Health) : 0;
        return $"{battle.battleState} {battle.battleRound} {health}";

        static float Health(ComponentController unit) => unit.get_UnitData(StatType.Hp);
    }
}
