using System.Text.Json;

namespace Engine;

/// <summary>List&lt;T&gt; as a JSON array; an absent list is written as [] and read back as an empty list.</summary>
internal sealed class RecordListCodec<T>(RecordCodec<T> element) : RecordCodec<List<T>?>
{
    public override bool Write(RecordJsonWriter writer, List<T>? value, int depth)
    {
        bool clean = true;
        writer.WriteStartArray();
        if (value != null)
        {
            foreach (var item in value) clean &= element.Write(writer, item, depth);
        }
        writer.WriteEndArray();
        return clean;
    }

    public override bool TryRead(JsonElement json, ref List<T>? value, RecordReadContext context)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            value = new List<T>();
            return true;
        }
        if (json.ValueKind != JsonValueKind.Array) return context.WrongKind("an array", json);
        var list = new List<T>(json.GetArrayLength());
        int index = 0;
        foreach (var item in json.EnumerateArray())
        {
            context.PushIndex(index++);
            list.Add(RecordArrayCodec<T>.ReadElement(element, item, context));
            context.Pop();
        }
        value = list;
        return true;
    }

    public override List<T>? CreateDefault() => new();
}
