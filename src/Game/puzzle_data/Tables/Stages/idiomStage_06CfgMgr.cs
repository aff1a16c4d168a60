/// <summary>Simplified Chinese stage table 06: stages 2501 to 3000.</summary>
public sealed class idiomStage_06CfgMgr : CfgMgrBase<idiomStage_06CfgMgr, idiomStage_06Cfg>
{
}
