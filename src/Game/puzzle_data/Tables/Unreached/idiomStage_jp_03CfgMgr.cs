/// <summary>An older Japanese stage table 03; kept beside the live tables, reached by nothing.</summary>
public sealed class idiomStage_jp_03CfgMgr : CfgMgrBase<idiomStage_jp_03CfgMgr, idiomStage_jp_03Cfg>
{
}
