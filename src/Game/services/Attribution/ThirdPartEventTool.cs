using System.Globalization;
using Engine;
using Game.Services;
using R3;

/// <summary>
/// The attribution event queue: bare event names built from a type and a tail, prefixed by edition
/// ("KR_", "JP_"), queued, and sent one every 200 ms by a pump that starts 3 s after
/// <see cref="Init"/>. Stage numbers above 100 are thinned.
/// </summary>
public static class ThirdPartEventTool
{
    /// <summary>Names waiting to be sent, oldest first; not saved.</summary>
    public static Queue<string> EventQueue = new();

    /// <summary>The properties sent with every name; never filled.</summary>
    public static Dictionary<string, string> dic = new(StringComparer.Ordinal);

    public static bool IsAppsFlyerInit;

    private static IDisposable? startTimer;
    private static ITimer? pump;
    private static readonly CompositeDisposable sends = new();

    /// <summary>The store application id the attribution service is started with (a setting; nothing here reads it).</summary>
    public static string szAppleID => PlatformServices.Current?.Settings.Get(ServiceSettings.StoreAppId) ?? "";

    /// <summary>Called once at start-up: marks the service started and starts the pump 3 s later.</summary>
    public static void Init(RectTransform? _)
    {
        IsAppsFlyerInit = true;
        AppLog.Init();
        startTimer?.Dispose();
        startTimer = Observable.Timer(TimeSpan.FromSeconds(3)).Subscribe(static _ => InitEventQueue());
    }

    // A plain repeating timer on game time: its ticks allocate nothing while the queue is empty.
    private static void InitEventQueue()
    {
        pump?.Dispose();
        var period = TimeSpan.FromMilliseconds(200);
        pump = ObservableSystem.DefaultTimeProvider.CreateTimer(static _ => PumpOne(), null, period, period);
    }

    private static void PumpOne()
    {
        if (EventQueue.Count == 0) return;
        SendSoon(EventQueue.Dequeue());
    }

    // Its own method, so the closure over the name is made only when there is a name.
    private static void SendSoon(string name) =>
        Observable.Timer(TimeSpan.FromMilliseconds(100)).Subscribe(_ => SendEvent(name, dic)).AddTo(sends);

    public static void TD_NormalEvent(ThirdPartEventType type, string tail = "")
    {
        string name = type.ToString();
        if (!string.IsNullOrEmpty(tail)) name += "_" + tail;
        DoSendEventWithAutoPrefix(name);
    }

    /// <summary>type + "_" + num padded with zeros to width (never cut); thinned stage numbers queue nothing.</summary>
    public static void TD_TypeNumberEvent(ThirdPartEventType type, int num, int width)
    {
        if (!TD_CheckAllowEventBeSend(type, num)) return;
        DoSendEventWithAutoPrefix(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", type,
            num.ToString(CultureInfo.InvariantCulture).PadLeft(width, '0')));
    }

    /// <summary>
    /// The thinning rule of stage events: up to 100 always; above, only multiples of 10 up to 300,
    /// of 50 up to 1000 and of 100 beyond. Other types always pass.
    /// </summary>
    public static bool TD_CheckAllowEventBeSend(ThirdPartEventType type, int num)
    {
        if (type != ThirdPartEventType.startstage && type != ThirdPartEventType.finishstage) return true;
        if (num <= 100) return true;
        int step = num <= 300 ? 10 : num <= 1000 ? 50 : 100;
        return num % step == 0;
    }

    public static void UnitWatchAd(string point) => DoSendEventWithAutoPrefix("Ad_Start_" + point);

    public static void UnitWatchAdEnd(string point) => DoSendEventWithAutoPrefix("Ad_End_" + point);

    public static void UnitEvent(ThirdPartEventType type) => DoSendEventWithAutoPrefix(type.ToString());

    public static void UnitGunLevel(int level) => DoSendEventWithAutoPrefix("GunLevel" + level.ToString(CultureInfo.InvariantCulture));

    public static void UnitUseGun(int id) => DoSendEventWithAutoPrefix("Gun" + id.ToString(CultureInfo.InvariantCulture));

    public static void UnitLevel(int level, int stage) =>
        DoSendEventWithAutoPrefix("level_Start_" + level.ToString(CultureInfo.InvariantCulture) + "-" + stage.ToString(CultureInfo.InvariantCulture));

    public static void UnitLevelEnd(int level, int stage, bool isVictory) =>
        DoSendEventWithAutoPrefix("level_End_" + level.ToString(CultureInfo.InvariantCulture) + "_" + stage.ToString(CultureInfo.InvariantCulture)
            + "_" + (isVictory ? "True" : "False"));

    public static void UnitStartLoading() => DoSendEventWithAutoPrefix("StartLoading");

    public static void UnitEnterGame() => DoSendEventWithAutoPrefix("EnterGame");

    public static string GetADName() => "";

    /// <summary>Queues the name with the edition's prefix of this moment: "KR_" for Korean, "JP_" for Japanese.</summary>
    public static void DoSendEventWithAutoPrefix(string name)
    {
        string prefix = Edition.Find(Global.GetSystemLanguage())?.AnalyticsPrefix ?? "";
        EventQueue.Enqueue(prefix + name);
    }

    public static void SendEvent(string name, Dictionary<string, string> map)
    {
        if (IsAppsFlyerInit && GameDefine.EnableAppsFlyer) PlatformServices.Current?.Attribution.SendEvent(name, map);
        AppLog.OnEvent(name, map);
    }

    /// <summary>Straight away: no queue, no prefix.</summary>
    public static void SendEvent(ThirdPartEventType type, Dictionary<string, string> map)
    {
        if (IsAppsFlyerInit) PlatformServices.Current?.Attribution.SendEvent(type.ToString(), map);
        AppLog.OnEvent(type.ToString(), map);
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        startTimer?.Dispose();
        startTimer = null;
        pump?.Dispose();
        pump = null;
        sends.Clear();
        EventQueue.Clear();
        dic.Clear();
        IsAppsFlyerInit = false;
    }
}
