using System.Globalization;
using Engine;

/// <summary>
/// The desktop's notification bridge, in place of the Android plugin: the bookkeeping is real
/// (pending list, the preference "local_notifications"), and each plugin call becomes a log line
/// saying what would be shown, cancelled or scheduled.
/// </summary>
public sealed class DesktopNotifyBridge : INotifyBridge
{
    public const string CountKey = "local_notifications";

    private readonly List<AndroidNotifyContent> scheduleNotifications = new();

    /// <summary>Registered, not yet handed over.</summary>
    public IReadOnlyList<AndroidNotifyContent> Pending => scheduleNotifications;

    /// <summary>What the last hand-over would have scheduled.</summary>
    public IReadOnlyList<AndroidNotifyContent> LastHandedOver { get; private set; } = [];

    public void ClearAllNotifications() => Log.Info("[notify] ClearAllNotifications: would remove the notifications on display");

    public void CancelAllNotifications()
    {
        int count = Prefs?.GetInt(CountKey) ?? 0;
        for (int i = 0; i < count; i++)
            Log.Info("[notify] CancelNotification " + i.ToString(CultureInfo.InvariantCulture) + ": would cancel it");
    }

    public void RegisterScheduleNotification(int delaySeconds, string content, string title, string ticker) =>
        scheduleNotifications.Add(new AndroidNotifyContent(delaySeconds, title, content, ticker));

    public void SetScheduleNotification()
    {
        for (int i = 0; i < scheduleNotifications.Count; i++)
        {
            var n = scheduleNotifications[i];
            Log.Info("[notify] ScheduleNotification " + i.ToString(CultureInfo.InvariantCulture) + ": would show \"" + n.title + "\" / \""
                + n.content + "\" in " + n.delaySeconds.ToString(CultureInfo.InvariantCulture) + " s");
        }
        Prefs?.SetInt(CountKey, scheduleNotifications.Count);
        LastHandedOver = scheduleNotifications.ToArray();
        scheduleNotifications.Clear();
    }

    public void ClearAllScheduleNotifications() => scheduleNotifications.Clear();

    private static PrefsStore? Prefs => App.Current?.GetService<PrefsStore>();
}
