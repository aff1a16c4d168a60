using System.Runtime.InteropServices;
using Engine;

namespace Desktop.Hosting;

/// <summary>One left-button edge or move as the window reported it, in window pixels.</summary>
public readonly record struct WindowPointerEdge(PointerPhase Phase, int X, int Y);

/// <summary>
/// Collects the left button's presses, releases and moves from SDL's event stream as they are
/// pumped, so a press and release between two frames (a quick touchpad tap) both arrive; polling
/// the button once a frame would see neither. It also notes every request to close the window,
/// so the host ends the game on it whatever else the frame held.
/// </summary>
internal sealed class SdlPointerEdges : IDisposable
{
    private const uint Quit = 0x100, WindowEvent = 0x200, MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte WindowClose = 14;
    private const byte LeftButton = 1;
    private const uint TouchMouseId = uint.MaxValue;

    private readonly List<WindowPointerEdge> queued = new();
    private readonly EventFilter filter;
    private bool installed;
    private int closeAsked;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    private SdlPointerEdges()
    {
        filter = OnEvent; // kept alive by this object while SDL holds the pointer
    }

    /// <summary>The watch on SDL's events, or nothing when SDL cannot be reached (the host then polls).</summary>
    public static SdlPointerEdges? TryInstall()
    {
        var edges = new SdlPointerEdges();
        try
        {
            SDL_AddEventWatch(edges.filter, IntPtr.Zero);
            edges.installed = true;
            return edges;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Engine.Log.Warning($"host: cannot watch SDL's mouse events ({e.Message}); a very quick tap may be missed");
            return null;
        }
    }

    /// <summary>Moves the edges gathered since the last call into <paramref name="into"/>.</summary>
    public void Drain(List<WindowPointerEdge> into)
    {
        lock (queued) { into.AddRange(queued); queued.Clear(); }
    }

    /// <summary>True once for each run of close requests since the last call.</summary>
    public bool TakeCloseRequest() => Interlocked.Exchange(ref closeAsked, 0) != 0;

    private int OnEvent(IntPtr userData, IntPtr e)
    {
        try
        {
            uint type = (uint)Marshal.ReadInt32(e, 0);
            // The window's close button (or the system's quit): type, timestamp, windowID, then the window event's kind.
            if (type == Quit || (type == WindowEvent && Marshal.ReadByte(e, 12) == WindowClose))
            {
                // SDL follows the last window's close with a quit of its own.
                Engine.Log.Info(type == Quit ? "host: SDL asks the game to quit" : "host: the window is asked to close");
                Interlocked.Exchange(ref closeAsked, 1);
                return 1;
            }
            if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)) return 1;
            // Both layouts: type, timestamp, windowID, which; then button fields or the held state.
            uint which = (uint)Marshal.ReadInt32(e, 12);
            if (which == TouchMouseId && type == MouseMotion) return 1;
            WindowPointerEdge edge;
            if (type == MouseMotion)
            {
                edge = new WindowPointerEdge(PointerPhase.Move, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
            }
            else
            {
                if (Marshal.ReadByte(e, 16) != LeftButton) return 1;
                var phase = type == MouseButtonDown ? PointerPhase.Down : PointerPhase.Up;
                edge = new WindowPointerEdge(phase, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
            }
            lock (queued) queued.Add(edge);
        }
        catch (Exception ex)
        {
            Engine.Log.Warning("host: unreadable mouse event: " + ex.Message);
        }
        return 1;
    }

    public void Dispose()
    {
        if (!installed) return;
        installed = false;
        try { SDL_DelEventWatch(filter, IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libSDL2-2.0.so.0")]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport("libSDL2-2.0.so.0")]
    private static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userData);
}
