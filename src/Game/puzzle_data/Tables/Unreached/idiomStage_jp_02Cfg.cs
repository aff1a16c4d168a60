/// <summary>A stage of an older Japanese stage table 02 that no lookup names.</summary>
public sealed class idiomStage_jp_02Cfg : StageRowCfg
{
}
