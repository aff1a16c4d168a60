/// <summary>Korean stage table 06: stages 2501 to 3000.</summary>
public sealed class idiomStageKr_06CfgMgr : CfgMgrBase<idiomStageKr_06CfgMgr, idiomStageKr_06Cfg>
{
}
