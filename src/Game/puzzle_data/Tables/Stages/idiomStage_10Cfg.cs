/// <summary>A stage of Simplified Chinese stage table 10.</summary>
public sealed class idiomStage_10Cfg : StageRowCfg
{
}
