/// <summary>A stage of Simplified Chinese stage table 14.</summary>
public sealed class idiomStage_14Cfg : StageRowCfg
{
}
