/// <summary>A stage of an older Japanese stage table 06 that no lookup names.</summary>
public sealed class idiomStage_jp_06Cfg : StageRowCfg
{
}
