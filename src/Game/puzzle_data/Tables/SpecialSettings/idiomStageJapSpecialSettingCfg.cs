/// <summary>The special cells of one Japanese stage (id = the stage number).</summary>
public sealed class idiomStageJapSpecialSettingCfg : SpecialSettingRowCfg
{
}
