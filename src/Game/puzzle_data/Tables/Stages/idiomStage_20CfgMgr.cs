/// <summary>Simplified Chinese stage table 20: stages 9501 to 10000.</summary>
public sealed class idiomStage_20CfgMgr : CfgMgrBase<idiomStage_20CfgMgr, idiomStage_20Cfg>
{
}
