/// <summary>Traditional Chinese stage table 09: stages 4001 to 4500.</summary>
public sealed class idiomStageTraditional_09CfgMgr : CfgMgrBase<idiomStageTraditional_09CfgMgr, idiomStageTraditional_09Cfg>
{
}
