using System.Runtime.InteropServices;

namespace Desktop.Fonts;

/// <summary>
/// Hands the C heap's free pages back to the system. A software GL keeps textures in that heap; a
/// dropped glyph page (4 MiB) leaves its memory there, kept resident, and the next page is often
/// placed elsewhere, so each drop would add to the footprint. Linux's C library only; elsewhere nothing.
/// </summary>
internal static class NativeHeap
{
    private static bool unavailable;

    public static void Trim()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
