using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests.Support;

/// <summary>
/// A virtual X server of the tests' own (Xvfb), and a client on it that acts on the game's window
/// as a window manager or a tool does: the close request a window manager sends for its close
/// button (a WM_DELETE_WINDOW message), or the window destroyed from outside.
/// </summary>
public sealed class XServer : IDisposable
{
    private readonly Process? server;

    public XServer()
    {
        if (XTheoryAttribute.SkipReason != null) return;
        var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "800x1400x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb started but named no display");
        Display = ":" + number.Trim();
    }

    /// <summary>The server's display name, for DISPLAY.</summary>
    public string Display { get; } = "";

    /// <summary>The top-level window of the process, once it has one (null before).</summary>
    public ulong? WindowOf(int pid)
    {
        using var c = new Client(Display);
        return c.Find(XDefaultRootWindow(c.Handle), (ulong)pid);
    }

    /// <summary>What a window manager sends for its close button: WM_PROTOCOLS with WM_DELETE_WINDOW.</summary>
    public void AskToClose(ulong window)
    {
        using var c = new Client(Display);
        var e = new long[24]; // XClientMessageEvent, padded to the size of an XEvent
        e[0] = ClientMessage;
        e[4] = (long)window;
        e[5] = (long)XInternAtom(c.Handle, "WM_PROTOCOLS", false);
        e[6] = 32; // format
        e[7] = (long)XInternAtom(c.Handle, "WM_DELETE_WINDOW", false);
        if (XSendEvent(c.Handle, window, false, 0, e) == 0) throw new InvalidOperationException("the close message was not sent");
        XSync(c.Handle, false);
    }

    /// <summary>What xdotool windowclose does: the window is destroyed under the program's feet.</summary>
    public void Destroy(ulong window)
    {
        using var c = new Client(Display);
        XDestroyWindow(c.Handle, window);
        XSync(c.Handle, false);
    }

    public void Dispose()
    {
        if (server == null) return;
        try { if (!server.HasExited) server.Kill(); server.WaitForExit(); }
        catch (InvalidOperationException) { }
        server.Dispose();
    }

    private sealed class Client : IDisposable
    {
        public Client(string display)
        {
            Handle = XOpenDisplay(display);
            if (Handle == IntPtr.Zero) throw new InvalidOperationException($"cannot open X display {display}");
        }

        public IntPtr Handle { get; }

        // A window manager puts the client window inside its frame: the whole tree is searched.
        public ulong? Find(ulong window, ulong pid)
        {
            if (Pid(window) == pid) return window;
            if (XQueryTree(Handle, window, out _, out _, out var kids, out uint count) == 0) return null;
            try
            {
                for (int i = 0; i < count; i++)
                    if (Find((ulong)Marshal.ReadInt64(kids, i * 8), pid) is ulong found) return found;
                return null;
            }
            finally
            {
                if (kids != IntPtr.Zero) XFree(kids);
            }
        }

        private ulong? Pid(ulong window)
        {
            var atom = XInternAtom(Handle, "_NET_WM_PID", true);
            if (atom == 0) return null;
            if (XGetWindowProperty(Handle, window, atom, 0, 1, false, XaCardinal, out _, out int format, out ulong items, out _, out var data) != 0) return null;
            try
            {
                return data != IntPtr.Zero && items == 1 && format == 32 ? (ulong)Marshal.ReadInt64(data) : null;
            }
            finally
            {
                if (data != IntPtr.Zero) XFree(data);
            }
        }

        public void Dispose() => XCloseDisplay(Handle);
    }

    private const int ClientMessage = 33;
    private const ulong XaCardinal = 6;

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long mask, long[] e);
    [DllImport("libX11.so.6")] private static extern int XDestroyWindow(IntPtr display, ulong window);
    [DllImport("libX11.so.6")] private static extern int XSync(IntPtr display, bool discard);
    [DllImport("libX11.so.6")] private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, bool delete,
        ulong type, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
}

/// <summary>A table of tests that need a virtual X server (Xvfb and libX11); skipped, saying why, without them.</summary>
public sealed class XTheoryAttribute : TheoryAttribute
{
    private static readonly Lazy<string?> skipReason = new(Probe);

    public XTheoryAttribute()
    {
        if (skipReason.Value is string reason) Skip = reason;
    }

    internal static string? SkipReason => skipReason.Value;

    private static string? Probe()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "no libX11.so.6 here: the real window-manager close is not tried (apt-get install libx11-6)";
        NativeLibrary.Free(x11);
        bool found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "Xvfb")));
        return found ? null : "no Xvfb here: the real window-manager close is not tried (apt-get install xvfb)";
    }
}
