/// <summary>A stage of Traditional Chinese stage table 14.</summary>
public sealed class idiomStageTraditional_14Cfg : StageRowCfg
{
}
