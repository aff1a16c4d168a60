/// <summary>Korean stage table 04: stages 1501 to 2000.</summary>
public sealed class idiomStageKr_04CfgMgr : CfgMgrBase<idiomStageKr_04CfgMgr, idiomStageKr_04Cfg>
{
}
