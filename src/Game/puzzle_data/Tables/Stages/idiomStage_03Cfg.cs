/// <summary>A stage of Simplified Chinese stage table 03.</summary>
public sealed class idiomStage_03Cfg : StageRowCfg
{
}
