/// <summary>An older Japanese stage table 05; kept beside the live tables, reached by nothing.</summary>
public sealed class idiomStage_jp_05CfgMgr : CfgMgrBase<idiomStage_jp_05CfgMgr, idiomStage_jp_05Cfg>
{
}
