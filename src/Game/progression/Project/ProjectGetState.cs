/// <summary>A season-pass level's state as a whole.</summary>
public enum ProjectGetState
{
    /// <summary>Pass experience below the level, or a level beyond the saved rows.</summary>
    Lock = 0,
    /// <summary>The free reward is not claimed.</summary>
    CanGet = 1,
    /// <summary>Free claimed, paid rewards left, pass not paid.</summary>
    LockAgainGet = 2,
    /// <summary>Free claimed, paid rewards left, pass paid.</summary>
    AgainGet = 3,
    /// <summary>All three claimed.</summary>
    Finish = 4,
}
