/// <summary>A stage of Traditional Chinese stage table 16.</summary>
public sealed class idiomStageTraditional_16Cfg : StageRowCfg
{
}
