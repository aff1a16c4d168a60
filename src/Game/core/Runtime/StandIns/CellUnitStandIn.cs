using Engine;

namespace Game;

/// <summary>Stand-in for the grid's cell view until the puzzle lands: only the name the hooks carry.</summary>
public class CellUnit : Component
{
}
