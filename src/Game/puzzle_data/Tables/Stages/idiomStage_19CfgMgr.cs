/// <summary>Simplified Chinese stage table 19: stages 9001 to 9500.</summary>
public sealed class idiomStage_19CfgMgr : CfgMgrBase<idiomStage_19CfgMgr, idiomStage_19Cfg>
{
}
