namespace Game;

public enum PlacementStatus
{
    /// <summary>The idiom was found on the grid.</summary>
    Placed,

    /// <summary>No cell holds the idiom's first character: the stage data is wrong.</summary>
    NoHeadCell,

    /// <summary>No head cell reads the idiom through.</summary>
    NotFound,
}
