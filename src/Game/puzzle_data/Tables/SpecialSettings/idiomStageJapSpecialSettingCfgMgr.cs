/// <summary>The special cells of the Japanese stages, rows by stage number.</summary>
public sealed class idiomStageJapSpecialSettingCfgMgr : CfgMgrBase<idiomStageJapSpecialSettingCfgMgr, idiomStageJapSpecialSettingCfg>
{
}
