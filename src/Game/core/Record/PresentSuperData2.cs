/// <summary>A second form of a timed offer's entry, an id and an end text; no list holds it.</summary>
[Serializable]
public class PresentSuperData2
{
    /// <summary>The gift table's row id.</summary>
    public int id;
    /// <summary>The end as date-time text.</summary>
    public string endTime = "";
}
