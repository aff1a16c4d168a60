/// <summary>Simplified Chinese stage table 18: stages 8501 to 9000.</summary>
public sealed class idiomStage_18CfgMgr : CfgMgrBase<idiomStage_18CfgMgr, idiomStage_18Cfg>
{
}
