using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A saved field of type T. Writing reads the field through a getter emitted on the first write, so
/// value types are not boxed and a start that only loads builds none; reading (once per load) goes
/// through reflection.
/// </summary>
internal sealed class RecordFieldSlot<T> : RecordSlot
{
    private readonly RecordCodec<T> codec;
    private Func<object, T>? getter;
    private bool warnedNotFinite;

    public RecordFieldSlot(FieldInfo field, RecordCodec<T> codec) : base(field)
    {
        this.codec = codec;
    }

    public override void Write(RecordJsonWriter writer, object owner, int depth)
    {
        writer.WriteRawPropertyName(QuotedKey);
        getter ??= EmitGetter(Field);
        if (!codec.Write(writer, getter(owner), depth) && !warnedNotFinite)
        {
            warnedNotFinite = true;
            Log.Warning($"record field {Field.DeclaringType!.Name}.{Name} held NaN or an infinity, which JSON can't hold; written as 0 (said once)");
        }
    }

    public override void Read(JsonElement element, object owner, RecordReadContext context)
    {
        T value = (T)Field.GetValue(owner)!;
        if (codec.TryRead(element, ref value, context)) Field.SetValue(owner, value);
    }

    // owner => ((Owner)owner).field, as a few IL instructions: far cheaper to make than a compiled expression.
    private static Func<object, T> EmitGetter(FieldInfo field)
    {
        var type = field.DeclaringType!;
        var method = new DynamicMethod("get_" + field.Name, typeof(T), [typeof(object)], type.Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, T>>();
    }
}
