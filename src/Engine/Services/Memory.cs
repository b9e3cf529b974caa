using System.Runtime;
using System.Runtime.InteropServices;

namespace Vantorel.Engine.Services;

/// <summary>
/// Gives the room of dead objects back to the system. The collector keeps the room of a screen that has gone for good
/// when too little is made afterwards to start another collection, and the C heap keeps what the drawing library let go of
/// (the pixels of a released texture), so both are handed back at moments when a short pause shows nowhere. A calm game
/// holds its thread for none of it, as a click may come at any moment: its heap is collected in the background, while
/// the game draws and answers, and another thread hands the C heap's room back (<see cref="IsGivingBack"/>). Only a scene
/// switch, a game that asks for it (<see cref="GiveBack"/>) while it loads, and a calm game whose heap has come to hold
/// <see cref="LooseBytes"/> that it has no use for stop it for a collection compacted whole.
/// </summary>
public static class Memory
{
    /// <summary>How long the player leaves the game alone, after a screen has gone, before its room is given back.</summary>
    public const double CalmSeconds = 1;

    /// <summary>
    /// While the game stands calm, the young generation is collected each time this much has been made since its last
    /// collection. A screen at rest makes a little for each frame it draws, and left to itself the collector lets that
    /// run through its whole budget for the young, some tens of megabytes, every page of it new to the process.
    /// </summary>
    public const long RestYoungBytes = 2 * 1024 * 1024;

    /// <summary>
    /// The young are collected so at most this often: a game that makes more meanwhile, as while a screen is built or a
    /// picture painted behind a calm one, is busy rather than resting, and its collector keeps its own pace.
    /// </summary>
    public const double YoungSeconds = 1;

    /// <summary>
    /// How long a calm game waits, after it has had its heap collected, before it has what it made since collected again
    /// (<see cref="SettleBytes"/>): a burst made while the game rests (a reply read, a store written, the world's
    /// residents living their minute) leaves what outlived the young in the old generation, where it would pile up until
    /// the collector came by itself.
    /// </summary>
    public const double SettleSeconds = 20;

    /// <summary>
    /// Room that the collector may keep, committed beyond what its heap holds or swept into its gaps, before a calm
    /// game's collection compacts the heap after all and gives it back. A collection in the background sweeps what died
    /// where it lies, and what a closed screen's building left among the old stays there as gaps that only the next
    /// objects to grow old fill; past this much the process would hold tens of megabytes that it has no use for, and the
    /// collector would come to compact them by itself at a moment of its own, as a blocking collection. Below it, a
    /// screen at rest is collected in the background for some minutes of bursts, and a closed screen of the big
    /// account's is compacted once.
    /// </summary>
    public const long LooseBytes = 24 << 20;

    /// <summary>How often a calm game's collection found so much room loose that it compacted the heap.</summary>
    internal static int Compacted { get; private set; }

    static double s_givenBackAt = double.NegativeInfinity;

    /// <summary>
    /// How often a calm game hands the C heap's free room back to the system. Drawing a frame takes and frees blocks of
    /// the C heap in the drawing library, which land anywhere in its free room; each page that they touch stays in the
    /// process after they are freed, so a screen at rest would take a little more of it every second, megabytes a minute,
    /// until something collected the heap whole. Given back every few seconds, it costs about a millisecond.
    /// </summary>
    public const double TrimSeconds = 5;

    static double s_trimmedAt = double.NegativeInfinity;

    /// <summary>
    /// A game that has made this much since its heap was last collected whole, as a screen that has just been built has,
    /// has it collected whole once the player leaves it calm and it has stopped making (<see cref="Settle"/>), and so
    /// again at rest at most every <see cref="SettleSeconds"/>. Otherwise what the building left alive, the screen's own
    /// and its garbage alike, moves up a generation at each collection of the young at rest, each time into newly
    /// committed regions, and the process grows for a minute after the screen stands.
    /// </summary>
    public const long SettleBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Past this much made since the heap was last collected whole, a busy game has it collected whole in the
    /// background. Building a battle or a screen makes large arrays (pixels on their way to the card, meshes shaped, music
    /// made) and much that outlives the young, which only a whole collection takes back; left to its own pace the
    /// collector lets some tens of megabytes of them pile up before it comes, beside all that the new scene holds.
    /// </summary>
    public const long BusyBytes = 16 << 20;

    static (int Collections, long Made) s_whole;

    /// <summary>How often the heap was collected whole in the background because much had been made.</summary>
    internal static int BusyCollected { get; private set; }

    static long s_madeWhenGivenBack;
    static (long Made, double Since) s_quiet;

    static bool s_owed;
    static double s_calmSince;
    static Vector2 s_pointer;
    static (int Collections, long Made, double Since) s_young;
    static bool s_settled;

