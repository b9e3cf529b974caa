using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Vantorel.Server.Pipeline;

/// <summary>
/// How long the server spends on each request, from its body read to its reply made, for whoever listens to the meter
/// (the server bench): the time that passed, the processor time of the thread that answered it, which no wait
/// lengthens, and the time that thread waited, ready to run, for a processor that other work held. The round trip a
/// client measures adds the network, the client's own work and its scheduling. Nothing is measured while nobody listens.
/// </summary>
static class RequestTimes
{
    public const string MeterName = "Vantorel.Server";

    /// <summary>The tag that names the request.</summary>
    public const string RequestTag = "request";

    static readonly Meter Meter = new(MeterName);

    public static readonly Histogram<double> Elapsed = Meter.CreateHistogram<double>(
        "vantorel.server.request.elapsed",
        "ms"
    );

    public static readonly Histogram<double> Processor = Meter.CreateHistogram<double>(
        "vantorel.server.request.processor",
        "ms"
    );

    public static readonly Histogram<double> ReadyWaiting = Meter.CreateHistogram<double>(
        "vantorel.server.request.ready_waiting",
        "ms"
    );

    /// <summary>Where a request began, on each clock; a clock the system does not tell is negative.</summary>
    public readonly record struct Begun(long At, double Processor, double ReadyWaiting);

    /// <summary>The clocks as a request begins, or nothing while nobody listens.</summary>
    public static Begun? Start() =>
        Elapsed.Enabled ? new(Stopwatch.GetTimestamp(), ThreadProcessorMs(), ThreadReadyWaitingMs()) : null;

    public static void Record(NetRequest request, Begun? begun)
    {
        if (begun is not { } start)
            return;
        var tag = new KeyValuePair<string, object?>(RequestTag, request);
        Elapsed.Record(Stopwatch.GetElapsedTime(start.At).TotalMilliseconds, tag);
        if (start.Processor >= 0)
            Processor.Record(ThreadProcessorMs() - start.Processor, tag);
        if (start.ReadyWaiting >= 0)
            ReadyWaiting.Record(ThreadReadyWaitingMs() - start.ReadyWaiting, tag);
    }

    /// <summary>
    /// How long the calling thread has waited, ready to run, for a processor, in milliseconds: the second figure of its
    /// scheduler statistics, in nanoseconds; -1 where the system does not tell it.
    /// </summary>
    static double ThreadReadyWaitingMs()
    {
        const string Statistics = "/proc/thread-self/schedstat";
        try
        {
            return
                OperatingSystem.IsLinux()
                && File.ReadAllText(Statistics).Split(' ') is [_, var waited, ..]
                && long.TryParse(waited, CultureInfo.InvariantCulture, out var nanoseconds)
                ? nanoseconds / 1e6
                : -1;
        }
        catch (IOException)
        {
            return -1;
        }
    }

    const int ThreadClock = 3;

    struct Time
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ReadClock(int clock, out Time time);

    /// <summary>The calling thread's processor time so far, in milliseconds; -1 where the system does not tell it.</summary>
    static double ThreadProcessorMs() =>
        OperatingSystem.IsLinux() && ReadClock(ThreadClock, out var time) == 0
            ? time.Seconds * 1000.0 + time.Nanoseconds / 1e6
            : -1;
}
