/// <summary>A stage of Traditional Chinese stage table 01.</summary>
public sealed class idiomStageTraditional_01Cfg : StageRowCfg
{
}
