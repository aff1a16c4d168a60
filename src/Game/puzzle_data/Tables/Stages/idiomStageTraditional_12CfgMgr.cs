/// <summary>Traditional Chinese stage table 12: stages 5501 to 6000.</summary>
public sealed class idiomStageTraditional_12CfgMgr : CfgMgrBase<idiomStageTraditional_12CfgMgr, idiomStageTraditional_12Cfg>
{
}
