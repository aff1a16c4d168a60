/// <summary>Switches for testers, set from the debug page.</summary>
public static class DebugUtils
{
    /// <summary>The device language when first read; the debug page writes it and nothing else reads it.</summary>
    public static int curLanguage = Global.GetDeviceLanguage();

    /// <summary>When on, the puzzle answers itself: no butterflies, no free big-hint prompt, overlap cells jump away.</summary>
    public static bool autoAnswer = false;

    public static bool showClearLevel = true;

    public static void init() { }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        curLanguage = Global.GetDeviceLanguage();
        autoAnswer = false;
        showClearLevel = true;
    }
}
