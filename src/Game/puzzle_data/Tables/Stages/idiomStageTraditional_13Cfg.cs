/// <summary>A stage of Traditional Chinese stage table 13.</summary>
public sealed class idiomStageTraditional_13Cfg : StageRowCfg
{
}
