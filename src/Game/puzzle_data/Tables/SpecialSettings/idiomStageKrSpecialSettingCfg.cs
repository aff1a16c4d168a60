/// <summary>The special cells of one Korean stage (id = the stage number).</summary>
public sealed class idiomStageKrSpecialSettingCfg : SpecialSettingRowCfg
{
}
