/// <summary>A reply record that nothing uses.</summary>
public sealed class RoleDataDesc
{
    public string? signTime;
    public string? saveDBTime;
    public string? token;
}
