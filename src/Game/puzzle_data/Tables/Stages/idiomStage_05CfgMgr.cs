/// <summary>Simplified Chinese stage table 05: stages 2001 to 2500.</summary>
public sealed class idiomStage_05CfgMgr : CfgMgrBase<idiomStage_05CfgMgr, idiomStage_05Cfg>
{
}
