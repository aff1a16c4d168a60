/// <summary>A stage of Simplified Chinese stage table 16.</summary>
public sealed class idiomStage_16Cfg : StageRowCfg
{
}
