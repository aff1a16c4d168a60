/// <summary>Analytics property keys of the tutorial-guide events.</summary>
public enum GuideEventType
{
    guideid = 0,
    guide_duration = 1,
}
