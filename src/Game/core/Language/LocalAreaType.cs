/// <summary>
/// Tells China from other areas; a default, unset value reads as unknown.
/// </summary>
public enum LocalAreaType
{
    unknown = 0,
    China = 1,
    Other = 2,
}
