/// <summary>Simplified Chinese stage table 16: stages 7501 to 8000.</summary>
public sealed class idiomStage_16CfgMgr : CfgMgrBase<idiomStage_16CfgMgr, idiomStage_16Cfg>
{
}
