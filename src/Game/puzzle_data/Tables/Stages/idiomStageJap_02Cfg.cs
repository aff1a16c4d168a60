/// <summary>A stage of Japanese stage table 02.</summary>
public sealed class idiomStageJap_02Cfg : StageRowCfg
{
}
