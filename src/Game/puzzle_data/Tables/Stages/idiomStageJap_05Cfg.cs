/// <summary>A stage of Japanese stage table 05.</summary>
public sealed class idiomStageJap_05Cfg : StageRowCfg
{
}
