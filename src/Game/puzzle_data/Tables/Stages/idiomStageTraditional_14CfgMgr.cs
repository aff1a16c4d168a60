/// <summary>Traditional Chinese stage table 14: stages 6501 to 7000.</summary>
public sealed class idiomStageTraditional_14CfgMgr : CfgMgrBase<idiomStageTraditional_14CfgMgr, idiomStageTraditional_14Cfg>
{
}
