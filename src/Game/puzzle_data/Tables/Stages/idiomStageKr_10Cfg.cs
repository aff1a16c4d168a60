/// <summary>A stage of Korean stage table 10.</summary>
public sealed class idiomStageKr_10Cfg : StageRowCfg
{
}
