/// <summary>A stage of Traditional Chinese stage table 19.</summary>
public sealed class idiomStageTraditional_19Cfg : StageRowCfg
{
}
