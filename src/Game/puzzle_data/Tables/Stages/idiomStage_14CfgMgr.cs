/// <summary>Simplified Chinese stage table 14: stages 6501 to 7000.</summary>
public sealed class idiomStage_14CfgMgr : CfgMgrBase<idiomStage_14CfgMgr, idiomStage_14Cfg>
{
}
