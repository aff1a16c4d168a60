/// <summary>A stage of Korean stage table 08.</summary>
public sealed class idiomStageKr_08Cfg : StageRowCfg
{
}
