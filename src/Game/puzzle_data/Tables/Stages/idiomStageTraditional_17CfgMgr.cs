/// <summary>Traditional Chinese stage table 17: stages 8001 to 8500.</summary>
public sealed class idiomStageTraditional_17CfgMgr : CfgMgrBase<idiomStageTraditional_17CfgMgr, idiomStageTraditional_17Cfg>
{
}
