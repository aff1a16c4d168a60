/// <summary>A stage of Simplified Chinese stage table 06.</summary>
public sealed class idiomStage_06Cfg : StageRowCfg
{
}
