/// <summary>Japanese stage table 04: stages 1501 to 2000.</summary>
public sealed class idiomStageJap_04CfgMgr : CfgMgrBase<idiomStageJap_04CfgMgr, idiomStageJap_04Cfg>
{
}
