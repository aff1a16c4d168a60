using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>Asks SDL whether the window is minimised; the framework doesn't say.</summary>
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
    public static bool Minimize(IntPtr window)
    {
        if (unavailable || window == IntPtr.Zero) return false;
        try
        {
            SDL_MinimizeWindow(window);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Engine.Log.Warning($"host: cannot reach SDL to minimise the window ({e.Message})");
            return false;
        }
    }

    [DllImport("libSDL2-2.0.so.0")]
    private static extern uint SDL_GetWindowFlags(IntPtr window);

    [DllImport("libSDL2-2.0.so.0")]
    private static extern void SDL_MinimizeWindow(IntPtr window);
}
