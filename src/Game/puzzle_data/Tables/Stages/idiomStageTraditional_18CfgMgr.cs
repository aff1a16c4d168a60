/// <summary>Traditional Chinese stage table 18: stages 8501 to 9000.</summary>
public sealed class idiomStageTraditional_18CfgMgr : CfgMgrBase<idiomStageTraditional_18CfgMgr, idiomStageTraditional_18Cfg>
{
}
