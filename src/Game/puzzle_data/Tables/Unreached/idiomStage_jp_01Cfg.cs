/// <summary>A stage of an older Japanese stage table 01 that no lookup names.</summary>
public sealed class idiomStage_jp_01Cfg : StageRowCfg
{
}
