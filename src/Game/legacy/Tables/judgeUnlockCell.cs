namespace Config;

/// <summary>One row of the court-case unlocks: the level and the case (a judgeType key) it opens.</summary>
public sealed class judgeUnlockCell
{
    public judgeUnlockCell(int level, int caseId)
    {
        this.level = level;
        this.caseId = caseId;
    }

    public int level { get; }
    public int caseId { get; }
}
