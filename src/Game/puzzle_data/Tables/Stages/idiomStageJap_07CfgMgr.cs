/// <summary>Japanese stage table 07: stages 3001 to 3500.</summary>
public sealed class idiomStageJap_07CfgMgr : CfgMgrBase<idiomStageJap_07CfgMgr, idiomStageJap_07Cfg>
{
}
