/// <summary>Traditional Chinese stage table 16: stages 7501 to 8000.</summary>
public sealed class idiomStageTraditional_16CfgMgr : CfgMgrBase<idiomStageTraditional_16CfgMgr, idiomStageTraditional_16Cfg>
{
}
