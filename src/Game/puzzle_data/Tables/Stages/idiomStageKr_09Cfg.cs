/// <summary>A stage of Korean stage table 09.</summary>
public sealed class idiomStageKr_09Cfg : StageRowCfg
{
}
