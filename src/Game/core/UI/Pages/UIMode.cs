/// <summary>How a page opens and closes.</summary>
public enum UIMode
{
    /// <summary>At once, and no back key unless the page handles it itself.</summary>
    DoNothing = 0,
    /// <summary>The whole page pops in and out.</summary>
    DoTween = 1,
    /// <summary>The panel "Image" pops while the background "bgImage" dims.</summary>
    DoTweenMenuUI = 2,
}
