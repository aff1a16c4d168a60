/// <summary>CloseGameMain pages hide the main menu while they are open.</summary>
public enum OpenMode
{
    DoNothing = 0,
    CloseGameMain = 1,
}
