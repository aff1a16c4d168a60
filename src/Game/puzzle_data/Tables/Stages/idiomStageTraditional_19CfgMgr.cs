/// <summary>Traditional Chinese stage table 19: stages 9001 to 9500.</summary>
public sealed class idiomStageTraditional_19CfgMgr : CfgMgrBase<idiomStageTraditional_19CfgMgr, idiomStageTraditional_19Cfg>
{
}
