/// <summary>Korean stage table 08: stages 3501 to 4000.</summary>
public sealed class idiomStageKr_08CfgMgr : CfgMgrBase<idiomStageKr_08CfgMgr, idiomStageKr_08Cfg>
{
}
