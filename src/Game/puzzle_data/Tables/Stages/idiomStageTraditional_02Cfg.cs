/// <summary>A stage of Traditional Chinese stage table 02.</summary>
public sealed class idiomStageTraditional_02Cfg : StageRowCfg
{
}
