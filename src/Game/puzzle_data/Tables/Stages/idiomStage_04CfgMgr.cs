/// <summary>Simplified Chinese stage table 04: stages 1501 to 2000.</summary>
public sealed class idiomStage_04CfgMgr : CfgMgrBase<idiomStage_04CfgMgr, idiomStage_04Cfg>
{
}
