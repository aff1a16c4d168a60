/// <summary>The special-cell kinds with a one-time guide.</summary>
public enum PropGuideType
{
    WOOL = 0,
    CHAIN = 1,
    OVERLAP = 2,
    BUTTERFLY = 3,
    TREASURE = 4,
}
