namespace Vantorel.Engine.Core;

/// <summary>Pausing, resuming and quitting the whole program.</summary>
public static class Lifetime
{
    public static bool IsPaused { get; private set; }

    /// <summary>The host ends the program after the frame in which this became true.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Set while the game shows action that must move at the full frame rate, as a battle does. Otherwise a window may show
    /// the movement of a menu that the player leaves alone at a lower rate, while the frames go on at the full one.
    /// </summary>
    public static bool IsInAction { get; set; }

    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>The host calls this when the window is minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        foreach (var behaviour in Scenes.FindAll<Behaviour>())
            if (behaviour != null)
                behaviour.NotifyPause(paused);
        Settings.Flush();
    }

    /// <summary>The host calls this once, after the last frame.</summary>
    public static void Quit()
    {
        foreach (var behaviour in Scenes.FindAll<Behaviour>())
            if (behaviour != null)
                behaviour.NotifyQuit();
        Settings.Flush();
    }

    internal static void Reset() => IsPaused = IsQuitRequested = IsInAction = false;
}
