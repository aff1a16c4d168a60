/// <summary>A stage of Simplified Chinese stage table 07.</summary>
public sealed class idiomStage_07Cfg : StageRowCfg
{
}
