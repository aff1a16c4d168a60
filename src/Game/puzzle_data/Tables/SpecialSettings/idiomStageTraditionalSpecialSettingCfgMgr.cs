/// <summary>The special cells of the Traditional Chinese stages, rows by stage number.</summary>
public sealed class idiomStageTraditionalSpecialSettingCfgMgr : CfgMgrBase<idiomStageTraditionalSpecialSettingCfgMgr, idiomStageTraditionalSpecialSettingCfg>
{
}
