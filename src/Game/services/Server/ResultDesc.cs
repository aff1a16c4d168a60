/// <summary>The "result" of a login reply; the login handling never fills country, sign and STATE.</summary>
public sealed class ResultDesc
{
    public string? country;
    public int sign;
    public string? username;
    public string? playerName;
    public string? contextID;
    public PlayerServerData? roledata;
    public string? STATE;
    public int offLineTime;
}
