/// <summary>The login reply as kept: only <see cref="result"/> is filled.</summary>
public sealed class TokenDesc
{
    public ResultDesc? result;
    public string? response;
    public string? desc;
}
