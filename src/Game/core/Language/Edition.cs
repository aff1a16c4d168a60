namespace Game.Editions;

// In a namespace of its own, brought in by a global using, only while the idiom-data builder keeps a
// type of the same name beside `using Game;`; it joins the global namespace when the builder uses this one.
/// <summary>
/// The game's four editions by their language code (the numbering of <see cref="SystemLanguage"/>,
/// which the record stores), and the facts that differ from one edition to the next.
/// </summary>
public static class Edition
{
    public const int Japanese = (int)SystemLanguage.Japanese;                     // 22
    public const int Korean = (int)SystemLanguage.Korean;                         // 23
    public const int SimplifiedChinese = (int)SystemLanguage.ChineseSimplified;   // 40
    public const int TraditionalChinese = (int)SystemLanguage.ChineseTraditional; // 41

    /// <summary>42 in the record and the language cache: no language chosen yet.</summary>
    public const int Undecided = (int)SystemLanguage.Unknown;

    /// <summary>42 as a look-up argument: the current game language.</summary>
    public const int Current = (int)SystemLanguage.Unknown;

    /// <summary>What differs per edition.</summary>
    /// <param name="Code">The language code.</param>
    /// <param name="ShortName">"jp", "kr", "chs", "cht" (file and analytics names).</param>
    /// <param name="FontFace">The face of the CJK font the edition draws with ("JP", "KR", "SC", "TC").</param>
    /// <param name="AnalyticsPrefix">The prefix of the attribution names the edition queues.</param>
    /// <param name="StageCount">Stages before the count loops (the level cap).</param>
    /// <param name="StageTables">How many stage tables the edition ships.</param>
    /// <param name="StagesPerTable">Stage rows per stage table.</param>
    /// <param name="StageTableStem">The stem of its stage tables' names (stem + "01" ...).</param>
    /// <param name="SpecialSettingTable">Its special-setting table.</param>
    /// <param name="DictionaryTable">Its idiom dictionary table.</param>
    public sealed record Facts(
        int Code,
        string ShortName,
        string FontFace,
        string AnalyticsPrefix,
        int StageCount,
        int StageTables,
        int StagesPerTable,
        string StageTableStem,
        string SpecialSettingTable,
        string DictionaryTable);

    public static readonly Facts JapaneseFacts = new(Japanese, "jp", "JP", "JP_", GameDefine.MaxLevelJap, 10, GameDefine.StageNumPerCfg, "idiomStageJap_", "idiomStageJapSpecialSetting", "idiomDict_jp");
    public static readonly Facts KoreanFacts = new(Korean, "kr", "KR", "KR_", GameDefine.MaxLevelKr, 10, GameDefine.StageNumPerCfg, "idiomStageKr_", "idiomStageKrSpecialSetting", "IdiomDict_kr");
    public static readonly Facts SimplifiedFacts = new(SimplifiedChinese, "chs", "SC", "", GameDefine.MaxLevelChi, 20, GameDefine.StageNumPerCfg, "idiomStage_", "idiomStageChiSpecialSetting", "idiomDict");
    public static readonly Facts TraditionalFacts = new(TraditionalChinese, "cht", "TC", "", GameDefine.MaxLevelTra, 20, GameDefine.StageNumPerCfg, "idiomStageTraditional_", "idiomStageTraditionalSpecialSetting", "IdiomTraditionalDict");

    /// <summary>The four editions, in the order the settings page lists them.</summary>
    public static readonly IReadOnlyList<Facts> All = [SimplifiedFacts, TraditionalFacts, JapaneseFacts, KoreanFacts];

    /// <summary>The facts of an edition's code; null for any other code.</summary>
    public static Facts? Find(int code) => code switch
    {
        Japanese => JapaneseFacts,
        Korean => KoreanFacts,
        SimplifiedChinese => SimplifiedFacts,
        TraditionalChinese => TraditionalFacts,
        _ => null,
    };

    /// <summary>
    /// The edition whose tables a code reads: its own, or Traditional Chinese for any other code
    /// (the tables' long-standing fallback).
    /// </summary>
    public static Facts TablesOf(int code) => Find(code) ?? TraditionalFacts;

    /// <summary>
    /// The variant of an edition-dependent constant for a language code: Traditional Chinese's for
    /// any code that is not an edition, as with the tables.
    /// </summary>
    public static T Pick<T>(int code, T simplified, T traditional, T japanese, T korean) => code switch
    {
        SimplifiedChinese => simplified,
        Japanese => japanese,
        Korean => korean,
        _ => traditional,
    };

    /// <summary>True for 22, 23, 40 and 41.</summary>
    public static bool IsEdition(int code) => Find(code) != null;
}
