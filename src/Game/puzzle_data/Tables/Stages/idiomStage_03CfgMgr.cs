/// <summary>Simplified Chinese stage table 03: stages 1001 to 1500.</summary>
public sealed class idiomStage_03CfgMgr : CfgMgrBase<idiomStage_03CfgMgr, idiomStage_03Cfg>
{
}
