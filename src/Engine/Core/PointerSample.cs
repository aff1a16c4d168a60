using System.Numerics;

namespace Engine;

/// <summary>One pointer edge, in logical canvas coordinates (x right, y down from the top-left).</summary>
public readonly record struct PointerSample(PointerPhase Phase, Vector2 Position, int PointerId = 0);
