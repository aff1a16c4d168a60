/// <summary>Japanese stage table 03: stages 1001 to 1500.</summary>
public sealed class idiomStageJap_03CfgMgr : CfgMgrBase<idiomStageJap_03CfgMgr, idiomStageJap_03Cfg>
{
}
