using System.Text.Json;

namespace Engine;

/// <summary>A type that writes and reads its own form through <see cref="ICustomRecordJson"/>.</summary>
internal sealed class RecordCustomCodec<T> : RecordCodec<T>, IRootRecordCodec where T : ICustomRecordJson
{
    public override bool Write(RecordJsonWriter writer, T value, int depth)
    {
        if (value is null) value = RecordCodecs.CreateInstance<T>();
        value.WriteRecordJson(writer);
        return true;
    }

    public void WriteRoot(RecordJsonWriter writer, object record) => ((ICustomRecordJson)record).WriteRecordJson(writer);

    public override bool TryRead(JsonElement element, ref T value, RecordReadContext context)
    {
        // A struct is boxed once, read in the box and copied back; a class is read in place.
        object boxed = (object?)value ?? RecordCodecs.CreateInstance<T>()!;
        if (!Read((ICustomRecordJson)boxed, element, context)) return false;
        value = (T)boxed;
        return true;
    }

    public bool OverwriteRoot(JsonElement element, object target, RecordReadContext context) =>
        Read((ICustomRecordJson)target, element, context);

    private static bool Read(ICustomRecordJson target, JsonElement element, RecordReadContext context)
    {
        try
        {
            if (target.ReadRecordJson(element)) return true;
            context.Warn($"{typeof(T).Name} did not accept {RecordReadContext.Describe(element.ValueKind)}");
        }
        catch (Exception e)
        {
            context.Warn($"{typeof(T).Name} failed to read its form: {e.GetType().Name}: {e.Message}");
        }
        return false;
    }

    public override T CreateDefault() => RecordCodecs.CreateInstance<T>();
}
