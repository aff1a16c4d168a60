/// <summary>Analytics property key of the "get_level" event.</summary>
public enum Get_levelEventType
{
    new_level = 0,
}
