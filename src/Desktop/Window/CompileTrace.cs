using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Vantorel.Desktop.Window;

/// <summary>
/// Every method that the runtime compiles while the game runs, one line each with the time on the clock that the frame
/// trace uses, for whoever sets VANTOREL_COMPILE_TRACE to a file: what code compiled ahead left out, and when the game
/// paid for it. The runtime reports in batches on a thread of its own, so the times are when each was reported.
/// </summary>
public sealed class CompileTrace : EventListener
{
    const EventKeywords Compiling = (EventKeywords)0x10;
    const int MethodLoadVerbose = 143;

    static CompileTrace? s_listener;

    readonly StreamWriter _file;

    CompileTrace(StreamWriter file) => _file = file;

    /// <summary>Starts listening when the variable names a file; otherwise does nothing.</summary>
    public static void StartWhenAsked()
    {
        if (
            s_listener is not null
            || Environment.GetEnvironmentVariable("VANTOREL_COMPILE_TRACE") is not { Length: > 0 } path
        )
            return;
        s_listener = new CompileTrace(new StreamWriter(path, append: false) { AutoFlush = true });
        foreach (var source in EventSource.GetSources())
            s_listener.Watch(source);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Sources that exist before the constructor ends come here first, while the file is not yet set.
        if (_file is not null)
            Watch(source);
    }

    void Watch(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Compiling);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (
            written.EventId != MethodLoadVerbose
            || written.PayloadNames is not { } names
            || written.Payload is not { } values
        )
            return;
        string Field(string name) => names.IndexOf(name) is >= 0 and var at ? values[at]?.ToString() ?? "" : "";
        // When it was compiled, on the frame trace's clock: the report comes later.
        double at =
            Stopwatch.GetElapsedTime(0).TotalMilliseconds - (DateTime.UtcNow - written.TimeStamp).TotalMilliseconds;
        // The flags' tier: 1 is quick code on the path that called it, 3 and over is code compiled again in the background.
        long flags = long.TryParse(Field("MethodFlags"), out long parsed) ? parsed : 0;
        lock (_file)
            _file.WriteLine(
                $"{at:0.0} t{written.OSThreadId} tier{(flags >> 7) & 7} {Field("MethodNamespace")}::{Field("MethodName")} {Field("MethodSignature")}"
            );
    }
}
