/// <summary>A stage of Simplified Chinese stage table 15.</summary>
public sealed class idiomStage_15Cfg : StageRowCfg
{
}
