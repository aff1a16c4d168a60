/// <summary>Traditional Chinese stage table 11: stages 5001 to 5500.</summary>
public sealed class idiomStageTraditional_11CfgMgr : CfgMgrBase<idiomStageTraditional_11CfgMgr, idiomStageTraditional_11Cfg>
{
}
