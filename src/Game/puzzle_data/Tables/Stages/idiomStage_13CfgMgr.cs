/// <summary>Simplified Chinese stage table 13: stages 6001 to 6500.</summary>
public sealed class idiomStage_13CfgMgr : CfgMgrBase<idiomStage_13CfgMgr, idiomStage_13Cfg>
{
}
