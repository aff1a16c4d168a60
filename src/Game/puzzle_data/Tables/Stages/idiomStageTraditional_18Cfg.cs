/// <summary>A stage of Traditional Chinese stage table 18.</summary>
public sealed class idiomStageTraditional_18Cfg : StageRowCfg
{
}
