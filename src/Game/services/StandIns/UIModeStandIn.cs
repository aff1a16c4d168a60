/// <summary>Stand-in: a page's open and close animation.</summary>
public enum UIMode
{
    DoNothing = 0,
    DoTween = 1,
    DoTweenMenuUI = 2,
}
