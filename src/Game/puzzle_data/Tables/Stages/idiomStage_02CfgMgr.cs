/// <summary>Simplified Chinese stage table 02: stages 501 to 1000.</summary>
public sealed class idiomStage_02CfgMgr : CfgMgrBase<idiomStage_02CfgMgr, idiomStage_02Cfg>
{
}
