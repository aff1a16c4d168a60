/// <summary>Stand-in for one merge-board slot until the board lands: the name the hooks carry and the level it holds.</summary>
public class GunItem
{
    /// <summary>The level in the slot; 0 or less is empty.</summary>
    public int GunId { get; set; }
}
