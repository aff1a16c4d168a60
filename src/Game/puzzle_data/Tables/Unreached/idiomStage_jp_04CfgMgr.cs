/// <summary>An older Japanese stage table 04; kept beside the live tables, reached by nothing.</summary>
public sealed class idiomStage_jp_04CfgMgr : CfgMgrBase<idiomStage_jp_04CfgMgr, idiomStage_jp_04Cfg>
{
}
