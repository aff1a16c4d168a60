/// <summary>A stage of Simplified Chinese stage table 13.</summary>
public sealed class idiomStage_13Cfg : StageRowCfg
{
}
