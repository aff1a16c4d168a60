using System.Text.Json;

namespace Engine;

/// <summary>Strings; the saved form has no null text, so null is written and read as "".</summary>
internal sealed class RecordStringCodec : RecordCodec<string>
{
    public override bool Write(RecordJsonWriter writer, string value, int depth)
    {
        writer.WriteString(value);
        return true;
    }

    public override bool TryRead(JsonElement element, ref string value, RecordReadContext context)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                try
                {
                    value = element.GetString() ?? "";
                    return true;
                }
                catch (InvalidOperationException)
                {
                    // "\ud800" alone: half a surrogate pair is not text.
                    context.Warn("the string holds half a surrogate pair");
                    return false;
                }
            case JsonValueKind.Null:
                value = "";
                return true;
            default:
                return context.WrongKind("a string", element);
        }
    }

    public override string CreateDefault() => "";
}
