/// <summary>Stand-in until the page framework lands: the what a page does to the main menu.</summary>
public enum OpenMode
{
    DoNothing = 0,
    CloseGameMain = 1,
}
