/// <summary>Traditional Chinese stage table 03: stages 1001 to 1500.</summary>
public sealed class idiomStageTraditional_03CfgMgr : CfgMgrBase<idiomStageTraditional_03CfgMgr, idiomStageTraditional_03Cfg>
{
}
