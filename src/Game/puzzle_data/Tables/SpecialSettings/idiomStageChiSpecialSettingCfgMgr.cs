/// <summary>The special cells of the Simplified Chinese stages, rows by stage number.</summary>
public sealed class idiomStageChiSpecialSettingCfgMgr : CfgMgrBase<idiomStageChiSpecialSettingCfgMgr, idiomStageChiSpecialSettingCfg>
{
}
