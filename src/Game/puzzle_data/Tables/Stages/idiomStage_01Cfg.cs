/// <summary>A stage of Simplified Chinese stage table 01.</summary>
public sealed class idiomStage_01Cfg : StageRowCfg
{
}
