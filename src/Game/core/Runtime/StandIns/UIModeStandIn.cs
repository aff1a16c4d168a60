/// <summary>Stand-in until the page framework lands: the open and close animation of a page.</summary>
public enum UIMode
{
    DoNothing = 0,
    DoTween = 1,
    DoTweenMenuUI = 2,
}
