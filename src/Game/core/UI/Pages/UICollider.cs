/// <summary>Kept and printed only; every page uses None.</summary>
public enum UICollider
{
    None = 0,
    Normal = 1,
    WithBg = 2,
}
