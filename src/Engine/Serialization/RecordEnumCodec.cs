using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

/// <summary>Enumerations as their integer value; any value of the underlying type is accepted, named or not.</summary>
internal sealed class RecordEnumCodec<TEnum, TUnderlying> : RecordCodec<TEnum>
    where TEnum : struct, Enum
    where TUnderlying : struct, IBinaryInteger<TUnderlying>, IMinMaxValue<TUnderlying>
{
    private readonly RecordIntegerCodec<TUnderlying> number = new();

    public override bool Write(RecordJsonWriter writer, TEnum value, int depth)
    {
        writer.WriteInteger(Unsafe.As<TEnum, TUnderlying>(ref value));
        return true;
    }

    public override bool TryRead(JsonElement element, ref TEnum value, RecordReadContext context)
    {
        TUnderlying raw = Unsafe.As<TEnum, TUnderlying>(ref value);
        if (!number.TryRead(element, ref raw, context)) return false;
        value = Unsafe.As<TUnderlying, TEnum>(ref raw);
        return true;
    }
}
