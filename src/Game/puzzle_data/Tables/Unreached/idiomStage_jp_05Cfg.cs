/// <summary>A stage of an older Japanese stage table 05 that no lookup names.</summary>
public sealed class idiomStage_jp_05Cfg : StageRowCfg
{
}
