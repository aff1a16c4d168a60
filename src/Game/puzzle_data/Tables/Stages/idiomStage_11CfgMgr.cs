/// <summary>Simplified Chinese stage table 11: stages 5001 to 5500.</summary>
public sealed class idiomStage_11CfgMgr : CfgMgrBase<idiomStage_11CfgMgr, idiomStage_11Cfg>
{
}
