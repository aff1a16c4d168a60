/// <summary>Simplified Chinese stage table 09: stages 4001 to 4500.</summary>
public sealed class idiomStage_09CfgMgr : CfgMgrBase<idiomStage_09CfgMgr, idiomStage_09Cfg>
{
}
