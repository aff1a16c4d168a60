namespace Game;

/// <summary>
/// The stage in play, one object shared by the grid and the player record, which writes it out
/// on the next save.
/// </summary>
[Serializable]
public partial class StageData
{
    public List<string> completeIdiom = new();
    /// <summary>Dictionary ids of the stage's idioms.</summary>
    public List<string> IdiomInfoId = new();
    public int idiomNum;
    /// <summary>The stage number; 0 means no saved stage.</summary>
    public int stageIndex;
    public int gridRow = 9;
    public int gridCol = 9;
    public List<WordData> wordArr = new();
    /// <summary>The cells by character, rebuilt by the grid; not saved.</summary>
    [NonSerialized] public Dictionary<string, List<WordData>> charGridInfo = new();
    public int blankNum;
    public bool butterfly;
}
