using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Window;

/// <summary>
/// Waits for the window's next event from the X server, which wakes the wait the moment it comes, rather than looking
/// every few milliseconds. Where the window is not on an X display, a wait is a short sleep.
/// </summary>
static unsafe class WindowEvents
{
    /// <summary>How long a wait lasts at most where events cannot be waited for.</summary>
    static readonly TimeSpan s_slice = TimeSpan.FromMilliseconds(4);

    static nint s_display;
    static int s_connection = -1;

    /// <summary>Finds the display's connection on the window's thread, once its OpenGL context is current.</summary>
    public static void Open()
    {
        try
        {
            s_display = PartialPresent.CurrentDisplay();
            s_connection = s_display == 0 ? -1 : XConnectionNumber(s_display);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            (s_display, s_connection) = (0, -1);
        }
    }

    /// <summary>Returns when an event waits to be polled, or after <paramref name="most"/>.</summary>
    public static void Wait(TimeSpan most)
    {
        if (s_connection < 0)
        {
            Thread.Sleep(most < s_slice ? most : s_slice);
            return;
        }
        // Events that the library has read already are not on the connection any more.
        if (XEventsQueued(s_display, QueuedAfterFlush) > 0)
            return;
        var wanted = new PollFd { Descriptor = s_connection, Events = PollIn };
        poll(&wanted, 1, Math.Max(0, (int)Math.Ceiling(most.TotalMilliseconds)));
    }

    const int QueuedAfterFlush = 2;
    const short PollIn = 1;

    [StructLayout(LayoutKind.Sequential)]
    struct PollFd
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [DllImport("libX11.so.6")]
    static extern int XConnectionNumber(nint display);

    [DllImport("libX11.so.6")]
    static extern int XEventsQueued(nint display, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int poll(PollFd* descriptors, nuint count, int milliseconds);
}
