/// <summary>Stand-in until the puzzle lands: the kind of an automatic answer.</summary>
public enum GameTipType
{
    Video = 0,
    BIG = 1,
    Normal = 2,
}
