using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>A plain message window for a player who started the game from a desktop, with no terminal to read.</summary>
internal static class SdlMessageBox
{
    private const uint Error = 0x10;

    /// <summary>Shows the message and waits for it to be closed; false when SDL cannot show one.</summary>
    public static bool ShowError(string title, string message)
    {
        try
        {
            return SDL_ShowSimpleMessageBox(Error, title, message, IntPtr.Zero) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libSDL2-2.0.so.0")]
    private static extern int SDL_ShowSimpleMessageBox(uint flags,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);
}
