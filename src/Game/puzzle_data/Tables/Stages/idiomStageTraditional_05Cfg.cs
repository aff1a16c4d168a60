/// <summary>A stage of Traditional Chinese stage table 05.</summary>
public sealed class idiomStageTraditional_05Cfg : StageRowCfg
{
}
