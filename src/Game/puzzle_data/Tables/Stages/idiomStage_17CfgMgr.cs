/// <summary>Simplified Chinese stage table 17: stages 8001 to 8500.</summary>
public sealed class idiomStage_17CfgMgr : CfgMgrBase<idiomStage_17CfgMgr, idiomStage_17Cfg>
{
}
