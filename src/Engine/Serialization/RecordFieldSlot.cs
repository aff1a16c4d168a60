using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A saved field of type T. Writing reads the field through a compiled getter, so value types are
/// not boxed; reading (once per load) sets it through reflection.
/// </summary>
internal sealed class RecordFieldSlot<T> : RecordSlot
{
    private readonly Func<object, T> getter;
    private readonly RecordCodec<T> codec;
    private bool warnedNotFinite;

    public RecordFieldSlot(FieldInfo field, RecordCodec<T> codec) : base(field)
    {
        this.codec = codec;
        var owner = Expression.Parameter(typeof(object), "owner");
        var read = Expression.Field(Expression.Convert(owner, field.DeclaringType!), field);
        getter = Expression.Lambda<Func<object, T>>(read, owner).Compile();
    }

    public override void Write(RecordJsonWriter writer, object owner, int depth)
    {
        writer.WriteRawPropertyName(QuotedKey);
        if (!codec.Write(writer, getter(owner), depth) && !warnedNotFinite)
        {
            warnedNotFinite = true;
            Log.Warning($"record field {Field.DeclaringType!.Name}.{Name} held NaN or an infinity, which JSON can't hold; written as 0 (said once)");
        }
    }

    public override void Read(JsonElement element, object owner, RecordReadContext context)
    {
        T value = getter(owner);
        if (codec.TryRead(element, ref value, context)) Field.SetValue(owner, value);
    }
}
