/// <summary>The special cells of the Korean stages, rows by stage number.</summary>
public sealed class idiomStageKrSpecialSettingCfgMgr : CfgMgrBase<idiomStageKrSpecialSettingCfgMgr, idiomStageKrSpecialSettingCfg>
{
}
