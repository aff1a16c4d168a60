/// <summary>A stage of Traditional Chinese stage table 20.</summary>
public sealed class idiomStageTraditional_20Cfg : StageRowCfg
{
}
