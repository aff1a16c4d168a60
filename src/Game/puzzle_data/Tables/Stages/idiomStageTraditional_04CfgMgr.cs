/// <summary>Traditional Chinese stage table 04: stages 1501 to 2000.</summary>
public sealed class idiomStageTraditional_04CfgMgr : CfgMgrBase<idiomStageTraditional_04CfgMgr, idiomStageTraditional_04Cfg>
{
}
