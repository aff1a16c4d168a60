/// <summary>A stage of Japanese stage table 06.</summary>
public sealed class idiomStageJap_06Cfg : StageRowCfg
{
}
