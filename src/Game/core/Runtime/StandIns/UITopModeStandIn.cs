/// <summary>Stand-in until the page framework lands: the money bar of a page.</summary>
public enum UITopMode
{
    None = 0,
    AddTop = 1,
}
