/// <summary>Stand-in for the stage constants of <c>GameDefine</c> until the core constants land.</summary>
public static class GameDefineStageStandIn
{
    public static readonly int StageNumPerCfg = 500;
    public const int MaxLevelChi = 10000;
    public const int MaxLevelTra = 10000;
    public const int MaxLevelJap = 5000;
    public const int MaxLevelKr = 5000;
}
