/// <summary>How many icons a treasure pickup flies: one, or a burst of several.</summary>
public enum TreasureNumType
{
    Plural = 0,
    Single = 1,
}
