/// <summary>One language's word notebook.</summary>
[Serializable]
public class WordPadInfo
{
    public int language;
    /// <summary>Dictionary ids of the idioms added, in the order added.</summary>
    public List<int> wordIdList = new();
}
