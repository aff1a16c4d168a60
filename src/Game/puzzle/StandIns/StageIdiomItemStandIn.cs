namespace Game;

/// <summary>Stand-in until the board lands: one idiom placed on the grid.</summary>
[Serializable]
public sealed class StageIdiomItem
{
    public string idiom = "";
    public string idiomID = "";
}
