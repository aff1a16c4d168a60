/// <summary>Traditional Chinese stage table 10: stages 4501 to 5000.</summary>
public sealed class idiomStageTraditional_10CfgMgr : CfgMgrBase<idiomStageTraditional_10CfgMgr, idiomStageTraditional_10Cfg>
{
}
