using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>Asks SDL whether the window is minimised, and minimises or hides it; the framework does neither.</summary>
internal static class SdlWindowState
{
    private const uint WindowMinimized = 0x40;
    private static bool unavailable;

    public static bool IsMinimized(IntPtr window)
    {
        if (unavailable || window == IntPtr.Zero) return false;
        try
        {
            return (SDL_GetWindowFlags(window) & WindowMinimized) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Engine.Log.Warning($"host: cannot read the window state from SDL ({e.Message}); minimising will not pause the game");
            return false;
        }
    }

    /// <summary>Minimises the window; false when SDL cannot be reached.</summary>
    public static bool Minimize(IntPtr window) => Call(window, SDL_MinimizeWindow, "minimise the window");

    /// <summary>Takes the window off the screen at once (the game still runs); false when SDL cannot be reached.</summary>
    public static bool Hide(IntPtr window) => Call(window, SDL_HideWindow, "hide the window");

    // One call on the window; the first failure to reach SDL turns every later one off.
    private static bool Call(IntPtr window, Action<IntPtr> call, string what)
    {
        if (unavailable || window == IntPtr.Zero) return false;
        try
        {
            call(window);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Engine.Log.Warning($"host: cannot reach SDL to {what} ({e.Message})");
            return false;
        }
    }

    /// <summary>The refresh rate of the display the window is on, or null when SDL does not know it.</summary>
    public static int? RefreshRate(IntPtr window)
    {
        if (unavailable || window == IntPtr.Zero) return null;
        try
        {
            int display = SDL_GetWindowDisplayIndex(window);
            if (display < 0 || SDL_GetCurrentDisplayMode(display, out var mode) != 0) return null;
            return mode.RefreshRate > 0 ? mode.RefreshRate : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Engine.Log.Warning($"host: cannot read the display mode from SDL ({e.Message})");
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }

    [DllImport("libSDL2-2.0.so.0")]
    private static extern uint SDL_GetWindowFlags(IntPtr window);

    [DllImport("libSDL2-2.0.so.0")]
    private static extern int SDL_GetWindowDisplayIndex(IntPtr window);

    [DllImport("libSDL2-2.0.so.0")]
    private static extern int SDL_GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    [DllImport("libSDL2-2.0.so.0")]
    private static extern void SDL_MinimizeWindow(IntPtr window);

    [DllImport("libSDL2-2.0.so.0")]
    private static extern void SDL_HideWindow(IntPtr window);
}
