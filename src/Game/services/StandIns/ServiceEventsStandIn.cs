/// <summary>
/// Stand-in for the two event hooks the advert code raises, until the event hubs land:
/// <c>GameEvents.uiEvent.PlayVideoComplete</c> and the bus key "Event_RevenuePaid".
/// </summary>
public static class ServiceEventsStandIn
{
    /// <summary>A rewarded advert was earned (the main menu counts it for the missions).</summary>
    public static Action? PlayVideoComplete;

    private static readonly List<Action<string, Game.Services.AdInfo>> revenuePaid = new();

    public static void RegistRevenuePaid(Action<string, Game.Services.AdInfo> handler) => revenuePaid.Add(handler);

    public static void DispatchRevenuePaid(string adUnitId, Game.Services.AdInfo adInfo)
    {
        int count = revenuePaid.Count;
        for (int i = 0; i < count && i < revenuePaid.Count; i++) revenuePaid[i](adUnitId, adInfo);
    }

    internal static void Reset()
    {
        PlayVideoComplete = null;
        revenuePaid.Clear();
    }
}
