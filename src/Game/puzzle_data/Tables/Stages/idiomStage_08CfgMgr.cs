/// <summary>Simplified Chinese stage table 08: stages 3501 to 4000.</summary>
public sealed class idiomStage_08CfgMgr : CfgMgrBase<idiomStage_08CfgMgr, idiomStage_08Cfg>
{
}
