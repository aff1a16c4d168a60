/// <summary>The device side of local notifications, in slot order.</summary>
public interface INotifyBridge
{
    void ClearAllNotifications();
    void CancelAllNotifications();
    void RegisterScheduleNotification(int delaySeconds, string content, string title, string ticker);
    void SetScheduleNotification();
    void ClearAllScheduleNotifications();
}
