/// <summary>Traditional Chinese stage table 01: stages 1 to 500.</summary>
public sealed class idiomStageTraditional_01CfgMgr : CfgMgrBase<idiomStageTraditional_01CfgMgr, idiomStageTraditional_01Cfg>
{
}
