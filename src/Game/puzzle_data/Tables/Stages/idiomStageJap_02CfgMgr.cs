/// <summary>Japanese stage table 02: stages 501 to 1000.</summary>
public sealed class idiomStageJap_02CfgMgr : CfgMgrBase<idiomStageJap_02CfgMgr, idiomStageJap_02Cfg>
{
}
