/// <summary>A stage of Japanese stage table 04.</summary>
public sealed class idiomStageJap_04Cfg : StageRowCfg
{
}
