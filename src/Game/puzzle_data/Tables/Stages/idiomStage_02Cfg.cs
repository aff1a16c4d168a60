/// <summary>A stage of Simplified Chinese stage table 02.</summary>
public sealed class idiomStage_02Cfg : StageRowCfg
{
}
