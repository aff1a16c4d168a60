/// <summary>An older Japanese stage table 01; kept beside the live tables, reached by nothing.</summary>
public sealed class idiomStage_jp_01CfgMgr : CfgMgrBase<idiomStage_jp_01CfgMgr, idiomStage_jp_01Cfg>
{
}
