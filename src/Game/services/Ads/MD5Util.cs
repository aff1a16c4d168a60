using System.Security.Cryptography;
using System.Text;

/// <summary>MD5 digests (RFC 1321) as 32 lower-case hex digits; the ad-revenue record id.</summary>
public static class MD5Util
{
    /// <summary>The digest of the text's UTF-8 bytes; a missing text counts as "".</summary>
    public static string GetStringMD5(string? text) => GetBytesMD5(Encoding.UTF8.GetBytes(text ?? ""));

    public static string GetBytesMD5(byte[]? bytes) => Convert.ToHexStringLower(MD5.HashData(bytes ?? []));
}
