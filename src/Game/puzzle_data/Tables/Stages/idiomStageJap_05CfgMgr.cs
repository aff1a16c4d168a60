/// <summary>Japanese stage table 05: stages 2001 to 2500.</summary>
public sealed class idiomStageJap_05CfgMgr : CfgMgrBase<idiomStageJap_05CfgMgr, idiomStageJap_05Cfg>
{
}
