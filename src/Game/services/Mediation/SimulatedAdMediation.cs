/*
 * Moves one slot per advert unit through Empty, Loading, Ready and Showing, and reports the
 * changes through the events of its kind. Load does nothing until the delay started by
 * InitializeSdk has passed; a load then ends in Ready or back in Empty, and Show accepts only a
 * Ready slot. Show passes a SimulatedAdShow to the overlay, whose callbacks bring back the click,
 * the end of the countdown and the close, which empties the slot. Each delay goes through After,
 * so Dispose cancels the ones still pending.
 */
using System.Globalization;
using Engine;
using R3;

namespace Game.Services;

/// <summary>
/// The desktop's advert mediation: a simulation that never shows a real advert. Initialisation
/// and every load finish after delays from the settings; a load fills or not by the fill setting
/// ("on", "off" or a ratio), so no advert, a late advert and a failed load can all happen. Showing
/// opens the labelled overlay <see cref="UISimulatedAd"/>; a rewarded advert grants only when its
/// countdown ends. Revenue is 0 and marked simulated. Delays run on game time.
/// </summary>
public sealed class SimulatedAdMediation : IAdMediation, IDisposable
{
    public const string NetworkName = "Simulated";

    private enum SlotState { Empty, Loading, Ready, Showing }

    private sealed class Slot(AdKind kind)
    {
        public readonly AdKind Kind = kind;
        public SlotState State;
    }

    /// <summary>
    /// Keyed by unit id alone: the kind given on an id's first use stays with its slot, and
    /// FinishLoad picks the events by it.
    /// </summary>
    private readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    private readonly AdUnitEvents rewarded = new();
    private readonly AdUnitEvents interstitial = new();
    private readonly CompositeDisposable timers = new();
    private readonly Random random;

    public SimulatedAdMediation(GameSettings settings, string defaultCountry)
    {
        InitSeconds = Seconds(settings, ServiceSettings.AdsInitSeconds, 1f);
        LoadSeconds = Seconds(settings, ServiceSettings.AdsLoadSeconds, 2f);
        RewardedSeconds = Seconds(settings, ServiceSettings.AdsRewardedSeconds, 10f);
        InterstitialSeconds = Seconds(settings, ServiceSettings.AdsInterstitialSeconds, 5f);
        FillRatio = ParseFill(settings.Get(ServiceSettings.AdsFill, "on"));
        CountryCode = settings.Get(ServiceSettings.AdsCountry, defaultCountry);
        // int.MinValue stands for "no seed". With any other value, the same order of loads at the
        // same ratio gives the same fills in each run.
        int seed = settings.GetInt(ServiceSettings.AdsSeed, int.MinValue);
        random = seed == int.MinValue ? new Random() : new Random(seed);
    }

    public event Action? SdkInitialized;

    public float InitSeconds { get; set; }
    public float LoadSeconds { get; set; }
    public float RewardedSeconds { get; set; }
    public float InterstitialSeconds { get; set; }
    /// <summary>Chance that a load fills: 1 always, 0 never.</summary>
    public double FillRatio { get; set; }

    public bool IsInitialized { get; private set; }
    public string CountryCode { get; }
    public string? UserId { get; private set; }

    /// <summary>Raised when a load is taken on (tests and the log follow the retries with it).</summary>
    public event Action<AdKind, string>? LoadStarted;

    /// <summary>The advert on screen, or null.</summary>
    public SimulatedAdShow? Showing { get; private set; }

    public AdUnitEvents Events(AdKind kind) => kind == AdKind.Rewarded ? rewarded : interstitial;

    public void SetUserId(string userId) => UserId = userId;

    /// <summary>Every request completes once, after the delay; two requests complete twice.</summary>
    public void InitializeSdk()
    {
        Log.Info($"simulated adverts: initialising, ready in {InitSeconds:0.##} s");
        After(InitSeconds, () =>
        {
            // Set before the event, so a handler can call Load straight away.
            IsInitialized = true;
            SdkInitialized?.Invoke();
        });
    }

    public bool IsReady(AdKind kind, string adUnitId) => Get(kind, adUnitId).State == SlotState.Ready;

    public void Load(AdKind kind, string adUnitId)
    {
        if (!IsInitialized)
        {
            Log.Info($"simulated adverts: {kind} load before initialisation is ignored");
            return;
        }
        var slot = Get(kind, adUnitId);
        // A request for a unit that is loading, ready or showing is dropped without an event.
        // After a failed load or a closed advert the slot is Empty again, and the caller has to
        // ask anew.
        if (slot.State != SlotState.Empty) return;
        // Set before LoadStarted, so a handler that loads the same unit again is turned away by
        // the check above.
        slot.State = SlotState.Loading;
        LoadStarted?.Invoke(kind, adUnitId);
        After(LoadSeconds, () => FinishLoad(slot, adUnitId));
    }

