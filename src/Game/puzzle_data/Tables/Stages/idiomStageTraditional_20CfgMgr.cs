/// <summary>Traditional Chinese stage table 20: stages 9501 to 10000.</summary>
public sealed class idiomStageTraditional_20CfgMgr : CfgMgrBase<idiomStageTraditional_20CfgMgr, idiomStageTraditional_20Cfg>
{
}
