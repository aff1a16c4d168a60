/// <summary>Stand-in for one merge-board slot until the economy lands: only the name the hooks carry.</summary>
public class GunItem
{
}
