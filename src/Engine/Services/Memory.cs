using System.Runtime.InteropServices;

namespace Vantorel.Engine.Services;

/// <summary>
/// Gives the room of dead objects back to the system. The collector keeps the room of a screen that has gone for good
/// when too little is made afterwards to start another collection, and the C heap keeps what the drawing library let go of
/// (the pixels of a released texture), so both are handed back at moments when a short pause shows nowhere. What a calm
/// game gives back of the C heap holds its thread for none of it, as a click may come at any moment: another thread hands
/// it back (<see cref="IsGivingBack"/>).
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
    /// Room that the collector may keep beyond what its heap fills while the game stands calm. It keeps room for the
    /// young to be made in, a region or two at rest; but a burst made while the game rests (a reply read, a store written)
    /// leaves the regions that it filled committed for good. So past this, at the next collection of the young the whole
    /// room is given back, once until the player acts again or <see cref="SpareSeconds"/> have gone by. The gaps left
    /// inside the heap count as spare too: a burst swept by a background collection leaves its dead room so, rather than
    /// as free regions, and the process holds it all the same.
    /// </summary>
    public const long SpareBytes = 3 * 1024 * 1024;

    /// <summary>How long a calm game keeps spare room past <see cref="SpareBytes"/> at least, after giving it back.</summary>
    public const double SpareSeconds = 20;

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
    /// has it collected whole once the player leaves it calm and it has stopped making (<see cref="Settle"/>). Otherwise what the building left alive, the screen's own and its garbage
    /// alike, moves up a generation at each collection of the young at rest, each time into newly committed regions, and
    /// the process grows for a minute after the screen stands.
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
    static bool s_spared;

    /// <summary>
    /// Set by a game that has its process to itself; without it a screen's going asks for nothing, so that games that share
    /// a process do not pause each other.
    /// </summary>
    public static bool GivesBackWhenCalm { get; set; }

    /// <summary>How often the room has been given back.</summary>
    internal static int GivenBack { get; private set; }

    /// <summary>How often what the game had made was settled, apart from the room that a screen owed on going.</summary>
    internal static int Settled { get; private set; }

    /// <summary>How often the young generation has been collected while the game stood calm.</summary>
    internal static int YoungCollected { get; private set; }

    /// <summary>Collects the whole heap at once, compacting it, and returns its free room and the C heap's.</summary>
    public static void GiveBack() => GiveBack(trimAside: false);

    /// <param name="trimAside">Whether the C heap is trimmed on another thread (<see cref="TrimAside"/>), as a calm game's is.</param>
    static void GiveBack(bool trimAside)
    {
        GivenBack++;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        (s_madeWhenGivenBack, s_givenBackAt) = (GC.GetTotalAllocatedBytes(), Time.UnscaledElapsed);
        if (trimAside)
            TrimAside();
        else
        {
            s_trimmedAt = Time.UnscaledElapsed;
            if (OperatingSystem.IsLinux())
                TrimNativeHeap();
        }
    }

    /// <summary>
    /// Collects the whole heap at once, compacting it, but keeps the room that the collector means to make the young in:
    /// given back, it would be taken again page by page as the screen rests.
    /// </summary>
    static void Settle()
    {
        Settled++;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        (s_madeWhenGivenBack, s_givenBackAt) = (GC.GetTotalAllocatedBytes(), Time.UnscaledElapsed);
        TrimAside();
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
    /// <see cref="SettleBytes"/> left behind is settled, and while it stays calm the young are kept few and spare room
    /// beyond <see cref="SpareBytes"/> is given back.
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
            (s_calmSince, s_pointer, s_settled, s_spared) = (Time.UnscaledElapsed, Input.MousePosition, false, false);
        if (Time.UnscaledElapsed - s_calmSince < CalmSeconds)
            return;
        if (s_owed)
        {
            (s_owed, s_settled) = (false, true);
            GiveBack(trimAside: true);
        }
        else if (!s_settled && IsQuiet() && GC.GetTotalAllocatedBytes() - s_madeWhenGivenBack >= SettleBytes)
        {
            s_settled = true;
            Settle();
        }
        else
            GiveBackSpareRoom();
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

    /// <summary>
    /// Spare room past <see cref="SpareBytes"/> is given back after a collection, the game's of the young or the
    /// runtime's own, as after a burst made at rest (a reply read, a store written): the game may make little after it,
    /// and its room would otherwise wait for the next collection of the young. Room found within
    /// <see cref="SpareSeconds"/> of the last giving back is given back once that while is over, whether or not anything
    /// was collected meanwhile.
    /// </summary>
    static void GiveBackSpareRoom()
    {
        bool collected = KeepYoungFew() | CollectedSinceLastLook();
        if (!collected && !s_spareWaits)
            return;
        bool due = !s_spared || Time.UnscaledElapsed - s_givenBackAt >= SpareSeconds;
        if (!collected && !due)
            return;
        var last = GC.GetGCMemoryInfo();
        // The heap's gaps too: where a background collection swept a burst, its room lies there, not in free regions.
        bool spare = last.TotalCommittedBytes - last.HeapSizeBytes + last.FragmentedBytes > SpareBytes;
        s_spareWaits = spare && !due;
        if (spare && due)
        {
            s_spared = true;
            GiveBack(trimAside: true);
        }
    }

    static bool s_spareWaits;

    static int s_collectionsSeen;

    static bool CollectedSinceLastLook()
    {
        int collections = GC.CollectionCount(0);
        bool collected = collections != s_collectionsSeen;
        s_collectionsSeen = collections;
        return collected;
    }

    /// <summary>A collection of the young alone, few of whom live long at rest, takes a fraction of a millisecond.</summary>
    /// <returns>Whether it collected them.</returns>
    static bool KeepYoungFew()
    {
        var (collections, made, now) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes(), Time.UnscaledElapsed);
        if (collections != s_young.Collections)
            s_young = (collections, made, now);
        else if (made - s_young.Made >= RestYoungBytes && now - s_young.Since >= YoungSeconds)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            YoungCollected++;
            s_young = (GC.CollectionCount(0), made, now);
            return true;
        }
        return false;
    }

    internal static void Reset()
    {
        (s_owed, s_young, s_settled, s_spared, s_quiet, s_sceneBuilding, s_spareWaits) = (
            false,
            default,
            false,
            false,
            default,
            false,
            false
        );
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
