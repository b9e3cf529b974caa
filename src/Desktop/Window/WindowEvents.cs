using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Window;

/// <summary>
/// Waits for the window's next event from the X server, which wakes the wait the moment it comes, rather than looking
/// every few milliseconds; <see cref="Wake"/> ends a wait from any thread. Where the window is not on an X display, a wait
/// is a short sleep.
/// </summary>
static unsafe class WindowEvents
{
    /// <summary>How long a wait lasts at most where events cannot be waited for.</summary>
    static readonly TimeSpan s_slice = TimeSpan.FromMilliseconds(4);

    static nint s_display;
    static int s_connection = -1;

    /// <summary>A counter that <see cref="Wake"/> raises, which a wait watches beside the display's connection.</summary>
    static int s_woken = -1;

    static readonly ManualResetEventSlim s_wokenSlice = new();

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
        if (s_connection >= 0 && s_woken < 0)
            s_woken = eventfd(0, NonBlocking | CloseOnExec);
    }

    /// <summary>Ends the wait that is going on, or the next one, from any thread.</summary>
    public static void Wake()
    {
        if (s_woken >= 0)
        {
            ulong one = 1;
            write(s_woken, &one, sizeof(ulong));
        }
        else
            s_wokenSlice.Set();
    }

    /// <summary>Returns when an event waits to be polled, <see cref="Wake"/> is called, or after <paramref name="most"/>.</summary>
    public static void Wait(TimeSpan most)
    {
        if (s_connection < 0)
        {
            s_wokenSlice.Wait(most < s_slice ? most : s_slice);
            s_wokenSlice.Reset();
            return;
        }
        // Events that the library has read already are not on the connection any more.
        if (XEventsQueued(s_display, QueuedAfterFlush) > 0)
            return;
        var wanted = stackalloc PollFd[2];
        wanted[0] = new PollFd { Descriptor = s_connection, Events = PollIn };
        wanted[1] = new PollFd { Descriptor = s_woken, Events = PollIn };
        poll(wanted, s_woken < 0 ? 1u : 2u, Math.Max(0, (int)Math.Ceiling(most.TotalMilliseconds)));
        if (s_woken >= 0 && (wanted[1].Returned & PollIn) != 0)
        {
            ulong count;
            read(s_woken, &count, sizeof(ulong));
        }
    }

    /// <summary>
    /// Whether a press or release of a button or key has reached the window and is still to be polled: a picture begun now
    /// would be out of date before it showed. Only on the window's thread; nothing is taken from the queue.
    /// </summary>
    public static bool PressWaiting
    {
        get
        {
            if (s_connection < 0)
                return false;
            s_pressSeen = false;
            XEvent scratch;
            // The test takes nothing, so this only reads what has come and looks through the queue.
            XCheckIfEvent(s_display, &scratch, &IsPress, 0);
            return s_pressSeen;
        }
    }

    static bool s_pressSeen;

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static int IsPress(nint display, XEvent* xEvent, nint argument)
    {
        if (xEvent->Type is KeyPress or KeyRelease or ButtonPress or ButtonRelease)
            s_pressSeen = true;
        return 0;
    }

    const int KeyPress = 2,
        KeyRelease = 3,
        ButtonPress = 4,
        ButtonRelease = 5;

    const int QueuedAfterFlush = 2;
    const short PollIn = 1;
    const int NonBlocking = 0x800,
        CloseOnExec = 0x80000;

    [StructLayout(LayoutKind.Sequential)]
    struct PollFd
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    /// <summary>Xlib's event, a union of 24 longs whose first field is its type.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    struct XEvent
    {
        [FieldOffset(0)]
        public int Type;
    }

    [DllImport("libX11.so.6")]
    static extern int XConnectionNumber(nint display);

    [DllImport("libX11.so.6")]
    static extern int XEventsQueued(nint display, int mode);

    [DllImport("libX11.so.6")]
    static extern int XCheckIfEvent(
        nint display,
        XEvent* returned,
        delegate* unmanaged[Cdecl]<nint, XEvent*, nint, int> predicate,
        nint argument
    );

    [DllImport("libc", SetLastError = true)]
    static extern int poll(PollFd* descriptors, nuint count, int milliseconds);

    [DllImport("libc")]
    static extern int eventfd(uint initial, int flags);

    [DllImport("libc")]
    static extern nint write(int descriptor, void* buffer, nuint count);

    [DllImport("libc")]
    static extern nint read(int descriptor, void* buffer, nuint count);
}
