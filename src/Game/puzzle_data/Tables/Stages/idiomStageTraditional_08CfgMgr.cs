/// <summary>Traditional Chinese stage table 08: stages 3501 to 4000.</summary>
public sealed class idiomStageTraditional_08CfgMgr : CfgMgrBase<idiomStageTraditional_08CfgMgr, idiomStageTraditional_08Cfg>
{
}
