/// <summary>A stage of Korean stage table 04.</summary>
public sealed class idiomStageKr_04Cfg : StageRowCfg
{
}
