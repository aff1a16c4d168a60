/*
 * Turns each bridge call into one log line and keeps no list, so a registered notification is not
 * remembered and SetScheduleNotification has nothing to hand over.
 */
using Engine;

/// <summary>A bridge that only writes what it is asked; nothing makes one.</summary>
public sealed class EditorNotifyBridge : INotifyBridge
{
    public void ClearAllNotifications() => Log.Info("Clear All Notifications");

    public void CancelAllNotifications() => Log.Info("Cancel All Notifications");

    /// <summary>
    /// The log line joins the arguments in parameter order, content before title.
    /// </summary>
    public void RegisterScheduleNotification(int delaySeconds, string content, string title, string ticker) =>
        Log.Info("Register Schedule Notification delaySeconds = " + delaySeconds + " content = " + content + " title = " + title + " ticker = " + ticker);

    public void SetScheduleNotification() => Log.Info("Setup Schedule Notification");

    public void ClearAllScheduleNotifications() => Log.Info("Clear All Schedule Notifications");
}
