/// <summary>A stage of Traditional Chinese stage table 09.</summary>
public sealed class idiomStageTraditional_09Cfg : StageRowCfg
{
}