    /// <summary>
    /// Set by a game that has its process to itself; without it a screen's going asks for nothing, so that games that share
    /// a process do not pause each other. Such a game also has the collector keep to collections that stop it briefly
    /// (of the young, and of the old in the background) wherever it chooses its own moment, since a click may come at
    /// any: the ones that the game asks for itself at a scene switch still compact.
    /// </summary>
    public static bool GivesBackWhenCalm
    {
        get;
        set
        {
            field = value;
            GCSettings.LatencyMode = value ? GCLatencyMode.SustainedLowLatency : GCLatencyMode.Interactive;
        }
    }

    /// <summary>How often the room has been given back.</summary>
    internal static int GivenBack { get; private set; }

    /// <summary>How often what the game had made was settled, apart from the room that a screen owed on going.</summary>
    internal static int Settled { get; private set; }

    /// <summary>How often the young generation has been collected while the game stood calm.</summary>
    internal static int YoungCollected { get; private set; }

    /// <summary>
    /// Collects the whole heap at once, compacting it, and returns its free room and the C heap's. It stops every
    /// thread of the game for as long as it takes (some tens of milliseconds for a large account), so it is for moments
    /// when nobody waits, such as a scene that is still loading; a calm game collects in the background instead.
    /// </summary>
    public static void GiveBack()
    {
        GivenBack++;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        (s_madeWhenGivenBack, s_givenBackAt, s_trimmedAt) = (
            GC.GetTotalAllocatedBytes(),
            Time.UnscaledElapsed,
            Time.UnscaledElapsed
        );
        if (OperatingSystem.IsLinux())
            TrimNativeHeap();
    }

    /// <summary>
    /// Collects the whole heap in the background, as a calm game does, with its room and the C heap's: the game's thread
    /// goes on drawing and answering meanwhile, held only for the moments in which the collector looks at what it holds.
    /// A compacting collection would give more of its room back, but it holds every thread of the game until it is done,
    /// some tens of milliseconds for a large account, and a click that came meanwhile would wait for it. What it leaves
    /// spare stays the collector's to make the next objects in, so a screen at rest does not grow for it; only once that
    /// room passes <see cref="LooseBytes"/> is it compacted after all.
    /// </summary>
    public static void GiveBackAside()
    {
        GivenBack++;
        CollectAside();
    }

