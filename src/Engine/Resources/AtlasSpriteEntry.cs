using System.Numerics;

namespace Engine;

/// <summary>
/// One sprite of an atlas index: its rectangle in the atlas image (top-left origin, pixels), the
/// nine-slice insets (left, bottom, right, top; zero for a plain sprite) and the pivot as a fraction
/// of the sprite (0.5, 0.5 is the centre).
/// </summary>
public sealed record AtlasSpriteEntry(string Name, RectI Rect, Vector4 Border, Vector2 Pivot);
