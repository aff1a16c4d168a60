/// <summary>Simplified Chinese stage table 12: stages 5501 to 6000.</summary>
public sealed class idiomStage_12CfgMgr : CfgMgrBase<idiomStage_12CfgMgr, idiomStage_12Cfg>
{
}
