using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Finds the codec of a type, once per type. What is saved: integers, float, double, bool,
/// strings, enumerations, lists and one-dimensional arrays of those or of records, classes and
/// structs marked [Serializable], and types with a custom form. Anything else (dictionaries,
/// DateTime, nested lists, plain unmarked classes) has no codec and is left out.
/// </summary>
internal static class RecordCodecs
{
    internal static readonly object BuildGate = new();
    private static readonly ConcurrentDictionary<Type, IRecordCodec?> cache = new();
    private static readonly ConcurrentDictionary<Type, IRootRecordCodec?> rootCache = new();

    /// <summary>The codec of a field or list element of this type, or null when it isn't saved.</summary>
    public static IRecordCodec? For(Type type)
    {
        if (cache.TryGetValue(type, out var known)) return known;
        lock (BuildGate)
        {
            if (cache.TryGetValue(type, out known)) return known;
            var made = Make(type);
            cache[type] = made;
            return made;
        }
    }

    /// <summary>
    /// The codec of a whole record. The top level need not be marked [Serializable]; it only has
    /// to be a plain class or struct.
    /// </summary>
    public static IRootRecordCodec? ForRoot(Type type)
    {
        if (rootCache.TryGetValue(type, out var known)) return known;
        lock (BuildGate)
        {
            if (rootCache.TryGetValue(type, out known)) return known;
            var made = For(type) as IRootRecordCodec;
            if (made == null && IsPlainType(type))
                made = (IRootRecordCodec)Activator.CreateInstance(typeof(RecordObjectCodec<>).MakeGenericType(type))!;
            rootCache[type] = made;
            return made;
        }
    }

    private static IRecordCodec? Make(Type type)
    {
        if (typeof(ICustomRecordJson).IsAssignableFrom(type) && !type.IsAbstract && !type.IsInterface)
            return New(typeof(RecordCustomCodec<>), type);
        if (type == typeof(bool)) return new RecordBoolCodec();
        if (type == typeof(string)) return new RecordStringCodec();
        if (type == typeof(float)) return new RecordFloatCodec<float>();
        if (type == typeof(double)) return new RecordFloatCodec<double>();
        if (type.IsEnum) return (IRecordCodec)Activator.CreateInstance(typeof(RecordEnumCodec<,>).MakeGenericType(type, Enum.GetUnderlyingType(type)))!;
        if (IsInteger(type)) return New(typeof(RecordIntegerCodec<>), type);
        if (type.IsSZArray)
        {
            var element = type.GetElementType()!;
            return ElementCodec(element) is { } e ? New(typeof(RecordArrayCodec<>), element, e) : null;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            return ElementCodec(element) is { } e ? New(typeof(RecordListCodec<>), element, e) : null;
        }
        if (IsPlainType(type) && type.IsDefined(typeof(SerializableAttribute), false))
            return New(typeof(RecordObjectCodec<>), type);
        return null;
    }

    // Lists of lists are not part of the record form: such a field is left out.
    private static IRecordCodec? ElementCodec(Type element) =>
        element.IsArray || (element.IsGenericType && element.GetGenericTypeDefinition() == typeof(List<>)) ? null : For(element);

    private static IRecordCodec New(Type generic, Type argument, params object[] args) =>
        (IRecordCodec)Activator.CreateInstance(generic.MakeGenericType(argument), args)!;

    private static bool IsInteger(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte)
        || t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) || t == typeof(sbyte);

    /// <summary>A class or struct of the game's own, not a framework type (DateTime, Dictionary) or a collection.</summary>
    private static bool IsPlainType(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t.IsArray || t.IsPointer || t.IsInterface || t.IsAbstract) return false;
        if (t.ContainsGenericParameters || t.IsByRefLike) return false;
        if (t.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal))) return false;
        if (typeof(Delegate).IsAssignableFrom(t) || typeof(IEnumerable).IsAssignableFrom(t)) return false;
        return t.IsClass || t.IsValueType;
    }

    /// <summary>
    /// The saved fields of a type: public instance fields, base class first, each class's in
    /// declaration order; not static, readonly, [NonSerialized] or of a type that isn't saved.
    /// </summary>
    internal static RecordSlot[] BuildSlots(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var slots = new List<RecordSlot>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in chain)
        {
            var fields = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            // Metadata order is declaration order; sort by token so it doesn't rest on reflection's habits.
            Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in fields)
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                if (For(f.FieldType) is not { } codec) continue;
                if (!names.Add(f.Name))
                {
                    Log.Warning($"record type {type.Name}: field {f.Name} of {t.Name} hides one of a base class; only the first is saved");
                    continue;
                }
                slots.Add((RecordSlot)Activator.CreateInstance(typeof(RecordFieldSlot<>).MakeGenericType(f.FieldType), f, codec)!);
            }
        }
        return slots.ToArray();
    }

    /// <summary>A new instance with its constructor defaults; all-zero when the type has no parameterless constructor.</summary>
    public static T CreateInstance<T>()
    {
        if (typeof(T).IsValueType) return Activator.CreateInstance<T>();
        try
        {
            return (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            return (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        }
    }
}
