using System.Text.Json;

namespace Engine;

/// <summary>T[] as a JSON array; an absent array is written as [] and read back as an empty array.</summary>
internal sealed class RecordArrayCodec<T>(RecordCodec<T> element) : RecordCodec<T[]?>
{
    public override bool Write(RecordJsonWriter writer, T[]? value, int depth)
    {
        bool clean = true;
        writer.WriteStartArray();
        if (value != null)
        {
            for (int i = 0; i < value.Length; i++) clean &= element.Write(writer, value[i], depth);
        }
        writer.WriteEndArray();
        return clean;
    }

    public override bool TryRead(JsonElement json, ref T[]? value, RecordReadContext context)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            value = [];
            return true;
        }
        if (json.ValueKind != JsonValueKind.Array) return context.WrongKind("an array", json);
        var array = new T[json.GetArrayLength()];
        int index = 0;
        foreach (var item in json.EnumerateArray())
        {
            context.PushIndex(index);
            array[index++] = ReadElement(element, item, context);
            context.Pop();
        }
        value = array;
        return true;
    }

    public override T[]? CreateDefault() => [];

    /// <summary>
    /// An unusable element becomes the element default rather than being dropped, so positions
    /// (a purchase count per level, a board slot) keep their meaning.
    /// </summary>
    internal static T ReadElement(RecordCodec<T> codec, JsonElement item, RecordReadContext context)
    {
        T value = codec.CreateDefault();
        if (!codec.TryRead(item, ref value, context)) value = codec.CreateDefault();
        return value;
    }
}
