/// <summary>A stage of Traditional Chinese stage table 11.</summary>
public sealed class idiomStageTraditional_11Cfg : StageRowCfg
{
}
