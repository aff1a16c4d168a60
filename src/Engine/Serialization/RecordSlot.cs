using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>One saved field of a record type, with its key text prepared once.</summary>
internal abstract class RecordSlot(FieldInfo field)
{
    public FieldInfo Field { get; } = field;
    public string Name => Field.Name;

    /// <summary>"\"name\":", escaped once so writing a key costs nothing.</summary>
    public string QuotedKey { get; } = RecordJsonWriter.QuoteName(field.Name);

    public abstract void Write(RecordJsonWriter writer, object owner, int depth);
    public abstract void Read(JsonElement element, object owner, RecordReadContext context);
}
