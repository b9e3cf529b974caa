using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Window;

/// <summary>
/// Puts a part of the drawn picture on the screen without swapping buffers, where the X server's OpenGL can: the picture
/// then stays in the back buffer between frames, so a frame that changes a little is drawn and sent only where it changed,
/// with no copy of the whole picture kept aside and put back each time.
/// </summary>
static unsafe class PartialPresent
{
    static nint s_display;
    static nint s_drawable;
    static delegate* unmanaged<nint, nint, int, int, int, int, void> s_copy;

    /// <summary>Looks for the way on the window's thread, once its OpenGL context is current; false where there is none.</summary>
    public static bool Open()
    {
        try
        {
            s_display = glXGetCurrentDisplay();
            s_drawable = glXGetCurrentDrawable();
            if (s_display == 0 || s_drawable == 0)
                return false;
            string extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(s_display, 0)) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
                return false;
            var name = "glXCopySubBufferMESA\0"u8;
            fixed (byte* bytes = name)
                s_copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)glXGetProcAddressARB(bytes);
            OpenFences();
            return s_copy != null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Shows the area of the back buffer, in window pixels from the bottom left; the back buffer keeps its picture.</summary>
    public static void Show(Rect area, Vector2 window)
    {
        var low = Vector2.Max(area.Min, Vector2.Zero);
        var high = Vector2.Min(area.Max, window);
        if (high.X <= low.X || high.Y <= low.Y)
            return;
        s_copy(s_display, s_drawable, (int)low.X, (int)low.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
    }

    /// <summary>
    /// Sets the drawing that is asked for going and waits until it is done, a millisecond at a time for as long as
    /// <paramref name="goOn"/> allows; false where it is given up before. A driver without fences answers true at once,
    /// and showing the picture then waits for it.
    /// </summary>
    public static bool AwaitDrawn(Func<bool> goOn)
    {
        if (s_fence == null)
            return true;
        nint fence = s_fence(SyncGpuCommandsComplete, 0);
        try
        {
            for (uint flags = SyncFlushCommands; ; flags = 0)
            {
                switch (s_wait(fence, flags, SliceNanoseconds))
                {
                    case TimeoutExpired:
                        if (!goOn())
                            return false;
                        break;
                    default:
                        return true;
                }
            }
        }
        finally
        {
            s_delete(fence);
        }
    }

    static delegate* unmanaged<uint, uint, nint> s_fence;
    static delegate* unmanaged<nint, uint, ulong, uint> s_wait;
    static delegate* unmanaged<nint, void> s_delete;

    static void OpenFences()
    {
        fixed (byte* name = "glFenceSync\0"u8)
            s_fence = (delegate* unmanaged<uint, uint, nint>)glXGetProcAddressARB(name);
        fixed (byte* name = "glClientWaitSync\0"u8)
            s_wait = (delegate* unmanaged<nint, uint, ulong, uint>)glXGetProcAddressARB(name);
        fixed (byte* name = "glDeleteSync\0"u8)
            s_delete = (delegate* unmanaged<nint, void>)glXGetProcAddressARB(name);
        if (s_wait == null || s_delete == null)
            s_fence = null;
    }

    const uint SyncGpuCommandsComplete = 0x9117,
        SyncFlushCommands = 1,
        TimeoutExpired = 0x911B;

    const ulong SliceNanoseconds = 1_000_000;

    /// <summary>The X display of the current OpenGL context, on the window's thread; 0 for none.</summary>
    public static nint CurrentDisplay() => glXGetCurrentDisplay();

    const string Library = "libGL.so.1";

    [DllImport(Library)]
    static extern nint glXGetCurrentDisplay();

    [DllImport(Library)]
    static extern nint glXGetCurrentDrawable();

    [DllImport(Library)]
    static extern nint glXQueryExtensionsString(nint display, int screen);

    [DllImport(Library)]
    static extern nint glXGetProcAddressARB(byte* name);
}
