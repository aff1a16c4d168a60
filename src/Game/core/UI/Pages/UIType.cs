/// <summary>The layer a page hangs in, which is also the base of its drawing order.</summary>
public enum UIType
{
    Normal = 0,
    Fixed = 1,
    PopUp = 2,
    None = 3,
}
