/// <summary>One season-pass row: which of its rewards have been collected.</summary>
[Serializable]
public class ProjectItemData
{
    public List<bool> getInfo = new();
}
