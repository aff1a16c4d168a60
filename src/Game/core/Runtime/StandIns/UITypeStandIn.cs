/// <summary>Stand-in until the page framework lands: the layer of a page.</summary>
public enum UIType
{
    Normal = 0,
    Fixed = 1,
    PopUp = 2,
    None = 3,
}
