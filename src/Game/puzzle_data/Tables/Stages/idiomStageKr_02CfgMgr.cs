/// <summary>Korean stage table 02: stages 501 to 1000.</summary>
public sealed class idiomStageKr_02CfgMgr : CfgMgrBase<idiomStageKr_02CfgMgr, idiomStageKr_02Cfg>
{
}
