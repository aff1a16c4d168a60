/// <summary>Whether a page carries the money bar.</summary>
public enum UITopMode
{
    None = 0,
    AddTop = 1,
}
