namespace Game.Services;

/// <summary>The app-services platform that crash reporting belongs to, with its push-token source.</summary>
public interface IAppServicesPlatform
{
    /// <summary>Checks (and repairs) what the platform needs; completes off the main thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Creates the platform's default instance.</summary>
    void TouchDefaultInstance();

    /// <summary>The platform analytics' instance id of this install.</summary>
    Task<string> GetAnalyticsInstanceIdAsync();

    /// <summary>Raised with each push token the platform delivers.</summary>
    event Action<string>? TokenReceived;
}
