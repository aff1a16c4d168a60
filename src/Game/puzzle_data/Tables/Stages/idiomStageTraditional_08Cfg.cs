/// <summary>A stage of Traditional Chinese stage table 08.</summary>
public sealed class idiomStageTraditional_08Cfg : StageRowCfg
{
}
