/// <summary>A stage of Simplified Chinese stage table 05.</summary>
public sealed class idiomStage_05Cfg : StageRowCfg
{
}
