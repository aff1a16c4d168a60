/// <summary>Japanese stage table 08: stages 3501 to 4000.</summary>
public sealed class idiomStageJap_08CfgMgr : CfgMgrBase<idiomStageJap_08CfgMgr, idiomStageJap_08Cfg>
{
}
