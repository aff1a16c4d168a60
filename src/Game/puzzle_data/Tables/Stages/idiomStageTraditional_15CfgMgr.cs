/// <summary>Traditional Chinese stage table 15: stages 7001 to 7500.</summary>
public sealed class idiomStageTraditional_15CfgMgr : CfgMgrBase<idiomStageTraditional_15CfgMgr, idiomStageTraditional_15Cfg>
{
}
