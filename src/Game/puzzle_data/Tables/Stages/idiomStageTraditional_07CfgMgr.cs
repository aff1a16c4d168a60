/// <summary>Traditional Chinese stage table 07: stages 3001 to 3500.</summary>
public sealed class idiomStageTraditional_07CfgMgr : CfgMgrBase<idiomStageTraditional_07CfgMgr, idiomStageTraditional_07Cfg>
{
}
