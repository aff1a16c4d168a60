/// <summary>A stage of Japanese stage table 09.</summary>
public sealed class idiomStageJap_09Cfg : StageRowCfg
{
}
