/// <summary>Korean stage table 01: stages 1 to 500.</summary>
public sealed class idiomStageKr_01CfgMgr : CfgMgrBase<idiomStageKr_01CfgMgr, idiomStageKr_01Cfg>
{
}
