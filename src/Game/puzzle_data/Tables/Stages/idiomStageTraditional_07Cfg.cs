/// <summary>A stage of Traditional Chinese stage table 07.</summary>
public sealed class idiomStageTraditional_07Cfg : StageRowCfg
{
}
