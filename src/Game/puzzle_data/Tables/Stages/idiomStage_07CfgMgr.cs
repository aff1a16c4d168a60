/// <summary>Simplified Chinese stage table 07: stages 3001 to 3500.</summary>
public sealed class idiomStage_07CfgMgr : CfgMgrBase<idiomStage_07CfgMgr, idiomStage_07Cfg>
{
}
