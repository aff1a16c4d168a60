/// <summary>Traditional Chinese stage table 02: stages 501 to 1000.</summary>
public sealed class idiomStageTraditional_02CfgMgr : CfgMgrBase<idiomStageTraditional_02CfgMgr, idiomStageTraditional_02Cfg>
{
}
