/// <summary>
/// The idiom tables by name: a dictionary's or special-setting table's value names the table
/// itself; a stage table family's value is the prefix its two-digit index follows
/// (<c>idiomStage_</c> + "07").
/// </summary>
public enum ConfigName
{
    idiomDict = 0,
    idiomStage_ = 1,
    idiomStageChiSpecialSetting = 2,
    idiomDict_jp = 100,
    idiomStageJap_ = 101,
    idiomStageJapSpecialSetting = 102,
    IdiomTraditionalDict = 200,
    idiomStageTraditional_ = 201,
    idiomStageTraditionalSpecialSetting = 202,
    IdiomDict_kr = 300,
    idiomStageKr_ = 301,
    idiomStageKrSpecialSetting = 302,
    END = 303,
}
