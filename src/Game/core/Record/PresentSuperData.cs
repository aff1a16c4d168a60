/// <summary>One timed gift offer on show.</summary>
[Serializable]
public class PresentSuperData
{
    /// <summary>The gift table's row id.</summary>
    public int id;
    /// <summary>The end as date-time text, as older records hold it.</summary>
    public string endTime = "";
    /// <summary>The end in local date-time ticks.</summary>
    public long endTimeTicks;
    /// <summary>The end once read; MinValue until then. Not saved.</summary>
    [NonSerialized] public DateTime endDateTime = DateTime.MinValue;
}
