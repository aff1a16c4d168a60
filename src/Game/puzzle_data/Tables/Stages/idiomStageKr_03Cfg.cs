/// <summary>A stage of Korean stage table 03.</summary>
public sealed class idiomStageKr_03Cfg : StageRowCfg
{
}
