/// <summary>Korean stage table 05: stages 2001 to 2500.</summary>
public sealed class idiomStageKr_05CfgMgr : CfgMgrBase<idiomStageKr_05CfgMgr, idiomStageKr_05Cfg>
{
}
