/// <summary>A stage of Traditional Chinese stage table 17.</summary>
public sealed class idiomStageTraditional_17Cfg : StageRowCfg
{
}
