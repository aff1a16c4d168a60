/// <summary>A stage of Japanese stage table 08.</summary>
public sealed class idiomStageJap_08Cfg : StageRowCfg
{
}
