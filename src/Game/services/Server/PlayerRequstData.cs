/// <summary>A reply record that nothing uses.</summary>
public sealed class PlayerRequstData
{
    public PlayerServerData? result;
    public string? response;
    public string? desc;
}
