namespace Engine.UI;

/// <summary>
/// Clips everything below it (its own graphic included) to its rectangle, taken as an axis-aligned
/// box on screen; the pointer misses what lies outside. Nested masks clip to their overlap.
/// </summary>
public class RectMask : Component
{
}
