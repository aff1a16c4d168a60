/// <summary>A stage of Simplified Chinese stage table 08.</summary>
public sealed class idiomStage_08Cfg : StageRowCfg
{
}
