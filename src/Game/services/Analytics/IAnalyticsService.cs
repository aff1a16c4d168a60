namespace Game.Services;

/// <summary>The product analytics service: events with properties, user properties, a device id and automatic install tracking.</summary>
public interface IAnalyticsService
{
    string GetDeviceId();
    void Identify(string distinctId);
    /// <summary>Switches the automatic app-install event on (no other automatic events).</summary>
    void EnableAppInstallTracking();
    void Track(string eventName, IReadOnlyCollection<KeyValuePair<string, object?>> properties);
    void UserSet(IReadOnlyCollection<KeyValuePair<string, object?>> properties);
    void UserSetOnce(IReadOnlyCollection<KeyValuePair<string, object?>> properties);
    void UserAdd(IReadOnlyCollection<KeyValuePair<string, object?>> properties);
    void UserUnset(IReadOnlyList<string> names);
    void UserDelete();
    void Login(string accountId);
    void Logout();
    void TimeEvent(string eventName);
    void SetSuperProperties(IReadOnlyCollection<KeyValuePair<string, object?>> properties);
    void UnsetSuperProperty(string name);
    void ClearSuperProperties();
    void SetDynamicSuperProperties(Func<IReadOnlyCollection<KeyValuePair<string, object?>>>? source);
}
