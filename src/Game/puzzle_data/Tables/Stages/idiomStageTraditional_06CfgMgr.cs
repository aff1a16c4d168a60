/// <summary>Traditional Chinese stage table 06: stages 2501 to 3000.</summary>
public sealed class idiomStageTraditional_06CfgMgr : CfgMgrBase<idiomStageTraditional_06CfgMgr, idiomStageTraditional_06Cfg>
{
}
