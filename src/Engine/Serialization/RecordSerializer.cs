using System.Text.Json;

namespace Engine;

/// <summary>
/// The saved record form of objects, which the player record's stored text depends on: a JSON object
/// of the public instance fields in declaration order (base class first), field names as keys,
/// numbers as numbers, enumerations as integers, absent strings as "", absent lists as [],
/// absent sub-records as their constructor defaults; properties, dictionaries, DateTime values,
/// static, readonly and [NonSerialized] fields are left out. Types are inspected once and cached.
/// </summary>
public static class RecordSerializer
{
    // Large enough for the player record; a bigger one-off record doesn't keep its buffer.
    private const int KeptWriterCapacity = 256 * 1024;

    [ThreadStatic] private static RecordJsonWriter? cachedWriter;

    /// <summary>Compact JSON of the record; "" for null, "{}" (with a warning) for a type that isn't a record.</summary>
    public static string ToJson(object? record)
    {
        if (record is null) return "";
        var codec = RecordCodecs.ForRoot(record.GetType());
        if (codec == null)
        {
            Log.Warning($"{record.GetType().Name} is not a record type (a class or struct with fields); written as {{}}");
            return "{}";
        }
        // A custom form may write another record from inside this one, so the cached writer is taken, not shared.
        var writer = cachedWriter ?? new RecordJsonWriter();
        cachedWriter = null;
        try
        {
            writer.Reset();
            codec.WriteRoot(writer, record);
            return writer.ToString();
        }
        finally
        {
            writer.Trim(KeptWriterCapacity);
            cachedWriter = writer;
        }
    }

    /// <summary>
    /// Sets the fields of <paramref name="target"/> that the text holds; the rest keep their values.
    /// Unknown keys are ignored and wrong-typed values skipped with a warning. Text that is not a
    /// JSON object is refused with a logged error and leaves the target untouched. Never throws.
    /// </summary>
    public static bool FromJsonOverwrite(string? json, object target)
    {
        if (target is null)
        {
            Log.Error("record: nothing to read into (null target)");
            return false;
        }
        string name = target.GetType().Name;
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Warning($"record {name}: the text is empty; nothing read");
            return false;
        }
        var codec = RecordCodecs.ForRoot(target.GetType());
        if (codec == null)
        {
            Log.Warning($"{name} is not a record type; nothing read");
            return false;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            Log.Error($"record {name}: the text is not valid JSON ({json.Length} chars; {e.Message}); nothing read");
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            // A custom form may be any JSON value; a plain record must be an object.
            if (root.ValueKind != JsonValueKind.Object && target is not ICustomRecordJson)
            {
                Log.Error($"record {name}: expected a JSON object, got {RecordReadContext.Describe(root.ValueKind)}; nothing read");
                return false;
            }
            try
            {
                return codec.OverwriteRoot(root, target, new RecordReadContext(name));
            }
            catch (Exception e)
            {
                Log.Exception(e, $"record {name}: reading stopped part way");
                return false;
            }
        }
    }

    /// <summary>A new T (parameterless constructor) overwritten from the text; the plain new T when the text is unusable.</summary>
    public static T FromJson<T>(string? json) where T : new()
    {
        TryFromJson(json, out T value);
        return value;
    }

    /// <summary>Like <see cref="FromJson{T}"/>, telling whether the text was read.</summary>
    public static bool TryFromJson<T>(string? json, out T value) where T : new()
    {
        object boxed = new T()!;
        bool ok = FromJsonOverwrite(json, boxed);
        value = (T)boxed;
        return ok;
    }
}
