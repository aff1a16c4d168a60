/// <summary>A stage of Korean stage table 02.</summary>
public sealed class idiomStageKr_02Cfg : StageRowCfg
{
}
