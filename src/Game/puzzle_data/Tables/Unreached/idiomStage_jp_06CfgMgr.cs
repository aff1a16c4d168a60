/// <summary>An older Japanese stage table 06; kept beside the live tables, reached by nothing.</summary>
public sealed class idiomStage_jp_06CfgMgr : CfgMgrBase<idiomStage_jp_06CfgMgr, idiomStage_jp_06Cfg>
{
}
