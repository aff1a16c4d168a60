/// <summary>A stage of Japanese stage table 03.</summary>
public sealed class idiomStageJap_03Cfg : StageRowCfg
{
}
