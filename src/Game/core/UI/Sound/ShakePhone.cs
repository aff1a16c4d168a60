/// <summary>Vibrations by strength, while the player's vibration switch is on.</summary>
public static class ShakePhone
{
    public const long LightMs = 30;
    public const long MediumMs = 2000;
    public const long HeavyMs = 3000;

    public static void ShakeLight() => Shake(LightMs);
    public static void ShakeMedium() => Shake(MediumMs);
    public static void ShakeHeavy() => Shake(HeavyMs);

    /// <summary>One vibration of <paramref name="doTime"/> ms, switch or not; the other arguments are unused.</summary>
    public static void DoAndroidShake(long waitTime, long doTime, bool isCircle) => PhoneVibrator.Vibrate(doTime);

    private static void Shake(long ms)
    {
        if (Global.gPlayerData?.isShake ?? true) PhoneVibrator.Vibrate(ms);
    }
}
