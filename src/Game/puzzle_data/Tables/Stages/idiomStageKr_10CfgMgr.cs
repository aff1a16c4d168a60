/// <summary>Korean stage table 10: stages 4501 to 5000.</summary>
public sealed class idiomStageKr_10CfgMgr : CfgMgrBase<idiomStageKr_10CfgMgr, idiomStageKr_10Cfg>
{
}
