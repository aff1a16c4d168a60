/// <summary>Korean stage table 03: stages 1001 to 1500.</summary>
public sealed class idiomStageKr_03CfgMgr : CfgMgrBase<idiomStageKr_03CfgMgr, idiomStageKr_03Cfg>
{
}
