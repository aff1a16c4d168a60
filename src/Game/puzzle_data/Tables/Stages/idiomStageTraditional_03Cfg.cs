/// <summary>A stage of Traditional Chinese stage table 03.</summary>
public sealed class idiomStageTraditional_03Cfg : StageRowCfg
{
}
