using System.Runtime.InteropServices;

namespace Vantorel.Engine.Services;

/// <summary>
/// Gives the room of dead objects back to the system. The collector keeps the room of a screen that has gone for good
/// when too little is made afterwards to start another collection, and the C heap keeps what the drawing library let go of
/// (the pixels of a released texture), so both are handed back at moments when a short pause shows nowhere.
/// </summary>
public static class Memory
{
    /// <summary>How long the player leaves the game alone, after a screen has gone, before its room is given back.</summary>
    public const double CalmSeconds = 1;

    static bool s_owed;
    static double s_calmSince;
    static Vector2 s_pointer;

    /// <summary>
    /// Set by a game that has its process to itself; without it a screen's going asks for nothing, so that games that share
    /// a process do not pause each other.
    /// </summary>
    public static bool GivesBackWhenCalm { get; set; }

    /// <summary>How often the room has been given back.</summary>
    internal static int GivenBack { get; private set; }

    /// <summary>Collects the whole heap at once, compacting it, and returns its free room and the C heap's.</summary>
    public static void GiveBack()
    {
        GivenBack++;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            TrimNativeHeap();
    }

    /// <summary>Gives the room back once the game has stood calm for <see cref="CalmSeconds"/>: no press, key, pointer move or battle.</summary>
    public static void GiveBackOnceCalm()
    {
        if (!GivesBackWhenCalm)
            return;
        (s_calmSince, s_pointer) = (Time.UnscaledElapsed, Input.MousePosition);
        if (s_owed)
            return;
        s_owed = true;
        Frame.Post(WaitForCalm);
    }

    static void WaitForCalm()
    {
        if (!s_owed)
            return;
        if (Lifetime.IsInAction || Input.MouseHeld() || Input.AnyKeyDown || Input.MousePosition != s_pointer)
            (s_calmSince, s_pointer) = (Time.UnscaledElapsed, Input.MousePosition);
        if (Time.UnscaledElapsed - s_calmSince < CalmSeconds)
        {
            Frame.Post(WaitForCalm);
            return;
        }
        s_owed = false;
        GiveBack();
    }

    internal static void Reset() => s_owed = false;

    static void TrimNativeHeap()
    {
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it returns its room by itself.
        }
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    static extern int malloc_trim(nuint pad);
}
