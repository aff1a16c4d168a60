using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>Any integer type, written without a decimal point; out-of-range and fractional numbers are refused.</summary>
internal sealed class RecordIntegerCodec<T> : RecordCodec<T>
    where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
{
    public override bool Write(RecordJsonWriter writer, T value, int depth)
    {
        writer.WriteInteger(value);
        return true;
    }

    public override bool TryRead(JsonElement element, ref T value, RecordReadContext context)
    {
        if (element.ValueKind != JsonValueKind.Number) return context.WrongKind("a whole number", element);
        if (element.TryGetInt64(out long l))
        {
            if (l < long.CreateSaturating(T.MinValue) || l > long.CreateSaturating(T.MaxValue)) return OutOfRange(element, context);
            value = T.CreateTruncating(l);
            return true;
        }
        if (element.TryGetUInt64(out ulong u))
        {
            if (u > ulong.CreateSaturating(T.MaxValue)) return OutOfRange(element, context);
            value = T.CreateTruncating(u);
            return true;
        }
        // 3.0 or 1e3 still name a whole number.
        if (element.TryGetDouble(out double d) && Math.Floor(d) == d
            && d >= double.CreateSaturating(T.MinValue) && d <= double.CreateSaturating(T.MaxValue))
        {
            value = T.CreateSaturating(d);
            return true;
        }
        context.Warn($"{element.GetRawText()} is not a whole number that fits {typeof(T).Name}");
        return false;
    }

    private static bool OutOfRange(JsonElement element, RecordReadContext context)
    {
        context.Warn($"{element.GetRawText()} is out of range for {typeof(T).Name}");
        return false;
    }
}
