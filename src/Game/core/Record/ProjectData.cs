/// <summary>The season-pass record; the pass creates it when none exists.</summary>
[Serializable]
public class ProjectData
{
    /// <summary>The pass's end as date-time text.</summary>
    public string EndTime = "";
    public bool IsPay;
    /// <summary>The pass table's row keys in sheet order.</summary>
    public List<int> ProjectItemID = new();
    /// <summary>One per row of <see cref="ProjectItemID"/>.</summary>
    public List<ProjectItemData> ProjectItemDatas = new();
}
