/// <summary>Japanese stage table 10: stages 4501 to 5000.</summary>
public sealed class idiomStageJap_10CfgMgr : CfgMgrBase<idiomStageJap_10CfgMgr, idiomStageJap_10Cfg>
{
}
