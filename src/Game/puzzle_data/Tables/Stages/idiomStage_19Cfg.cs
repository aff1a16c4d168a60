/// <summary>A stage of Simplified Chinese stage table 19.</summary>
public sealed class idiomStage_19Cfg : StageRowCfg
{
}
