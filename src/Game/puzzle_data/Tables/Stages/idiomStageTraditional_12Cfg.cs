/// <summary>A stage of Traditional Chinese stage table 12.</summary>
public sealed class idiomStageTraditional_12Cfg : StageRowCfg
{
}
