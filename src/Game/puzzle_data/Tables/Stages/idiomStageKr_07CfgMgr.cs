/// <summary>Korean stage table 07: stages 3001 to 3500.</summary>
public sealed class idiomStageKr_07CfgMgr : CfgMgrBase<idiomStageKr_07CfgMgr, idiomStageKr_07Cfg>
{
}
