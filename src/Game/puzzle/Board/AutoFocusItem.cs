namespace Game;

/// <summary>The focus candidate of one idiom through the cell just filled.</summary>
public sealed class AutoFocusItem
{
    /// <summary>The idiom's first fillable blank; none when it has none.</summary>
    public WordData? word;
    /// <summary>Cells of the idiom before that blank.</summary>
    public int count;
    /// <summary>Position of the filled cell in the idiom (0 when it is not in it).</summary>
    public int index;
}