    static void CollectAside()
    {
        var last = GC.GetGCMemoryInfo();
        if (last.TotalCommittedBytes - last.HeapSizeBytes + last.FragmentedBytes > LooseBytes)
        {
            Compacted++;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        else
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        (s_madeWhenGivenBack, s_givenBackAt) = (GC.GetTotalAllocatedBytes(), Time.UnscaledElapsed);
        TrimAside();
    }

    /// <summary>
    /// Collects the whole heap once what a screen's building made has stopped, in the background as a calm game does
    /// (<see cref="GiveBackAside"/>).
    /// </summary>
    static void Settle()
    {
        Settled++;
        CollectAside();
    }

    /// <summary>
    /// Collects what a scene left as it is switched for another, in a game that has the process to itself: a battle, or
    /// the lobby a battle was entered from, is dead once it is destroyed, and the next scene is built in its room rather
    /// than beside it. The room is kept, as the next scene needs it at once.
    /// </summary>
    public static void LetGoOfScene()
    {
        if (!GivesBackWhenCalm)
            return;
        ScenesLetGo++;
        s_sceneBuilding = true;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        (s_madeWhenGivenBack, s_givenBackAt) = (GC.GetTotalAllocatedBytes(), Time.UnscaledElapsed);
        s_trimmedAt = Time.UnscaledElapsed;
        if (OperatingSystem.IsLinux())
            TrimNativeHeap();
    }

    /// <summary>How often what a left scene owned was collected at its switch.</summary>
    internal static int ScenesLetGo { get; private set; }

    /// <summary>How often what the building of a new scene left was collected once it stood.</summary>
    internal static int ScenesSettled { get; private set; }

    static bool s_sceneBuilding;

    /// <summary>Gives the room back once the game has stood calm for <see cref="CalmSeconds"/>: no press, key, pointer move or battle.</summary>
    public static void GiveBackOnceCalm()
    {
        if (!GivesBackWhenCalm)
            return;
        (s_owed, s_calmSince, s_pointer) = (true, Time.UnscaledElapsed, Input.MousePosition);
    }

    /// <summary>
    /// At the end of each frame: what is owed is given back once the game stands calm, or else what a game that has made
    /// <see cref="SettleBytes"/> left behind is settled, and while it stays calm the young are kept few.
    /// </summary>
    internal static void Step()
    {
        if (!GivesBackWhenCalm)
            return;
        CollectWholeWhenMuchMade();
        // A new scene's building leaves much behind it (pictures painted, maps shaped, music made) where a battle, which
        // makes almost nothing as it is fought, would not collect it whole before its end: once the scene has stopped
        // making, that is collected in the background, without a pause in the battle.
        if (s_sceneBuilding && IsQuiet())
        {
            (s_sceneBuilding, s_madeWhenGivenBack) = (false, GC.GetTotalAllocatedBytes());
            ScenesSettled++;
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            TrimAside();
        }
        if (Lifetime.IsInAction || Input.MouseHeld() || Input.AnyKeyDown || Input.MousePosition != s_pointer)
            (s_calmSince, s_pointer, s_settled) = (Time.UnscaledElapsed, Input.MousePosition, false);
        if (Time.UnscaledElapsed - s_calmSince < CalmSeconds)
            return;
        if (s_owed)
        {
            (s_owed, s_settled) = (false, true);
            GiveBackAside();
        }
        else if (
            (!s_settled || Time.UnscaledElapsed - s_givenBackAt >= SettleSeconds)
            && IsQuiet()
            && GC.GetTotalAllocatedBytes() - s_madeWhenGivenBack >= SettleBytes
        )
        {
            s_settled = true;
            Settle();
        }
        else
            KeepYoungFew();
        if (Time.UnscaledElapsed - s_trimmedAt >= TrimSeconds)
            TrimAside();
    }

    static void CollectWholeWhenMuchMade()
    {
        var (collections, made) = (GC.CollectionCount(2), GC.GetTotalAllocatedBytes());
        if (collections != s_whole.Collections)
            s_whole = (collections, made);
        else if (made - s_whole.Made >= BusyBytes)
        {
            BusyCollected++;
            s_whole = (collections, made);
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            // What the building freed of the C heap (pictures painted, meshes uploaded) goes back with it.
            TrimAside();
        }
    }

    /// <summary>
    /// Has the C heap take each large block from the system and give it back when it is freed, rather than keep its room
    /// for the next: the pixels of a large picture on their way to the card, a painting's canvas. Otherwise the heap
    /// learns from each such block to keep the next, and what a battle's building freed stays in the process.
    /// </summary>
    public static void GiveLargeBlocksBackAtOnce()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
            // Each arena keeps the free room between what it still holds; the threads that paint and draw share a few.
            mallopt(ArenaMax, Arenas);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it keeps to its own rule.
        }
    }

    /// <summary>The least a block has that the C heap takes from the system apart.</summary>
    const int LargeBlock = 256 * 1024;

    /// <summary>The C heap's arenas at most, which threads that allocate at once share.</summary>
    const int Arenas = 4;

    const int MmapThreshold = -3,
        ArenaMax = -8;

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    static extern int mallopt(int parameter, int value);

    /// <summary>
    /// Whether the game has made less than <see cref="RestYoungBytes"/> for <see cref="CalmSeconds"/>: a screen that
    /// still fills in, or pictures painted behind it, are let finish before what they leave is settled.
    /// </summary>
    static bool IsQuiet()
    {
        var (made, now) = (GC.GetTotalAllocatedBytes(), Time.UnscaledElapsed);
        if (made - s_quiet.Made >= RestYoungBytes || now < s_quiet.Since)
            s_quiet = (made, now);
        return now - s_quiet.Since >= CalmSeconds;
    }

    /// <summary>A collection of the young alone, few of whom live long at rest, takes a fraction of a millisecond.</summary>
    static void KeepYoungFew()
    {
        var (collections, made, now) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes(), Time.UnscaledElapsed);
        if (collections != s_young.Collections)
            s_young = (collections, made, now);
        else if (made - s_young.Made >= RestYoungBytes && now - s_young.Since >= YoungSeconds)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            YoungCollected++;
            s_young = (GC.CollectionCount(0), made, now);
        }
    }

    internal static void Reset()
    {
        (s_owed, s_young, s_settled, s_quiet, s_sceneBuilding) = (false, default, false, default, false);
        (s_madeWhenGivenBack, s_givenBackAt, s_whole, s_trimmedAt) = (
            0,
            double.NegativeInfinity,
            default,
            double.NegativeInfinity
        );
        // The clock starts again from nought.
        s_calmSince = 0;
    }

    /// <summary>The C heap's free room handed back on another thread, or the last such, done.</summary>
    static Task s_aside = Task.CompletedTask;

    /// <summary>Whether the C heap's free room is being handed back on another thread.</summary>
    internal static bool IsGivingBack => !s_aside.IsCompleted;

    /// <summary>Awaited on the other thread before the C heap is trimmed, so that a test can hold a giving back under way.</summary>
    internal static Func<Task>? BeforeTrimAside { get; set; }

    /// <summary>Waits until what another thread is handing back has been handed back.</summary>
    internal static void AwaitGivenBack() => s_aside.GetAwaiter().GetResult();

    /// <summary>
    /// Hands the C heap's free room back on another thread: it walks every arena's free room and hands back page by page
    /// what it finds, which takes long on a busy machine, and a click that came meanwhile would wait for it. The heap locks
    /// each arena while it trims it, so the game's own blocks stay safe. One at a time; one asked for while another is
    /// under way is that one.
    /// </summary>
    static void TrimAside()
    {
        s_trimmedAt = Time.UnscaledElapsed;
        if (!OperatingSystem.IsLinux() || !s_aside.IsCompleted)
            return;
        var before = BeforeTrimAside;
        s_aside = Task.Run(async () =>
        {
            if (before is not null)
                await before();
            TrimNativeHeap();
        });
    }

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