    private void FinishLoad(Slot slot, string adUnitId)
    {
        if (slot.State != SlotState.Loading) return;
        // Ratios of 1 and 0 are decided without drawing a number. In between, with 0.25, a draw of
        // 0.1 fills and one of 0.25 does not.
        bool fills = FillRatio >= 1 || (FillRatio > 0 && random.NextDouble() < FillRatio);
        var events = Events(slot.Kind);
        if (fills)
        {
            slot.State = SlotState.Ready;
            events.RaiseLoaded(adUnitId, Info(adUnitId));
        }
        else
        {
            // Empty before the event, so a handler can retry with Load at once.
            slot.State = SlotState.Empty;
            events.RaiseLoadFailed(adUnitId, new AdErrorInfo(AdErrorCode.NoFill, "no fill (simulated)",
                "fill " + FillRatio.ToString("0.##", CultureInfo.InvariantCulture)));
        }
    }

    public void Show(AdKind kind, string adUnitId)
    {
        var slot = Get(kind, adUnitId);
        var events = Events(kind);
        var info = Info(adUnitId);
        if (slot.State != SlotState.Ready)
        {
            events.RaiseDisplayFailed(adUnitId, new AdErrorInfo(AdErrorCode.AdNotReady, "no advert is loaded"), info);
            return;
        }
        // One advert at a time over all units; the refused slot stays Ready for a later Show.
        if (Showing != null)
        {
            events.RaiseDisplayFailed(adUnitId, new AdErrorInfo(AdErrorCode.DisplayFailed, "another advert is on screen"), info);
            return;
        }
        var show = new SimulatedAdShow(kind, adUnitId, kind == AdKind.Rewarded ? RewardedSeconds : InterstitialSeconds);
        show.Clicked = () =>
        {
            Log.Info("simulated adverts: clicked (nothing opens)");
            events.RaiseClicked(adUnitId, info);
        };
        // The slot stays Showing after the countdown; only Closed frees it. An interstitial that
        // runs out raises nothing here.
        show.Finished = () =>
        {
            if (kind == AdKind.Rewarded) events.RaiseReceivedReward(adUnitId, new AdReward("simulated", 0), info);
        };
        show.Closed = () =>
        {
            // Both states are reset before RaiseHidden, so its handler can load this unit again or
            // show another that is ready.
            Showing = null;
            slot.State = SlotState.Empty;
            events.RaiseHidden(adUnitId, info);
        };
        Showing = show;
        slot.State = SlotState.Showing;
        PageMgr.ShowPage<UISimulatedAd>(show);
        // ShowPage is not asked for a result, so the page itself is checked. On failure the slot
        // goes back to Ready: the loaded advert is kept and Show can be tried again.
        if (PageMgr.GetPage<UISimulatedAd>()?.isActive() != true)
        {
            Showing = null;
            slot.State = SlotState.Ready;
            events.RaiseDisplayFailed(adUnitId, new AdErrorInfo(AdErrorCode.DisplayFailed, "the advert overlay can't be shown"), info);
            return;
        }
        events.RaiseDisplayed(adUnitId, info);
        events.RaiseRevenuePaid(adUnitId, info);
    }

    private Slot Get(AdKind kind, string adUnitId)
    {
        // An unknown id gets an Empty slot, so IsReady answers false for it.
        if (!slots.TryGetValue(adUnitId, out var slot)) slots[adUnitId] = slot = new Slot(kind);
        return slot;
    }

    private static AdInfo Info(string adUnitId) => new(adUnitId, NetworkName, "simulated", "", 0) { IsSimulated = true };

    /// <summary>
    /// The delay properties can be set from outside, so a negative value is raised to 0 here.
    /// </summary>
    private void After(float seconds, Action action) =>
        Observable.Timer(TimeSpan.FromSeconds(Math.Max(0, seconds))).Subscribe(_ => action()).AddTo(timers);

    private static float Seconds(GameSettings settings, string key, float fallback)
    {
        // An empty setting gives the fallback silently; "2.5" is read the same in every culture,
        // while "2,5", "-1" and "NaN" give a warning and the fallback.
        string text = settings.Get(key, "");
        if (text.Length == 0) return fallback;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= 0) return v;
        Log.Warning($"setting {key} is not a number of seconds; using {fallback}");
        return fallback;
    }

    /// <summary>
    /// Case and outer spaces don't matter for the words: " ON " gives 1. "0.3" gives 0.3; "1.5" and
    /// "30%" warn and give 1.
    /// </summary>
    private static double ParseFill(string text)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "on" or "true" or "1": return 1;
            case "off" or "false" or "0": return 0;
        }
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double r) && r >= 0 && r <= 1) return r;
        Log.Warning($"setting {ServiceSettings.AdsFill} is not on, off or a ratio from 0 to 1; adverts always fill");
        return 1;
    }

    /// <summary>
    /// A load cut off here stays Loading and raises no event.
    /// </summary>
    public void Dispose() => timers.Dispose();
}
