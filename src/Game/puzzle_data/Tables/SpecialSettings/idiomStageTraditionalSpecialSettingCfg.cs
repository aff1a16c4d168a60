/// <summary>The special cells of one Traditional Chinese stage (id = the stage number).</summary>
public sealed class idiomStageTraditionalSpecialSettingCfg : SpecialSettingRowCfg
{
}
