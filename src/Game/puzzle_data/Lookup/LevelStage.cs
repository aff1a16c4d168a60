/// <summary>
/// A stage row as the puzzle board builds from it. <see cref="initFinish"/> is false (and every
/// text absent) when no row was found.
/// </summary>
public sealed class LevelStage
{
    public bool initFinish;
    public int id;
    public string? allWords;
    public string? idioms;
    public string? gridSize;
    public string? posX;
    public string? posY;
    public string? wordsZone;
    public string? idiomID;

    public void Init(int id, string allWords, string idioms, string gridSize, string posX, string posY, string wordsZone, string idiomID)
    {
        this.id = id;
        this.allWords = allWords;
        this.idioms = idioms;
        this.gridSize = gridSize;
        this.posX = posX;
        this.posY = posY;
        this.wordsZone = wordsZone;
        this.idiomID = idiomID;
        initFinish = true;
    }
}
