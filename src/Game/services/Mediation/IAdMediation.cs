namespace Game.Services;

/// <summary>
/// The advert mediation service: a user id, initialisation with a completion notification, and per
/// advert unit a readiness test, load and show, with the notifications of <see cref="AdUnitEvents"/>.
/// </summary>
public interface IAdMediation
{
    /// <summary>Raised each time an initialisation request completes.</summary>
    event Action? SdkInitialized;

    bool IsInitialized { get; }

    /// <summary>The country code of the service's configuration (two letters, may be empty).</summary>
    string CountryCode { get; }

    AdUnitEvents Events(AdKind kind);

    void SetUserId(string userId);
    void InitializeSdk();

    bool IsReady(AdKind kind, string adUnitId);
    void Load(AdKind kind, string adUnitId);
    void Show(AdKind kind, string adUnitId);
}
