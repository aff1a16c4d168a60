/// <summary>A stage of Korean stage table 06.</summary>
public sealed class idiomStageKr_06Cfg : StageRowCfg
{
}
