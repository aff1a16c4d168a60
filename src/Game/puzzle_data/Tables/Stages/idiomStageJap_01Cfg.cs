/// <summary>A stage of Japanese stage table 01.</summary>
public sealed class idiomStageJap_01Cfg : StageRowCfg
{
}
