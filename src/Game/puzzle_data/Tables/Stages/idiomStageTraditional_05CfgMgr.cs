/// <summary>Traditional Chinese stage table 05: stages 2001 to 2500.</summary>
public sealed class idiomStageTraditional_05CfgMgr : CfgMgrBase<idiomStageTraditional_05CfgMgr, idiomStageTraditional_05Cfg>
{
}
