/// <summary>A stage of Simplified Chinese stage table 09.</summary>
public sealed class idiomStage_09Cfg : StageRowCfg
{
}
