using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Window;

/// <summary>
/// Where the process's memory lies, for whoever sets VANTOREL_MEMORY_TRACE to a file: a line after each frame's step and
/// after its picture, every frame for a few seconds after a scene switch and otherwise four times a second. Each gives
/// the time on the clock that every process on the machine shares, the scene, the resident and highest resident sizes,
/// the managed heap's size, what it has committed, its gaps and each generation after the last collection (young, middle,
/// old, large, pinned), the C heap's bytes in use (and of them those in blocks mapped apart) and free, what the card holds beside the atlas, the collections
/// so far by generation, the milliseconds that they have held the game's threads in all, and the number of the last that
/// held them for a whole collection. All sizes are in MiB. At each switch, a few seconds after it and every five seconds after that, a
/// line tells the most that was made meanwhile by type ("LOH:" for arrays large enough to be collected only with the whole
/// heap).
/// </summary>
static class MemoryTrace
{
    static readonly StreamWriter? s_file = Environment.GetEnvironmentVariable("VANTOREL_MEMORY_TRACE")
        is { Length: > 0 } path
        ? new StreamWriter(path, append: false) { AutoFlush = true }
        : null;

    const double EverySeconds = 0.25,
        AfterSwitchSeconds = 4;

    const double MadeEverySeconds = 5;

    static long s_lastAt;
    static long s_madeToldAt;
    static long s_switchedAt;
    static int s_switches = -1;
    static bool s_told;

    public static bool IsOn => s_file is not null;

    static readonly Allocations? s_allocations = s_file is null ? null : new();

    /// <summary>What was made, by type, from the runtime's samples of about every 100 KB.</summary>
    sealed class Allocations : System.Diagnostics.Tracing.EventListener
    {
        readonly Dictionary<string, long> _bytes = [];

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(
                    source,
                    System.Diagnostics.Tracing.EventLevel.Verbose,
                    (System.Diagnostics.Tracing.EventKeywords)1
                );
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs data)
        {
            if (
                data.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true
                || data.Payload is null
            )
                return;
            int name = data.PayloadNames!.IndexOf("TypeName"),
                amount = data.PayloadNames.IndexOf("AllocationAmount64"),
                kind = data.PayloadNames.IndexOf("AllocationKind");
            if (name < 0 || amount < 0)
                return;
            string key =
                (kind >= 0 && Convert.ToInt32(data.Payload[kind]) == 1 ? "LOH:" : "") + (string)data.Payload[name]!;
            lock (_bytes)
                _bytes[key] = _bytes.GetValueOrDefault(key) + Convert.ToInt64(data.Payload[amount]);
        }

        public string Take()
        {
            lock (_bytes)
            {
                string top = string.Join(
                    " ",
                    _bytes
                        .OrderByDescending(pair => pair.Value)
                        .Take(16)
                        .Select(pair => $"{pair.Key}:{pair.Value / 1048576.0:0.0}")
                );
                _bytes.Clear();
                return top;
            }
        }
    }

    public static void Sample(string phase, Func<string> held)
    {
        if (s_file is null)
            return;
        long now = Stopwatch.GetTimestamp();
        if (Scenes.Switches != s_switches)
        {
            s_file.WriteLine($"made before the switch: {s_allocations?.Take()}");
            (s_switches, s_switchedAt, s_told) = (Scenes.Switches, now, false);
        }
        if (!s_told && Stopwatch.GetElapsedTime(s_switchedAt, now).TotalSeconds >= AfterSwitchSeconds)
        {
            (s_told, s_madeToldAt) = (true, now);
            s_file.WriteLine($"made after the switch: {s_allocations?.Take()}");
        }
        else if (s_told && Stopwatch.GetElapsedTime(s_madeToldAt, now).TotalSeconds >= MadeEverySeconds)
        {
            // At rest too, so that what a standing screen keeps making shows by type.
            s_madeToldAt = now;
            s_file.WriteLine($"made meanwhile: {s_allocations?.Take()}");
        }
        bool afterSwitch = Stopwatch.GetElapsedTime(s_switchedAt, now).TotalSeconds < AfterSwitchSeconds;
        if (!afterSwitch && Stopwatch.GetElapsedTime(s_lastAt, now).TotalSeconds < EverySeconds)
            return;
        s_lastAt = now;
        var (rss, hwm) = (0.0, 0.0);
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                rss = Kilobytes(line) / 1024;
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                hwm = Kilobytes(line) / 1024;
        var gc = GC.GetGCMemoryInfo();
        var native = NativeHeapNow();
        s_file.WriteLine(
            $"{Stopwatch.GetElapsedTime(0, now).TotalMilliseconds:0.0} {phase} {Scenes.Current} rss={rss:0.0} hwm={hwm:0.0}"
                + $" heap={gc.HeapSizeBytes / 1048576.0:0.0} committed={gc.TotalCommittedBytes / 1048576.0:0.0}"
                + $" frag={gc.FragmentedBytes / 1048576.0:0.0}"
                + $" gens={string.Join('/', Enumerable.Range(0, 5).Select(g => (gc.GenerationInfo[g].SizeAfterBytes / 1048576.0).ToString("0.0")))}"
                + $" native={(native.Used + native.Mapped) / 1048576.0:0.0} mapped={native.Mapped / 1048576.0:0.0} nativefree={native.Free / 1048576.0:0.0}"
                + $" {held()} gc={GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}"
                + $" paused={GC.GetTotalPauseDuration().TotalMilliseconds:0.0}"
                + $" whole={GC.GetGCMemoryInfo(GCKind.FullBlocking).Index}"
        );
    }

    static double Kilobytes(string line) =>
        double.Parse(
            line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
            System.Globalization.CultureInfo.InvariantCulture
        );

    [StructLayout(LayoutKind.Sequential)]
    struct NativeHeap
    {
        public nuint Arena,
            Chunks,
            SmallBlocks,
            MappedBlocks,
            Mapped,
            MaxUsed,
            FastFree,
            Used,
            Free,
            Releasable;
    }

    static (long Used, long Mapped, long Free) NativeHeapNow()
    {
        try
        {
            var info = MallocInfo();
            return ((long)info.Used, (long)info.Mapped, (long)info.Free);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern NativeHeap MallocInfo();
}
