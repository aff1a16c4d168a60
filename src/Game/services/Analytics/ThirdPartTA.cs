using Game.Services;

/// <summary>
/// Forwards analytics calls one to one to the analytics service, and owns the device id that the
/// advert service, the ad-revenue reports and crash reporting reuse as the player's identity.
/// </summary>
public sealed class ThirdPartTA
{
    private static ThirdPartTA? instance;

    public static ThirdPartTA Instance => instance ??= new ThirdPartTA();

    /// <summary>The analytics device id; "" until <see cref="Init"/>.</summary>
    public string DeviceId = "";

    /// <summary>The analytics device id, or the device's unique id while that is empty.</summary>
    public string GetDeviceId() =>
        DeviceId.Length > 0 ? DeviceId : PlatformServices.Current?.Device.UniqueIdentifier ?? "";

    public void Init()
    {
        var service = Service;
        if (service == null) return;
        DeviceId = service.GetDeviceId() ?? "";
        service.Identify(DeviceId);
        service.EnableAppInstallTracking();
    }

    public void Track(string eventName, OrderedDictionary<string, object?>? properties, string instance = "") =>
        Service?.Track(eventName, (IReadOnlyCollection<KeyValuePair<string, object?>>?)properties ?? []);

    public void UserSet(OrderedDictionary<string, object?> properties, string instance = "") => Service?.UserSet(properties);

    public void UserAdd(OrderedDictionary<string, object?> properties, string instance = "") => Service?.UserAdd(properties);

    public void UserSetOnce(OrderedDictionary<string, object?> properties, string instance = "") => Service?.UserSetOnce(properties);

    public void UserUnset(string property, string instance = "") => Service?.UserUnset([property]);

    public void UserUnset(List<string> properties, string instance = "") => Service?.UserUnset(properties);

    public void UserDelete(string instance = "") => Service?.UserDelete();

    public void SetPlayerID(string accountId, string instance = "") => Service?.Login(accountId);

    public void SetClearPlayerID(string instance = "") => Service?.Logout();

    public void TimeEvent(string eventName, string instance = "") => Service?.TimeEvent(eventName);

    public void SetSuperProperties(OrderedDictionary<string, object?> properties, string instance = "") => Service?.SetSuperProperties(properties);

    public void UnsetSuperProperty(string property, string instance = "") => Service?.UnsetSuperProperty(property);

    public void ClearSuperProperties(string instance = "") => Service?.ClearSuperProperties();

    public void SetDynamicSuperProperties(Func<IReadOnlyCollection<KeyValuePair<string, object?>>>? source, string instance = "") =>
        Service?.SetDynamicSuperProperties(source);

    private static IAnalyticsService? Service => PlatformServices.Current?.Analytics;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => instance = null;
}
