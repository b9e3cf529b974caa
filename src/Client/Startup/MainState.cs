namespace Vantorel.Client.Startup;

/// <summary>In the order of a run: comparisons such as "at or past <see cref="Menu"/>" rely on it.</summary>
public enum MainState
{
    None,
    CheckLang,
    Init,
    Title,
    Intro,
    Menu,
    LoadGame,
    Game,
    EndGame,
}
