/// <summary>
/// Progress of one edition that keeps its own slot (Japanese, Korean, Traditional Chinese), inside
/// <see cref="PlayerData.otherStages"/>. Simplified Chinese lives in the record's own fields.
/// </summary>
[Serializable]
public class LangStageData
{
    /// <summary>Language code (22, 23 or 41).</summary>
    public int language;
    public int iPassStage = 0;
    public int iUnlockStage = 1;
    public int PlayStageTime = 0;
    /// <summary>The stage in play; stageIndex 0 means none is saved.</summary>
    public Game.StageData? curStage;
    public bool WoolGuideFinish = false;
    public bool ChainGuideFinish = false;
    public bool OverLapGuideFinish = false;
    public bool ButterflyGuideFinish = false;
    public bool TreasureGuideFinish = false;
}
