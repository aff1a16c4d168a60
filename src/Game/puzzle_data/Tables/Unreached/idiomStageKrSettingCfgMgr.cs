/// <summary>The older Korean special-cell table; kept beside the live tables, reached by nothing.</summary>
public sealed class idiomStageKrSettingCfgMgr : CfgMgrBase<idiomStageKrSettingCfgMgr, idiomStageKrSettingCfg>
{
}
