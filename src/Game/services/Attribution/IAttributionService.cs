namespace Game.Services;

/// <summary>The attribution service: named events with text properties, the install's attribution id and the uninstall-tracking token.</summary>
public interface IAttributionService
{
    void SendEvent(string eventName, IReadOnlyDictionary<string, string> properties);

    /// <summary>The attribution id of this install; null when the service gives none.</summary>
    string? GetAttributionId();

    void UpdateServerUninstallToken(string token);
}
