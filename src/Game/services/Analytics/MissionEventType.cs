/// <summary>Analytics property keys of the mission events.</summary>
public enum MissionEventType
{
    taskID = 0,
    boxID = 1,
}
