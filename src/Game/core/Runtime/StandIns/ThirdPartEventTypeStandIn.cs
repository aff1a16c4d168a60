/// <summary>Stand-in until the attribution queue lands: the event names the start-up queues.</summary>
public enum ThirdPartEventType
{
    first_start_loading,
    start_loading,
    end_loading,
    first_enter_game,
    enter_game,
    startstage,
    LoadAssetbundleError,
    ErrorMaxLevel,
}
