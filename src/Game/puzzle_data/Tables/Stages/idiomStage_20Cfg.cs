/// <summary>A stage of Simplified Chinese stage table 20.</summary>
public sealed class idiomStage_20Cfg : StageRowCfg
{
}
