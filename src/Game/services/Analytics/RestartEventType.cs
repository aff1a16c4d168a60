/// <summary>Analytics property keys of the "restart" event.</summary>
public enum RestartEventType
{
    language = 0,
    level_id = 1,
}
