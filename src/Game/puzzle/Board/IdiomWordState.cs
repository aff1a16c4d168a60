namespace Game;

/// <summary>The value of <see cref="WordData.state"/>.</summary>
public enum IdiomWordState
{
    /// <summary>A blank the player must fill.</summary>
    space = 0,
    /// <summary>A given character.</summary>
    display = 1,
    /// <summary>The correct character; its idiom is not complete yet.</summary>
    right = 2,
    /// <summary>A wrong character.</summary>
    error = 3,
    /// <summary>Correct and locked as part of a completed idiom.</summary>
    locking = 4,
}
