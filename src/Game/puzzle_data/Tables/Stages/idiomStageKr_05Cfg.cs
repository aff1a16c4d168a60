/// <summary>A stage of Korean stage table 05.</summary>
public sealed class idiomStageKr_05Cfg : StageRowCfg
{
}
