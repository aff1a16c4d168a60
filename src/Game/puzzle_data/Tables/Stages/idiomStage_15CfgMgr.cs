/// <summary>Simplified Chinese stage table 15: stages 7001 to 7500.</summary>
public sealed class idiomStage_15CfgMgr : CfgMgrBase<idiomStage_15CfgMgr, idiomStage_15Cfg>
{
}
