using System.Runtime;
using System.Runtime.InteropServices;

namespace Vantorel.Engine.Tests.Services;

public class MemoryTests : EngineTest
{
    /// <summary>
    /// As much as a game holds, some tens of megabytes in small objects: the collector collects a heap much smaller than
    /// that whole at once, where it asks for one in the background, and keeps other room for its young.
    /// </summary>
    static readonly byte[][] s_held = [.. Enumerable.Range(0, 300_000).Select(_ => new byte[64])];

    public MemoryTests()
    {
        GC.KeepAlive(s_held);
        Memory.GivesBackWhenCalm = true;
    }

    public override void Dispose()
    {
        (Memory.GivesBackWhenCalm, Lifetime.IsInAction) = (false, false);
        base.Dispose();
    }

    [Fact]
    public void Room_is_given_back_once_after_the_player_has_left_the_game_calm()
    {
        int before = Memory.GivenBack;
        Memory.GiveBackOnceCalm();
        Memory.GiveBackOnceCalm();
        Host.Run(0.8f);
        Assert.Equal(before, Memory.GivenBack);
        Host.Run(0.4f);
        Assert.Equal(before + 1, Memory.GivenBack);
        Host.Run(2);
        Assert.Equal(before + 1, Memory.GivenBack);
    }

    [Fact]
    public void A_press_a_key_or_a_pointer_move_puts_the_giving_back_off_and_a_battle_holds_it()
    {
        int before = Memory.GivenBack;
        Memory.GiveBackOnceCalm();
        Host.Run(0.8f);
        InputFeed.MoveMouse(new(300, 200));
        Host.Run(0.8f);
        InputFeed.SetKey(Key.Space, true);
        Host.Run(0.8f);
        InputFeed.SetKey(Key.Space, false);
        Lifetime.IsInAction = true;
        Host.Run(3);
        Assert.Equal(before, Memory.GivenBack);
        Lifetime.IsInAction = false;
        Host.Run(1.2f);
        Assert.Equal(before + 1, Memory.GivenBack);
    }

    [Fact]
    public void What_a_scene_left_is_collected_before_the_next_is_built_in_a_game_that_has_its_process_alone()
    {
        foreach (bool alone in (bool[])[true, false])
        {
            Memory.GivesBackWhenCalm = alone;
            var left = LoadHolding("Battle");
            Host.Step();
            bool aliveAsNextIsBuilt = true;
            Scenes.Load(
                new Template(
                    "Lobby",
                    () =>
                    {
                        aliveAsNextIsBuilt = left.TryGetTarget(out _);
                        return new Node("Lobby");
                    }
                )
            );
            Assert.Equal(!alone, aliveAsNextIsBuilt);
        }
    }

    [Fact]
    public void A_new_scene_is_settled_in_the_background_once_it_stops_making_even_while_a_battle_is_fought()
    {
        Lifetime.IsInAction = true;
        int before = Memory.ScenesSettled;
        Scenes.Load(new Template("Battle", () => new Node("Battle")));
        // Still being built: pictures painted, a map shaped.
        RestMaking(seconds: 2, step: 0.25f);
        Assert.Equal(before, Memory.ScenesSettled);
        Host.Run(1.5f);
        Assert.Equal(before + 1, Memory.ScenesSettled);
        // Once a scene.
        RestMaking(seconds: 1, step: 0.25f);
        Host.Run(1.5f);
        Assert.Equal(before + 1, Memory.ScenesSettled);
    }

