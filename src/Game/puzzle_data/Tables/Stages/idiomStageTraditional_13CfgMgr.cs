/// <summary>Traditional Chinese stage table 13: stages 6001 to 6500.</summary>
public sealed class idiomStageTraditional_13CfgMgr : CfgMgrBase<idiomStageTraditional_13CfgMgr, idiomStageTraditional_13Cfg>
{
}
