/// <summary>The special cells of a stage as the puzzle board builds from them.</summary>
public sealed class SpecialSetting
{
    /// <summary>
    /// Turned true only by the last statement of Init, so an instance that was merely constructed
    /// reads false. GetSpecialSetting hands out filled instances or null, whereas GetIdiomStage
    /// returns an unfilled object.
    /// </summary>
    public bool initFinish;
    public int id;
    public string? woodInfo;
    public string? chainInfo;
    public string? overlap;
    public string? overlapIdioms;
    public string? overlapX;
    public string? overlapY;
    public string? overlapZone;
    public string? overlapIdiomID;
    public bool butterfly;
    public string? truesureType;
    public string? truesureIndex;

    /// <summary>
    /// Eight neighbouring parameters are strings, so the compiler accepts two swapped arguments
    /// silently; keep this order in step with the positional call in
    /// GameLevelConfigMgr.GetSpecialSetting.
    /// </summary>
    public void Init(int id, string woodInfo, string chainInfo, string overlap, string overlapIdioms, string overlapX,
        string overlapY, string overlapZone, string overlapIdiomID, bool butterfly, string truesureType, string truesureIndex)
    {
        this.id = id;
        this.woodInfo = woodInfo;
        this.chainInfo = chainInfo;
        this.overlap = overlap;
        this.overlapIdioms = overlapIdioms;
        this.overlapX = overlapX;
        this.overlapY = overlapY;
        this.overlapZone = overlapZone;
        this.overlapIdiomID = overlapIdiomID;
        this.butterfly = butterfly;
        this.truesureType = truesureType;
        this.truesureIndex = truesureIndex;
        initFinish = true;
    }
}