    [Fact]
    public void A_busy_game_that_has_made_much_has_what_outlived_the_young_and_was_let_go_of_taken_back_while_it_is_busy()
    {
        Lifetime.IsInAction = true;
        var old = LetGoOfOld();
        // Much made, all of it dying young, as while a battle is built: no collection of the young takes back the old.
        for (long made = 0; made < Memory.BusyBytes + (8 << 20); made += 1 << 20)
        {
            for (int piece = 0; piece < 64; piece++)
                GC.KeepAlive(new byte[16 * 1024 - 64]);
            Host.Step();
        }
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Host.Step();
                    return !old.TryGetTarget(out _);
                },
                TimeSpan.FromSeconds(30)
            ),
            "What was let go of is still held."
        );
    }

    /// <summary>Something that outlived the young, as what a building holds until it is done, and is then let go of.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<byte[]> LetGoOfOld()
    {
        var old = new byte[64 * 1024 - 64];
        for (int collected = 0; collected < 8 && GC.GetGeneration(old) < 2; collected++)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        Assert.Equal(2, GC.GetGeneration(old));
        return new(old);
    }

    /// <summary>Apart, so that no variable of the test holds the scene.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<byte[]> LoadHolding(string scene)
    {
        var held = new byte[4 << 20];
        Scenes.Load(
            new Template(
                scene,
                () =>
                {
                    var root = new Node(scene);
                    root.Add(new Holder { Held = held });
                    return root;
                }
            )
        );
        return new(held);
    }

    sealed class Holder : Behaviour
    {
        public byte[] Held = [];
    }

    [Fact]
    public void A_game_that_shares_its_process_asks_for_nothing()
    {
        Memory.GivesBackWhenCalm = false;
        Assert.Equal(GCLatencyMode.Interactive, GCSettings.LatencyMode);
        var (before, young) = (Memory.GivenBack, Memory.YoungCollected);
        Memory.GiveBackOnceCalm();
        RestMaking(seconds: 3, step: 0.25f);
        Assert.Equal(before, Memory.GivenBack);
        Assert.Equal(young, Memory.YoungCollected);
    }

    [Fact]
    public void A_calm_game_that_makes_a_little_each_second_has_its_young_collected_each_time()
    {
        Host.Run(1.2f);
        int before = GC.CollectionCount(0);
        RestMaking(seconds: 8, step: 1);
        // Left to itself, the collector would let the young take up several times as much before it collected them.
        Assert.InRange(GC.CollectionCount(0) - before, 7, 10);
    }

    [Fact]
    public void The_young_are_left_alone_while_the_player_moves_and_collected_at_most_each_second_while_the_game_is_busy()
    {
        Host.Run(1.2f);
        int before = Memory.YoungCollected;
        RestMaking(seconds: 3, step: 0.1f, move: true);
        Assert.Equal(before, Memory.YoungCollected);

        Host.Run(1.2f);
        before = Memory.YoungCollected;
        int collections = GC.CollectionCount(0);
        RestMaking(seconds: 3, step: 0.1f);
        // Where the collector's own budget for the young is small (it follows the processor's cache), it collects them
        // itself as fast as this is made, and the game need add none; it never adds more than one a second.
        Assert.InRange(Memory.YoungCollected - before, 0, 3);
        Assert.InRange(GC.CollectionCount(0) - collections, 1, int.MaxValue);
    }

    [Fact]
    public void What_a_burst_at_rest_made_is_collected_once_it_stops_and_the_next_after_a_while_or_once_the_player_acts()
    {
        Host.Run(1.2f);
        int before = Collected;
        Burst();
        Assert.Equal(before + 1, Collected);
        // Another soon after waits a while, and is then collected though nothing more was made.
        Burst();
        Assert.Equal(before + 1, Collected);
        Host.Run((float)Memory.SettleSeconds);
        Assert.Equal(before + 2, Collected);
        Host.Run((float)Memory.SettleSeconds);
        Assert.Equal(before + 2, Collected);

        InputFeed.MoveMouse(new(300, 200));
        Host.Run(0.1f);
        Burst();
        Assert.Equal(before + 3, Collected);
    }

    /// <summary>
    /// A burst at rest, as a reply read or the world's residents living their minute: far more made than lives on, and
    /// then a few calm seconds.
    /// </summary>
    void Burst()
    {
        var kept = new List<byte[]>();
        for (int i = 0; i < 48 * 1024; i++)
            if (new byte[1000] is var made && i % 4 == 0)
                kept.Add(made);
        kept.Clear();
        Host.Run(2.5f);
    }

    /// <summary>The calm game's collections of what it made: none is owed in these tests.</summary>
    static int Collected => Memory.GivenBack + Memory.Settled;

    [Fact]
    public void What_a_screen_has_just_built_is_settled_once_the_game_stands_calm_and_has_stopped_making()
    {
        Host.Run(1.2f);
        InputFeed.MoveMouse(new(300, 200));
        Host.Run(0.1f);
        int before = Memory.Settled,
            givenBack = Memory.GivenBack;
        // Built: far more made than lives on, and then pictures painted behind it for a while.
        var kept = new List<byte[]>();
        for (int i = 0; i < 8 * 1024; i++)
            if (new byte[1000] is var made && i % 4 == 0)
                kept.Add(made);
        RestMaking(seconds: 2, step: 0.25f);
        Assert.Equal(before, Memory.Settled);
        // Not before a second after the painting's last frame; then once. The test process's own threads may make a
        // little meanwhile, which puts it off, and where the collector kept much spare room its giving back, the
        // stronger collection, may come first and stand for it.
        Host.Run(0.6f);
        Assert.Equal(before, Memory.Settled);
        Host.Run(4.4f);
        int settled = Memory.Settled - before;
        Assert.InRange(settled, 0, 1);
        Assert.InRange(settled + Memory.GivenBack - givenBack, 1, 2);
        GC.KeepAlive(kept);

        // Acted on again, a game that has made little since gives nothing back.
        InputFeed.MoveMouse(new(310, 200));
        Host.Run(2);
        Assert.Equal(before + settled, Memory.Settled);
    }

    [Fact]
    public void A_calm_game_collects_in_the_background_and_never_stops_its_threads_for_a_whole_collection()
    {
        // Nor does the collector choose one by itself.
        Assert.Equal(GCLatencyMode.SustainedLowLatency, GCSettings.LatencyMode);
        var (whole, background) = (Collections(GCKind.FullBlocking), Collections(GCKind.Background));
        var (givenBack, settled) = (Memory.GivenBack, Memory.Settled);
        // A screen goes, and its room is owed.
        Memory.GiveBackOnceCalm();
        Host.Run(1.2f);
        // Another is built: far more made than lives on, then pictures painted behind it for a while.
        InputFeed.MoveMouse(new(300, 200));
        var kept = new List<byte[]>();
        for (int i = 0; i < 8 * 1024; i++)
            if (new byte[1000] is var made && i % 4 == 0)
                kept.Add(made);
        RestMaking(seconds: 2, step: 0.25f);
        Host.Run(5);
        GC.KeepAlive(kept);
        // A burst at rest, a while after.
        Host.Run((float)Memory.SettleSeconds);
        Burst();
        Assert.InRange(Memory.GivenBack - givenBack + Memory.Settled - settled, 3, int.MaxValue);
        Assert.Equal(whole, Collections(GCKind.FullBlocking));
        Assert.True(
            SpinWait.SpinUntil(() => Collections(GCKind.Background) > background, TimeSpan.FromSeconds(30)),
            "No collection ran in the background."
        );
    }

    static long Collections(GCKind kind) => GC.GetGCMemoryInfo(kind).Index;

    [Fact]
    public void A_calm_game_whose_heap_holds_much_loose_room_has_it_compacted_once()
    {
        Host.Run(1.2f);
        var old = LeaveGapsAmongTheOld(Memory.LooseBytes * 3 / 2);
        var (compacted, whole) = (Memory.Compacted, Collections(GCKind.FullBlocking));
        Memory.GiveBackOnceCalm();
        Host.Run(1.2f);
        Assert.Equal(compacted + 1, Memory.Compacted);
        Assert.NotEqual(whole, Collections(GCKind.FullBlocking));
        var given = GC.GetGCMemoryInfo();
        Assert.InRange(given.FragmentedBytes, 0, Memory.LooseBytes / 4);
        // Compacted, it has little loose again: the next screen's going is collected in the background.
        Memory.GiveBackOnceCalm();
        Host.Run(1.2f);
        Assert.Equal(compacted + 1, Memory.Compacted);
        GC.KeepAlive(old);
    }

    /// <summary>
    /// Old objects, as a closed screen's building left among the old, of which every other has died and been swept
    /// where it lay: gaps of this many bytes in all.
    /// </summary>
    static byte[][] LeaveGapsAmongTheOld(long gaps)
    {
        // The collector may compact rather than sweep: then the gaps are made again.
        for (int tries = 0; tries < 20; tries++)
        {
            var old = new byte[2 * gaps / 1000][];
            for (int i = 0; i < old.Length; i++)
                old[i] = new byte[1000 - 24];
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            for (int i = 1; i < old.Length; i += 2)
                old[i] = null!;
            long since = GC.GetGCMemoryInfo().Index;
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (GC.GetGCMemoryInfo(GCKind.Background).Index <= since && Collections(GCKind.FullBlocking) <= since)
            {
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "The collection of the old never ended.");
                Thread.Sleep(10);
            }
            if (GC.GetGCMemoryInfo().FragmentedBytes > Memory.LooseBytes)
                return old;
        }
        Assert.Fail("No collection swept the gaps.");
        return [];
    }

    [Fact]
    public void A_calm_game_hands_back_every_few_seconds_the_pages_that_freed_blocks_of_the_C_heap_still_hold()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Settled first, as a screen that has stood a while; then the drawing frees blocks that it had written.
        Host.Run(3);
        var freed = FreedInTheMiddleOfTheHeap();
        try
        {
            Assert.InRange(ResidentShare(freed.Blocks), 0.9, 1);
            Host.Run((float)Memory.TrimSeconds + 1);
            Memory.AwaitGivenBack();
            Assert.InRange(ResidentShare(freed.Blocks), 0, 0.25);
            // While the player acts, nothing is handed back.
            var again = FreedInTheMiddleOfTheHeap();
            for (int step = 0; step < 40; step++)
            {
                InputFeed.MoveMouse(new(100 + step, 200));
                Host.Run(0.25f);
            }
            Assert.InRange(ResidentShare(again.Blocks), 0.9, 1);
            Marshal.FreeHGlobal(again.Cap);
        }
        finally
        {
            Marshal.FreeHGlobal(freed.Cap);
        }
    }

    [Fact]
    public void A_click_that_comes_while_a_calm_game_gives_back_is_answered_by_the_next_frame()
    {
        if (!OperatingSystem.IsLinux())
            return;
        new Node("Camera") { Position = new(-2000, 0, -5000) }.Add(new Camera { Orthographic = true, Far = 7000 });
        var box = new Node("Button") { Position = new(-2000, 0, 0) };
        box.Add(new BoxCollider { Size = new(100, 100, 0) });
        var heard = new List<string>();
        box.Add<Button>().Click += () => heard.Add($"click, giving back {Memory.IsGivingBack}");
        var held = new TaskCompletionSource();
        Memory.BeforeTrimAside = () => held.Task;
        try
        {
            // Calm long enough for the C heap's free room to be handed back, and held there under way.
            Host.Run((float)Memory.TrimSeconds + 1);
            Assert.True(Memory.IsGivingBack);
            InputFeed.MoveMouse(new(640, 360));
            InputFeed.SetButton(MouseButton.Left, true);
            Host.Step();
            InputFeed.SetButton(MouseButton.Left, false);
            Host.Step();
            Assert.Equal(["click, giving back True"], heard);
        }
        finally
        {
            held.SetResult();
            Memory.BeforeTrimAside = null;
            Memory.AwaitGivenBack();
        }
        Assert.False(Memory.IsGivingBack);
    }

    const int FreedBlock = 16 * 1024;

    /// <summary>
    /// Blocks of the C heap written and freed, with one still held after them, so that their room stays in the middle of
    /// the heap as what a frame's drawing frees does, rather than at its end, which the heap gives back by itself.
    /// </summary>
    static (nint[] Blocks, nint Cap) FreedInTheMiddleOfTheHeap()
    {
        var (blocks, written) = (new nint[2048], Enumerable.Repeat((byte)1, FreedBlock).ToArray());
        for (int i = 0; i < blocks.Length; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(FreedBlock);
            Marshal.Copy(written, 0, blocks[i], FreedBlock);
        }
        // The one that lies last stays held.
        var cap = blocks.Max();
        blocks = [.. blocks.Where(block => block != cap)];
        foreach (var block in blocks)
            Marshal.FreeHGlobal(block);
        return (blocks, cap);
    }

    /// <summary>Of the whole pages inside the blocks, the share that the process still holds.</summary>
    static double ResidentShare(nint[] blocks)
    {
        long page = Environment.SystemPageSize;
        var (pages, resident) = (0L, 0L);
        var held = new byte[FreedBlock / page + 1];
        foreach (var block in blocks)
        {
            long first = (block + page - 1) / page * page,
                end = (block + FreedBlock) / page * page;
            if (end <= first)
                continue;
            int count = (int)((end - first) / page);
            Assert.Equal(0, mincore((nint)first, (nuint)(end - first), held));
            pages += count;
            resident += held.Take(count).Count(flags => (flags & 1) != 0);
        }
        return (double)resident / pages;
    }

    [DllImport("libc")]
    static extern int mincore(nint start, nuint length, byte[] resident);

    /// <summary>Makes a little more than <see cref="Memory.RestYoungBytes"/> of short-lived small arrays every step.</summary>
    void RestMaking(float seconds, float step, bool move = false)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / step); i++)
        {
            for (long made = 0; made < Memory.RestYoungBytes * 9 / 8; made += 1024)
                GC.KeepAlive(new byte[1000]);
            if (move)
                InputFeed.MoveMouse(new(100 + i, 200));
            Host.Run(step);
        }
    }
}
