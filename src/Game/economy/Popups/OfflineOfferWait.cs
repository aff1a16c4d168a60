using Engine;
using Game.Services;

/// <summary>
/// Sits on the root object and holds an offline offer back while an advert is on screen: the
/// advert keeps the screen, and the offer opens the frame after it is gone. An offer held when
/// the game quits is collected, as an open one is.
/// </summary>
public sealed class OfflineOfferWait : Component
{
    private MoneyData? held;

    /// <summary>An advert covers the screen.</summary>
    public static bool AdvertShowing => PageMgr.isPageVisible<UISimulatedAd>();

    /// <summary>The offer waits with this amount; a later evaluation replaces it, as it would on the open page.</summary>
    public void Hold(MoneyData amount)
    {
        held = amount;
        Global.gPlayerData?.ShowOffLineOffer(amount);
    }

    /// <summary>A newer offer went straight to the page.</summary>
    public void Drop() => held = null;

    protected override void Update()
    {
        if (held is not { } amount || AdvertShowing) return;
        held = null;
        PageMgr.ShowPage<UIOffline>(amount);
    }

    protected override void OnApplicationQuit()
    {
        if (held is not { } amount) return;
        held = null;
        UIOffline.CollectOnQuit(amount);
    }
}
