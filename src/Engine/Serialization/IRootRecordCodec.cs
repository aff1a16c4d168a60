using System.Text.Json;

namespace Engine;

/// <summary>A codec that can stand at the top of a record: an object or a type with a custom form.</summary>
internal interface IRootRecordCodec
{
    void WriteRoot(RecordJsonWriter writer, object record);

    /// <summary>Overwrites the (possibly boxed) target in place with what the element holds.</summary>
    bool OverwriteRoot(JsonElement element, object target, RecordReadContext context);
}
