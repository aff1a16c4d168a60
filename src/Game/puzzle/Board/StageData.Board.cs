using Engine;

namespace Game;

public partial class StageData
{
    /// <summary>A deep copy through the saved form; the character index is not carried.</summary>
    public StageData Clone() => RecordSerializer.FromJson<StageData>(RecordSerializer.ToJson(this));
}
