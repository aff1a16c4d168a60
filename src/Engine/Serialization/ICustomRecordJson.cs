using System.Text.Json;

namespace Engine;

/// <summary>
/// A type whose saved form is not its plain fields. It writes exactly one JSON value and reads the
/// element it is given; the element is only valid during the call.
/// </summary>
public interface ICustomRecordJson
{
    void WriteRecordJson(RecordJsonWriter writer);

    /// <summary>False when the element doesn't hold this type's form (the reader logs it).</summary>
    bool ReadRecordJson(JsonElement element);
}
