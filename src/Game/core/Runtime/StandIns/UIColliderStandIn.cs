/// <summary>Stand-in until the page framework lands: the collider kind of a page (stored only).</summary>
public enum UICollider
{
    None = 0,
    Normal = 1,
    WithBg = 2,
}
