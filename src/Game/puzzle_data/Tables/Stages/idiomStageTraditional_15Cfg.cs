/// <summary>A stage of Traditional Chinese stage table 15.</summary>
public sealed class idiomStageTraditional_15Cfg : StageRowCfg
{
}
