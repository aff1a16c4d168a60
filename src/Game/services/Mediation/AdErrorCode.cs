namespace Game.Services;

/// <summary>Why an advert failed to load or to show.</summary>
public enum AdErrorCode
{
    Unspecified,
    NoFill,
    NetworkError,
    NotInitialized,
    AdNotReady,
    DisplayFailed,
}
