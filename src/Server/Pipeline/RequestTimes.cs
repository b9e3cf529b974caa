using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Runtime.InteropServices;

namespace Vantorel.Server.Pipeline;

/// <summary>
/// How long the server spends on each request, from its body read to its reply made, for whoever listens to the meter
/// (the server bench): the time that passed, and the processor time of the thread that answered it, which a wait for
/// the processor, the writer or a lock does not lengthen. The round trip a client measures adds the network, the
/// client's own work and its scheduling. Nothing is measured while nobody listens.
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

    /// <summary>The moment and the thread's processor time as a request begins, or nothing while nobody listens.</summary>
    public static (long At, double Processor)? Start() =>
        Elapsed.Enabled ? (Stopwatch.GetTimestamp(), ThreadProcessorMs()) : null;

    public static void Record(NetRequest request, (long At, double Processor)? start)
    {
        if (start is not var (at, processor))
            return;
        var tag = new KeyValuePair<string, object?>(RequestTag, request);
        Elapsed.Record(Stopwatch.GetElapsedTime(at).TotalMilliseconds, tag);
        if (processor >= 0)
            Processor.Record(ThreadProcessorMs() - processor, tag);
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
