/// <summary>Japanese stage table 01: stages 1 to 500.</summary>
public sealed class idiomStageJap_01CfgMgr : CfgMgrBase<idiomStageJap_01CfgMgr, idiomStageJap_01Cfg>
{
}
