using System.Text.Json;

namespace Engine;

/// <summary>Marker of a cached codec, so codecs of any value type share one cache.</summary>
internal interface IRecordCodec
{
}

/// <summary>Writes and reads one kind of value in the record form.</summary>
internal abstract class RecordCodec<T> : IRecordCodec
{
    /// <summary>Writes the value; false when it held something JSON can't (NaN) and was written as 0.</summary>
    public abstract bool Write(RecordJsonWriter writer, T value, int depth);

    /// <summary>
    /// Reads the element into <paramref name="value"/> (objects overwrite the instance they are given).
    /// On a wrong-shaped element it warns through the context and returns false, leaving the value alone.
    /// </summary>
    public abstract bool TryRead(JsonElement element, ref T value, RecordReadContext context);

    /// <summary>What a list element becomes when its text was unusable, and what a fresh element starts from.</summary>
    public virtual T CreateDefault() => default!;
}
