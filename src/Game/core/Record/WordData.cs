namespace Game;

/// <summary>One cell of the stage in play.</summary>
[Serializable]
public partial class WordData
{
    public int x;
    public int y;
    /// <summary>An <c>IdiomWordState</c> number: 0 blank, 1 given, 2 right, 3 wrong, 4 locked.</summary>
    public int state;
    public string word = "";
    public string fillWord = "";
    public bool isWool;
    public bool isChain;
    public bool isOverLapUp;
    public bool isOverPlayDown;
    public TreasureType Treasure = TreasureType.NULL;
}
