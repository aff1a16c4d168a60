/// <summary>A stage of Japanese stage table 10.</summary>
public sealed class idiomStageJap_10Cfg : StageRowCfg
{
}
