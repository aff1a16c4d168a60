/// <summary>A stage of Simplified Chinese stage table 18.</summary>
public sealed class idiomStage_18Cfg : StageRowCfg
{
}
