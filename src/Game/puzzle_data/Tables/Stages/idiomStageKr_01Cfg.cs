/// <summary>A stage of Korean stage table 01.</summary>
public sealed class idiomStageKr_01Cfg : StageRowCfg
{
}
