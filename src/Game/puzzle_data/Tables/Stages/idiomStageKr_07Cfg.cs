/// <summary>A stage of Korean stage table 07.</summary>
public sealed class idiomStageKr_07Cfg : StageRowCfg
{
}
