/// <summary>Japanese stage table 06: stages 2501 to 3000.</summary>
public sealed class idiomStageJap_06CfgMgr : CfgMgrBase<idiomStageJap_06CfgMgr, idiomStageJap_06Cfg>
{
}
