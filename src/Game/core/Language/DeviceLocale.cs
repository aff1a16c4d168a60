using Engine;

/// <summary>
/// Where the device language and country come from: an <see cref="IDeviceLocale"/> service of the
/// running App (the host installs one for its language option), else the desktop's culture.
/// </summary>
public static class DeviceLocale
{
    private static IDeviceLocale? fallback;

    public static IDeviceLocale Current => App.Current?.GetService<IDeviceLocale>() ?? (fallback ??= new CultureDeviceLocale());

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => fallback = null;
}
