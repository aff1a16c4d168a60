using Engine;

/// <summary>
/// The phone's vibrator: a one-shot vibration of some milliseconds. A desktop has none, so each
/// length is noted once in the log and nothing else happens; tests may plug in a device.
/// </summary>
public static class PhoneVibrator
{
    private static readonly HashSet<long> logged = new();

    /// <summary>A vibrator to drive; null on a desktop.</summary>
    public static Action<long>? Device;

    public static bool IsPrepared { get; private set; }

    /// <summary>Done once at start-up.</summary>
    public static void Init() => IsPrepared = true;

    public static void Vibrate(long milliseconds)
    {
        if (Device != null)
        {
            Device(milliseconds);
            return;
        }
        if (logged.Add(milliseconds)) Log.Info("[ShakePhone] no vibrator here: a " + milliseconds + " ms vibration is skipped");
    }

    internal static void Reset()
    {
        Device = null;
        logged.Clear();
        IsPrepared = false;
    }
}
