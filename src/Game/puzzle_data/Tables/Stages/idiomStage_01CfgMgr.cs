/// <summary>Simplified Chinese stage table 01: stages 1 to 500.</summary>
public sealed class idiomStage_01CfgMgr : CfgMgrBase<idiomStage_01CfgMgr, idiomStage_01Cfg>
{
}
