using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>float and double, written as the shortest text that reads back exactly.</summary>
internal sealed class RecordFloatCodec<T> : RecordCodec<T>
    where T : struct, IBinaryFloatingPointIeee754<T>
{
    public override bool Write(RecordJsonWriter writer, T value, int depth)
    {
        writer.WriteFloating(value);
        return T.IsFinite(value);
    }

    public override bool TryRead(JsonElement element, ref T value, RecordReadContext context)
    {
        if (element.ValueKind != JsonValueKind.Number) return context.WrongKind("a number", element);
        // Read floats as floats: going through double first could round twice.
        if (typeof(T) == typeof(float))
        {
            if (element.TryGetSingle(out float f) && float.IsFinite(f))
            {
                value = T.CreateTruncating(f);
                return true;
            }
        }
        else if (element.TryGetDouble(out double d) && double.IsFinite(d))
        {
            value = T.CreateTruncating(d);
            return true;
        }
        context.Warn($"{element.GetRawText()} does not fit {typeof(T).Name}");
        return false;
    }
}
