using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Notices the window being destroyed from outside the game (xdotool windowclose, a tool that
/// tears the window down instead of asking it to close). Xlib's own handler ends the process on
/// the first error about the dead window, before the game can save; this one takes the errors
/// about our window itself, so the host can quit the ordinary way, with its save. Every other
/// error goes on to the handler that was there before. Only for SDL's X11 driver.
/// </summary>
internal sealed class X11WindowLoss : IDisposable
{
    private const uint SysWmX11 = 2;

    private readonly IntPtr display;
    private readonly nuint window;
    private readonly ErrorHandler handler;
    private IntPtr previous;
    private ErrorHandler? chained;
    private bool installed;
    private int suspect;
    private bool lost;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    private X11WindowLoss(IntPtr display, nuint window)
    {
        this.display = display;
        this.window = window;
        handler = OnError; // kept alive by this object while Xlib holds the pointer
    }

    /// <summary>The X window under SDL's window.</summary>
    public nuint Window => window;

    /// <summary>The trap on the window's X errors, or nothing when the window is not an X11 one.</summary>
    public static X11WindowLoss? TryInstall(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero) return null;
        try
        {
            // SDL_SysWMinfo: the version asked for, the subsystem, then for X11 the display and the window.
            var info = new byte[128];
            info[0] = 2;
            if (SDL_GetWindowWMInfo(sdlWindow, info) == 0) return null;
            if (BitConverter.ToUInt32(info, 4) != SysWmX11) return null;
            var loss = new X11WindowLoss((IntPtr)BitConverter.ToInt64(info, 8), (nuint)BitConverter.ToUInt64(info, 16));
            loss.previous = XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(loss.handler));
            if (loss.previous != IntPtr.Zero) loss.chained = Marshal.GetDelegateForFunctionPointer<ErrorHandler>(loss.previous);
            loss.installed = true;
            return loss;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Engine.Log.Warning($"host: cannot watch the window's X errors ({e.Message}); a window destroyed from outside ends the game unsaved");
            return null;
        }
    }

    /// <summary>
    /// True once the window is gone. An error about the window only makes it suspect; the window
    /// is asked for here, outside Xlib's handler, before the game is told.
    /// </summary>
    public bool IsLost()
    {
        if (lost) return true;
        if (Interlocked.Exchange(ref suspect, 0) == 0) return false;
        var attributes = new byte[256];
        lost = XGetWindowAttributes(display, window, attributes) == 0;
        return lost;
    }

    private int OnError(IntPtr d, IntPtr e)
    {
        // XErrorEvent: type, the display, then the resource the failed request named.
        if ((nuint)Marshal.ReadIntPtr(e, 16) == window)
        {
            Interlocked.Exchange(ref suspect, 1);
            return 0;
        }
        return chained?.Invoke(d, e) ?? 0;
    }

    public void Dispose()
    {
        if (!installed) return;
        installed = false;
        XSetErrorHandler(previous);
    }

    [DllImport("libSDL2-2.0.so.0")]
    private static extern int SDL_GetWindowWMInfo(IntPtr window, byte[] info);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(IntPtr handler);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowAttributes(IntPtr display, nuint window, byte[] attributes);
}
