using Engine;

namespace Game;

/// <summary>Stand-in for the answer area's block view until the puzzle lands: only the name the hooks carry.</summary>
public class AnswerCellUnit : Component
{
}
