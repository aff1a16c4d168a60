/// <summary>A stage of Simplified Chinese stage table 11.</summary>
public sealed class idiomStage_11Cfg : StageRowCfg
{
}
