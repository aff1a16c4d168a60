using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Game.Services;

/// <summary>
/// The game-server request signature: a timestamp (Unix seconds, rounded half to even) and the
/// SHA-1 of the request's member values, the shared signing constant and the timestamp, sorted
/// ordinally and joined. The constant comes from the settings; it and the joined text are never
/// logged.
/// </summary>
public static class Encryption
{
    private static bool shapeChecked;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => shapeChecked = false;

    /// <summary>[0] the timestamp text, [1] the signature; throws when no signing constant is set.</summary>
    public static List<string> getEncryptionResults(string json)
    {
        var services = PlatformServices.Require;
        string constant = services.Settings.GetSecret(ServiceSettings.ServerSigningKey);
        if (constant.Length == 0)
            throw new SigningKeyMissingException($"no signing constant is configured (setting {ServiceSettings.ServerSigningKey}); the request is not signed");
        if (!shapeChecked)
        {
            shapeChecked = true;
            CheckConstantShape(constant);
        }
        return getEncryptionResults(json, constant, services.App.Clock.UnixSecondsExact);
    }

    public static List<string> getEncryptionResults(string json, string constant, double unixSeconds)
    {
        string timestamp = Timestamp(unixSeconds);
        var values = MemberValues(json);
        values.Add(constant);
        values.Add(timestamp);
        values.Sort(string.CompareOrdinal);
        return [timestamp, Sha1(string.Concat(values))];
    }

    /// <summary>Unix seconds rounded to the nearest whole second, an exact half to the even one.</summary>
    public static string Timestamp(double unixSeconds) =>
        ((long)Math.Round(unixSeconds, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// One text per member value of the object, in member order: nulls skipped, nested objects and
    /// arrays as their compact JSON, strings as themselves, numbers as written, booleans "True"/"False".
    /// </summary>
    public static List<string> MemberValues(string json)
    {
        if (JsonNode.Parse(json) is not JsonObject root) throw new FormatException("the request to sign is not a JSON object");
        var values = new List<string>(root.Count + 2);
        foreach (var (_, value) in root)
        {
            switch (value)
            {
                case null: break;
                case JsonObject or JsonArray: values.Add(CompactJsonWriter.Write(value)); break;
                case JsonValue v:
                    switch (v.GetValueKind())
                    {
                        case JsonValueKind.Null: break;
                        case JsonValueKind.String: values.Add(v.GetValue<string>()); break;
                        case JsonValueKind.True: values.Add("True"); break;
                        case JsonValueKind.False: values.Add("False"); break;
                        default: values.Add(v.ToJsonString()); break;
                    }
                    break;
            }
        }
        return values;
    }

    /// <summary>SHA-1 of the text's UTF-8 bytes as 40 lower-case hex digits.</summary>
    public static string Sha1(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text ?? "")));

    /// <summary>Warns once when the constant does not look like the 32 letters and digits the server shares.</summary>
    private static void CheckConstantShape(string constant)
    {
        if (constant.Length == 32 && constant.All(char.IsAsciiLetterOrDigit)) return;
        Log.Warning($"the signing constant ({ServiceSettings.ServerSigningKey}) is not 32 letters and digits; the server may refuse the signature");
    }
}
