using System.Globalization;
using Engine;

/// <summary>
/// The older bridge to the game's own notification class; nothing adds or calls it. On a desktop
/// there is no Java side: each call is a log line of what it would ask.
/// </summary>
public sealed class ThirdPartLocalNotifacation : Component
{
    public const string cfg_JavaClassName = "notification.LocalNotification";

    public static ThirdPartLocalNotifacation? g_Notice;
    public static object? m_Java;

    public static void RegNotification(RectTransform? target)
    {
        if (g_Notice != null && !g_Notice.IsDestroyed)
        {
            Log.Warning("已经注册过了");
            return;
        }
        if (target == null) return;
        g_Notice = target.GameObject.GetOrAddComponent<ThirdPartLocalNotifacation>();
    }

    protected override void Awake() => CleanNotification();

    protected override void Start() => RegLocalNotifacation();

    protected override void OnApplicationPause(bool paused) { }

    public void CleanNotification() => CallJava("ClearNotification");

    public void RegLocalNotifacation()
    {
        if (m_Java == null) CallJava("CreateChannel");
    }

    public void NotificationMessage(string message, int hour, bool isRepeatDay)
    {
        var now = Clock.Now;
        NotificationMessage(message, new DateTime(now.Year, now.Month, now.Day, hour, 0, 0, DateTimeKind.Local), isRepeatDay);
    }

    public void NotificationMessage(string message, DateTime at, bool isRepeatDay)
    {
        double seconds = (at - Clock.Now).TotalSeconds;
        Log.Info("sceonds:" + seconds.ToString(CultureInfo.InvariantCulture));
        string title = Global.GetLanguageText("vd_title", Edition.Current);
        CallJava("ShowNotification", title, "", message, (int)seconds, isRepeatDay);
    }

    public void NotificationMessage(string message, long afterSeconds, bool isRepeatDay) =>
        NotificationMessage(message, Clock.Now.AddSeconds(afterSeconds), isRepeatDay);

    /// <summary>08:59:59 or 14:59:59 of t's day, whichever is next, else 08:59:59 of the next day.</summary>
    public static DateTime GetNextNotifacationTime(DateTime t)
    {
        var morning = t.Date.AddHours(8).AddMinutes(59).AddSeconds(59);
        if (t < morning) return morning;
        var afternoon = t.Date.AddHours(14).AddMinutes(59).AddSeconds(59);
        if (t < afternoon) return afternoon;
        return morning.AddDays(1);
    }

    /// <summary>14:59:59 for a time from 13:00:00 to 14:59:59; 08:59:59 of the next morning for one from 22:00 to 08:59:59; else unchanged.</summary>
    public static DateTime CalcPrizeDateTime(DateTime t)
    {
        var tod = t.TimeOfDay;
        if (tod >= new TimeSpan(13, 0, 0) && tod <= new TimeSpan(14, 59, 59)) return t.Date.AddHours(14).AddMinutes(59).AddSeconds(59);
        if (tod >= new TimeSpan(22, 0, 0)) return t.Date.AddDays(1).AddHours(8).AddMinutes(59).AddSeconds(59);
        if (tod <= new TimeSpan(8, 59, 59)) return t.Date.AddHours(8).AddMinutes(59).AddSeconds(59);
        return t;
    }

    public void OfflineNotifacation() { }

    public void PrizeNotifacation() { }

    private static void CallJava(string method, params object[] args) =>
        Log.Info("[notify] " + cfg_JavaClassName + "." + method + " (" + args.Length + " arguments): no Java side on this platform");

    private static EngineClock Clock => App.Current?.Clock ?? new EngineClock();

    protected override void OnDestroy()
    {
        if (g_Notice == this) g_Notice = null;
    }
}
