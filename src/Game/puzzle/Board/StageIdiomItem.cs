using System.Numerics;

namespace Game;

/// <summary>One idiom placed on the grid: its positions in reading order, head first.</summary>
[Serializable]
public sealed class StageIdiomItem
{
    public string idiom = "";
    public string idiomID = "";
    public List<Vector2> posArr = new();
    /// <summary>The idiom is read on the lower layer at every position.</summary>
    public bool isOverLap;
}
