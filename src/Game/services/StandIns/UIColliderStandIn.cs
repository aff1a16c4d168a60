/// <summary>Stand-in: a page's collider kind (stored only).</summary>
public enum UICollider
{
    None = 0,
    Normal = 1,
    WithBg = 2,
}
