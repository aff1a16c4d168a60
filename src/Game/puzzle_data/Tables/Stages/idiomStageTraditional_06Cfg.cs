/// <summary>A stage of Traditional Chinese stage table 06.</summary>
public sealed class idiomStageTraditional_06Cfg : StageRowCfg
{
}
