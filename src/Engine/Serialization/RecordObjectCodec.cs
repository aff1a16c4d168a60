using System.Text.Json;

namespace Engine;

/// <summary>
/// A serializable class or struct as a JSON object of its saved fields. An absent instance is
/// written with its constructor defaults, so every sub-record is present after a reload.
/// </summary>
internal sealed class RecordObjectCodec<T> : RecordCodec<T>, IRootRecordCodec
{
    // Nesting deeper than this is cut off (written as {}), which also ends self-referencing types.
    internal const int MaxDepth = 10;

    private volatile RecordSlot[]? slots;
    private Dictionary<string, RecordSlot>? byName;
    private bool warnedDepth;

    /// <summary>Built on first use, so types that refer to themselves can be resolved.</summary>
    private RecordSlot[] Slots => slots ?? Build();

    private RecordSlot[] Build()
    {
        lock (RecordCodecs.BuildGate)
        {
            if (slots != null) return slots;
            var built = RecordCodecs.BuildSlots(typeof(T));
            var names = new Dictionary<string, RecordSlot>(built.Length, StringComparer.Ordinal);
            foreach (var s in built) names[s.Name] = s;
            byName = names;
            slots = built;
            return built;
        }
    }

    public override bool Write(RecordJsonWriter writer, T value, int depth)
    {
        object owner = (object?)value ?? RecordCodecs.CreateInstance<T>()!;
        WriteFields(writer, owner, depth);
        return true;
    }

    public void WriteRoot(RecordJsonWriter writer, object record) => WriteFields(writer, record, 0);

    private void WriteFields(RecordJsonWriter writer, object owner, int depth)
    {
        writer.WriteStartObject();
        if (depth > MaxDepth)
        {
            if (!warnedDepth)
            {
                warnedDepth = true;
                Log.Warning($"record type {typeof(T).Name} nests deeper than {MaxDepth} levels; the deeper part is written as {{}} (said once)");
            }
        }
        else
        {
            var all = Slots;
            for (int i = 0; i < all.Length; i++) all[i].Write(writer, owner, depth + 1);
        }
        writer.WriteEndObject();
    }

    public override bool TryRead(JsonElement element, ref T value, RecordReadContext context)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            value = RecordCodecs.CreateInstance<T>();
            return true;
        }
        if (element.ValueKind != JsonValueKind.Object) return context.WrongKind("an object", element);
        object owner = (object?)value ?? RecordCodecs.CreateInstance<T>()!;
        ReadFields(element, owner, context);
        value = (T)owner;
        return true;
    }

    public bool OverwriteRoot(JsonElement element, object target, RecordReadContext context)
    {
        ReadFields(element, target, context);
        return true;
    }

    private void ReadFields(JsonElement element, object owner, RecordReadContext context)
    {
        _ = Slots;
        foreach (var property in element.EnumerateObject())
        {
            // Keys this type doesn't have are left alone: older or newer saves may carry them.
            if (!byName!.TryGetValue(property.Name, out var slot)) continue;
            context.PushField(slot.Name);
            try { slot.Read(property.Value, owner, context); }
            catch (Exception e) { context.Warn($"{e.GetType().Name}: {e.Message}"); }
            context.Pop();
        }
    }

    public override T CreateDefault() => RecordCodecs.CreateInstance<T>();
}
