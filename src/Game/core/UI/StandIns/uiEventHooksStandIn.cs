namespace GameEvents;

/// <summary>Stand-in for the <c>uiEvent</c> hooks the widgets raise that the record's stand-in lacks.</summary>
public static class uiEventHooksStandIn
{
    /// <summary>Owner hook of the puzzle screen: show an enlarged copy of the idiom description.</summary>
    public static Action? OnLongTouchIdiomDescAutoScroll;
}
