/// <summary>A stage of Traditional Chinese stage table 04.</summary>
public sealed class idiomStageTraditional_04Cfg : StageRowCfg
{
}
