using System.Globalization;
using Engine;
using Tovel.Common;

/// <summary>
/// One reminder while the game is away: 4 h after the player leaves in the first phase, 12 h
/// later on. Prepared when the game starts or comes back, handed to the device when it leaves;
/// whatever was scheduled is removed whenever the game starts, comes back, leaves or quits.
/// </summary>
public sealed class LocalNotify : Component
{
    public const string FirstNotificationKey = "FirstNotification";
    public const string NotificationTimeKey = "NotificationTime";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static LocalNotify? Instance;

    public int firstNotificationTime = 14400;
    public int normalNotificationTime = 43200;
    public bool NewPlayer;

    private INotifyBridge? pluginBridge;

    public INotifyBridge? Bridge => pluginBridge;

    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            GameObject.Destroy(this);
            return;
        }
        Instance = this;
        pluginBridge = new DesktopNotifyBridge();
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        ClearAllNotifications();
        CancelAllNotifications();
        SetNotification();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (Instance != this) return;
        ClearAllNotifications();
        CancelAllNotifications();
        if (paused) SetScheduleNotification();
        else SetNotification();
    }

    protected override void OnApplicationQuit()
    {
        if (Instance != this) return;
        ClearAllNotifications();
        CancelAllNotifications();
        SetNotification();
        SetScheduleNotification();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ClearAllNotifications() => pluginBridge?.ClearAllNotifications();

    public void CancelAllNotifications() => pluginBridge?.CancelAllNotifications();

    public void RegisterScheduleNotification(int delaySeconds, string content, string title, string ticker) =>
        pluginBridge?.RegisterScheduleNotification(delaySeconds, content, title, ticker);

    /// <summary>Registers the one reminder of the current phase, in the device's language.</summary>
    public void SetNotification()
    {
        pluginBridge?.ClearAllScheduleNotifications();
        bool later = IsShowEndFirstNotification();
        int delay = later ? normalNotificationTime : firstNotificationTime;
        int language = Global.GetDeviceLanguage();
        string title = Global.GetLanguageText(later ? "vd_pushtip02head" : "vd_pushtip01head", language);
        string content = Global.GetLanguageText(later ? "vd_pushtip02" : "vd_pushtip01", language);
        Log.Info((later ? "normalNotificationTime = " : "firstNotificationTime = ") + delay.ToString(CultureInfo.InvariantCulture));
        RegisterScheduleNotification(delay, content, title, title);
    }

    /// <summary>True once the first phase is over: the game came back at least 4 h after it last left.</summary>
    public bool IsShowEndFirstNotification()
    {
        var prefs = Prefs;
        if (prefs == null) return false;
        if (prefs.GetInt(FirstNotificationKey) > 1) return true;
        string saved = prefs.GetString(NotificationTimeKey);
        if (string.IsNullOrEmpty(saved)) return false;
        if (!DateTime.TryParseExact(saved, TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var left))
        {
            Log.Warning($"preference {NotificationTimeKey} holds \"{saved}\", not a time; the first phase goes on");
            return false;
        }
        if ((Clock.UtcNow - left).TotalSeconds < firstNotificationTime) return false;
        prefs.SetInt(FirstNotificationKey, 999);
        return true;
    }

    /// <summary>Hands the registered reminder to the device and notes when.</summary>
    public void SetScheduleNotification()
    {
        try
        {
            pluginBridge?.SetScheduleNotification();
        }
        catch (Exception e)
        {
            Singleton<CrashlyticsMgr>.GetInstance().LogException(e);
            throw;
        }
        var prefs = Prefs;
        if (prefs == null) return;
        prefs.SetString(NotificationTimeKey, Clock.UtcNow.ToString(TimeFormat, CultureInfo.InvariantCulture));
        prefs.Save();
    }

    private static PrefsStore? Prefs => App.Current?.GetService<PrefsStore>();

    private static EngineClock Clock => App.Current?.Clock ?? new EngineClock();
}
