/// <summary>Korean stage table 09: stages 4001 to 4500.</summary>
public sealed class idiomStageKr_09CfgMgr : CfgMgrBase<idiomStageKr_09CfgMgr, idiomStageKr_09Cfg>
{
}
