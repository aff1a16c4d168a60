/// <summary>A stage of Japanese stage table 07.</summary>
public sealed class idiomStageJap_07Cfg : StageRowCfg
{
}
