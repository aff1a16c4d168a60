/*
 * Saves a bool as JSON true or false and reads back only those two kinds.
 */
using System.Text.Json;

namespace Engine;

internal sealed class RecordBoolCodec : RecordCodec<bool>
{
    public override bool Write(RecordJsonWriter writer, bool value, int depth)
    {
        writer.WriteBool(value);
        return true;
    }

    public override bool TryRead(JsonElement element, ref bool value, RecordReadContext context)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.True: value = true; return true;
            case JsonValueKind.False: value = false; return true;
            // The number 1, a quoted "true" and null land here, leaving value untouched.
            default: return context.WrongKind("true or false", element);
        }
    }
}
