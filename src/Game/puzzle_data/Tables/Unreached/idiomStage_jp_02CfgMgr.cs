/// <summary>An older Japanese stage table 02; kept beside the live tables, reached by nothing.</summary>
public sealed class idiomStage_jp_02CfgMgr : CfgMgrBase<idiomStage_jp_02CfgMgr, idiomStage_jp_02Cfg>
{
}
