/// <summary>Analytics property keys of the stage events.</summary>
public enum LevelEventType
{
    level_id = 0,
    level_duration = 1,
}
