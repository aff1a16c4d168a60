/// <summary>A stage of an older Japanese stage table 04 that no lookup names.</summary>
public sealed class idiomStage_jp_04Cfg : StageRowCfg
{
}
