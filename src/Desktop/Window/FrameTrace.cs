/*
 * Builds one text line per frame in a shared buffer: Begin clears it and sets the frame's start,
 * Mark and Note append to it, and End adds what the runtime did and writes it out. Without a trace
 * file, each of these returns at once. The state is static and unlocked, so the calls must come
 * from one thread at a time, in that order. Separately, FrameTraceStats walks a draw list to
 * estimate how many pixels its flat triangles fill.
 */
using System.Diagnostics;

namespace Vantorel.Desktop.Window;

/// <summary>
/// Where a frame's time goes, one line a frame, for whoever sets VANTOREL_FRAME_TRACE to a file: each mark is the
/// milliseconds since the frame began, and the frame's start is given on the clock that every process on the machine shares.
/// </summary>
static class FrameTrace
{
    static readonly StreamWriter? s_file = Environment.GetEnvironmentVariable("VANTOREL_FRAME_TRACE")
        is { Length: > 0 } path
        ? new StreamWriter(path, append: false) { AutoFlush = true }
        : null;

    static readonly System.Text.StringBuilder s_line = new();
    static long s_start;

    /// <summary>
    /// Arguments are evaluated even when tracing is off, so callers check this before they work out
    /// a costly note.
    /// </summary>
    public static bool IsOn => s_file is not null;

    public static void Begin(long start)
    {
        if (s_file is null)
            return;
        s_start = start;
        s_line.Clear().Append(Stopwatch.GetElapsedTime(0, start).TotalMilliseconds.ToString("0.0"));
    }

    /// <summary>
    /// Times run from the frame's start, not from the mark before: poll=1.5 then step=6.0 means
    /// that the step took 4.5 ms.
    /// </summary>
    public static void Mark(string what)
    {
        if (s_file is null)
            return;
        s_line
            .Append(' ')
            .Append(what)
            .Append('=')
            .Append(Stopwatch.GetElapsedTime(s_start).TotalMilliseconds.ToString("0.0"));
    }

    public static void Note(string what, object value)
    {
        if (s_file is null)
            return;
        s_line.Append(' ').Append(what).Append(':').Append(value);
    }

    /// <summary>
    /// The runtime's running totals at the last End. They start at zero, so the first line counts
    /// everything since the process began.
    /// </summary>
    static TimeSpan s_jitTime;
    static long s_jitted;
    static int s_collections;

    public static void End()
    {
        if (s_file is null)
            return;
        var (jitTime, jitted, collections) = (
            System.Runtime.JitInfo.GetCompilationTime(),
            System.Runtime.JitInfo.GetCompiledMethodCount(),
            GC.CollectionCount(0)
        );
        Note("jit", $"{(jitTime - s_jitTime).TotalMilliseconds:0.0}ms/{jitted - s_jitted}");
        Note("gc", collections - s_collections);
        (s_jitTime, s_jitted, s_collections) = (jitTime, jitted, collections);
        s_file.WriteLine(s_line.ToString());
    }
}

static class FrameTraceStats
{
    /// <summary>The pixels that the list's flat triangles cover, overlaps counted each time, and its solid commands.</summary>
    public static (double FlatPixels, int Solids, int Commands) Of(DrawList list)
    {
        double pixels = 0;
        int solids = 0;
        foreach (ref readonly var pass in list.Passes)
        {
            var camera = pass.Camera;
            var viewProjection = camera.View * camera.Projection;
            var viewport = camera.PixelRect;
            for (int index = pass.First; index < pass.First + pass.Count; index++)
            {
                ref readonly var command = ref list.Commands[index];
                if (command.Mesh is not null)
                {
                    solids++;
                    continue;
                }
                var vertices = list.Vertices.Slice(command.First, command.Count);
                // Vertices left over after the last full triple are ignored: seven make two
                // triangles.
                for (int first = 0; first + 3 <= vertices.Length; first += 3)
                {
                    Span<Vector2> corners = stackalloc Vector2[3];
                    for (int corner = 0; corner < 3; corner++)
                    {
                        var clip = Vector4.Transform(new Vector4(vertices[first + corner].Position, 1), viewProjection);
                        // Maps -1..1 to pixels: 0.5 across a width of 800 gives 600. The
                        // viewport's own position is left out, as only differences between corners
                        // count.
                        corners[corner] = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * viewport.Size;
                    }
                    var (a, b) = (corners[1] - corners[0], corners[2] - corners[0]);
                    // Half the cross product of two edges, made positive so that winding does not
                    // matter: (100, 0) and (0, 50) give 2500.
                    pixels += Math.Abs(a.X * b.Y - a.Y * b.X) / 2;
                }
            }
        }
        return (pixels, solids, list.Commands.Length);
    }
}
