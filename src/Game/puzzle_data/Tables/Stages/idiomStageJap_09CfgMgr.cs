/// <summary>Japanese stage table 09: stages 4001 to 4500.</summary>
public sealed class idiomStageJap_09CfgMgr : CfgMgrBase<idiomStageJap_09CfgMgr, idiomStageJap_09Cfg>
{
}
