/// <summary>A stage of Simplified Chinese stage table 17.</summary>
public sealed class idiomStage_17Cfg : StageRowCfg
{
}
