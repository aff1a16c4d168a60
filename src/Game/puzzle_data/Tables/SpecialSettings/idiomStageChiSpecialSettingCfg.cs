/// <summary>The special cells of one Simplified Chinese stage (id = the stage number).</summary>
public sealed class idiomStageChiSpecialSettingCfg : SpecialSettingRowCfg
{
}
