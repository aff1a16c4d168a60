/// <summary>A stage of Simplified Chinese stage table 12.</summary>
public sealed class idiomStage_12Cfg : StageRowCfg
{
}
