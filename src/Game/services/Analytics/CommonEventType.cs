/// <summary>Analytics property key of every event.</summary>
public enum CommonEventType
{
    language = 0,
}
