/// <summary>A stage of an older Japanese stage table 03 that no lookup names.</summary>
public sealed class idiomStage_jp_03Cfg : StageRowCfg
{
}
