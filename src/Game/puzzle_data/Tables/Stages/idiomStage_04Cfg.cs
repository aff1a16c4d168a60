/// <summary>A stage of Simplified Chinese stage table 04.</summary>
public sealed class idiomStage_04Cfg : StageRowCfg
{
}
