namespace Game;

/// <summary>Stand-in until the board lands: the grid's placed idioms, which the level-complete page lists.</summary>
public sealed class MatrixCtrl
{
    public static MatrixCtrl? Inst { get; set; }

    public List<StageIdiomItem> stageIdiomsList = new();
}
