/// <summary>A stage of Traditional Chinese stage table 10.</summary>
public sealed class idiomStageTraditional_10Cfg : StageRowCfg
{
}
