/// <summary>Simplified Chinese stage table 10: stages 4501 to 5000.</summary>
public sealed class idiomStage_10CfgMgr : CfgMgrBase<idiomStage_10CfgMgr, idiomStage_10Cfg>
{
}
