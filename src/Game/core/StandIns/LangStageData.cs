/// <summary>Progress of one edition other than Simplified Chinese.</summary>
[Serializable]
public class LangStageData
{
    public int language;
    public int iPassStage;
    public int iUnlockStage = 1;
}
