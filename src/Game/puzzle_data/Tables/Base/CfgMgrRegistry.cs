/// <summary>
/// The table managers by class name ("idiomStage_07CfgMgr"), for the code that only knows a
/// table's name: the loader, the max-level check and the explanation views.
/// </summary>
public static class CfgMgrRegistry
{
    /// <summary>
    /// Each name maps to a delegate, not to a manager, so building this map creates no table; a
    /// manager comes into being when its delegate first calls Instance(), and later calls give that
    /// same object. Keys are compared ordinally, so case counts: idiomDictCfgMgr starts with a
    /// small i, IdiomDict_krCfgMgr with a capital. Keys are typed by hand and must match the names
    /// callers ask for, since the compiler doesn't check them against the classes. A key entered
    /// twice would not throw: the indexer form keeps the later delegate. A new table can't be found
    /// by name until it has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<ICfgMgr>> managers = new(StringComparer.Ordinal)
    {
        ["idiomDictCfgMgr"] = static () => idiomDictCfgMgr.Instance(),
        ["IdiomTraditionalDictCfgMgr"] = static () => IdiomTraditionalDictCfgMgr.Instance(),
        ["idiomDict_jpCfgMgr"] = static () => idiomDict_jpCfgMgr.Instance(),
        ["IdiomDict_krCfgMgr"] = static () => IdiomDict_krCfgMgr.Instance(),
        ["idiomStage_01CfgMgr"] = static () => idiomStage_01CfgMgr.Instance(),
        ["idiomStage_02CfgMgr"] = static () => idiomStage_02CfgMgr.Instance(),
        ["idiomStage_03CfgMgr"] = static () => idiomStage_03CfgMgr.Instance(),
        ["idiomStage_04CfgMgr"] = static () => idiomStage_04CfgMgr.Instance(),
        ["idiomStage_05CfgMgr"] = static () => idiomStage_05CfgMgr.Instance(),
        ["idiomStage_06CfgMgr"] = static () => idiomStage_06CfgMgr.Instance(),
        ["idiomStage_07CfgMgr"] = static () => idiomStage_07CfgMgr.Instance(),
        ["idiomStage_08CfgMgr"] = static () => idiomStage_08CfgMgr.Instance(),
        ["idiomStage_09CfgMgr"] = static () => idiomStage_09CfgMgr.Instance(),
        ["idiomStage_10CfgMgr"] = static () => idiomStage_10CfgMgr.Instance(),
        ["idiomStage_11CfgMgr"] = static () => idiomStage_11CfgMgr.Instance(),
        ["idiomStage_12CfgMgr"] = static () => idiomStage_12CfgMgr.Instance(),
        ["idiomStage_13CfgMgr"] = static () => idiomStage_13CfgMgr.Instance(),
        ["idiomStage_14CfgMgr"] = static () => idiomStage_14CfgMgr.Instance(),
        ["idiomStage_15CfgMgr"] = static () => idiomStage_15CfgMgr.Instance(),
        ["idiomStage_16CfgMgr"] = static () => idiomStage_16CfgMgr.Instance(),
        ["idiomStage_17CfgMgr"] = static () => idiomStage_17CfgMgr.Instance(),
        ["idiomStage_18CfgMgr"] = static () => idiomStage_18CfgMgr.Instance(),
        ["idiomStage_19CfgMgr"] = static () => idiomStage_19CfgMgr.Instance(),
        ["idiomStage_20CfgMgr"] = static () => idiomStage_20CfgMgr.Instance(),
        ["idiomStageTraditional_01CfgMgr"] = static () => idiomStageTraditional_01CfgMgr.Instance(),
        ["idiomStageTraditional_02CfgMgr"] = static () => idiomStageTraditional_02CfgMgr.Instance(),
        ["idiomStageTraditional_03CfgMgr"] = static () => idiomStageTraditional_03CfgMgr.Instance(),
        ["idiomStageTraditional_04CfgMgr"] = static () => idiomStageTraditional_04CfgMgr.Instance(),
        ["idiomStageTraditional_05CfgMgr"] = static () => idiomStageTraditional_05CfgMgr.Instance(),
        ["idiomStageTraditional_06CfgMgr"] = static () => idiomStageTraditional_06CfgMgr.Instance(),
        ["idiomStageTraditional_07CfgMgr"] = static () => idiomStageTraditional_07CfgMgr.Instance(),
        ["idiomStageTraditional_08CfgMgr"] = static () => idiomStageTraditional_08CfgMgr.Instance(),
        ["idiomStageTraditional_09CfgMgr"] = static () => idiomStageTraditional_09CfgMgr.Instance(),
        ["idiomStageTraditional_10CfgMgr"] = static () => idiomStageTraditional_10CfgMgr.Instance(),
        ["idiomStageTraditional_11CfgMgr"] = static () => idiomStageTraditional_11CfgMgr.Instance(),
        ["idiomStageTraditional_12CfgMgr"] = static () => idiomStageTraditional_12CfgMgr.Instance(),
        ["idiomStageTraditional_13CfgMgr"] = static () => idiomStageTraditional_13CfgMgr.Instance(),
        ["idiomStageTraditional_14CfgMgr"] = static () => idiomStageTraditional_14CfgMgr.Instance(),
        ["idiomStageTraditional_15CfgMgr"] = static () => idiomStageTraditional_15CfgMgr.Instance(),
        ["idiomStageTraditional_16CfgMgr"] = static () => idiomStageTraditional_16CfgMgr.Instance(),
        ["idiomStageTraditional_17CfgMgr"] = static () => idiomStageTraditional_17CfgMgr.Instance(),
        ["idiomStageTraditional_18CfgMgr"] = static () => idiomStageTraditional_18CfgMgr.Instance(),
        ["idiomStageTraditional_19CfgMgr"] = static () => idiomStageTraditional_19CfgMgr.Instance(),
        ["idiomStageTraditional_20CfgMgr"] = static () => idiomStageTraditional_20CfgMgr.Instance(),
        ["idiomStageJap_01CfgMgr"] = static () => idiomStageJap_01CfgMgr.Instance(),
        ["idiomStageJap_02CfgMgr"] = static () => idiomStageJap_02CfgMgr.Instance(),
        ["idiomStageJap_03CfgMgr"] = static () => idiomStageJap_03CfgMgr.Instance(),
        ["idiomStageJap_04CfgMgr"] = static () => idiomStageJap_04CfgMgr.Instance(),
        ["idiomStageJap_05CfgMgr"] = static () => idiomStageJap_05CfgMgr.Instance(),
        ["idiomStageJap_06CfgMgr"] = static () => idiomStageJap_06CfgMgr.Instance(),
        ["idiomStageJap_07CfgMgr"] = static () => idiomStageJap_07CfgMgr.Instance(),
        ["idiomStageJap_08CfgMgr"] = static () => idiomStageJap_08CfgMgr.Instance(),
        ["idiomStageJap_09CfgMgr"] = static () => idiomStageJap_09CfgMgr.Instance(),
        ["idiomStageJap_10CfgMgr"] = static () => idiomStageJap_10CfgMgr.Instance(),
        ["idiomStageKr_01CfgMgr"] = static () => idiomStageKr_01CfgMgr.Instance(),
        ["idiomStageKr_02CfgMgr"] = static () => idiomStageKr_02CfgMgr.Instance(),
        ["idiomStageKr_03CfgMgr"] = static () => idiomStageKr_03CfgMgr.Instance(),
        ["idiomStageKr_04CfgMgr"] = static () => idiomStageKr_04CfgMgr.Instance(),
        ["idiomStageKr_05CfgMgr"] = static () => idiomStageKr_05CfgMgr.Instance(),
        ["idiomStageKr_06CfgMgr"] = static () => idiomStageKr_06CfgMgr.Instance(),
        ["idiomStageKr_07CfgMgr"] = static () => idiomStageKr_07CfgMgr.Instance(),
        ["idiomStageKr_08CfgMgr"] = static () => idiomStageKr_08CfgMgr.Instance(),
        ["idiomStageKr_09CfgMgr"] = static () => idiomStageKr_09CfgMgr.Instance(),
        ["idiomStageKr_10CfgMgr"] = static () => idiomStageKr_10CfgMgr.Instance(),
        ["idiomStageChiSpecialSettingCfgMgr"] = static () => idiomStageChiSpecialSettingCfgMgr.Instance(),
        ["idiomStageTraditionalSpecialSettingCfgMgr"] = static () => idiomStageTraditionalSpecialSettingCfgMgr.Instance(),
        ["idiomStageJapSpecialSettingCfgMgr"] = static () => idiomStageJapSpecialSettingCfgMgr.Instance(),
        ["idiomStageKrSpecialSettingCfgMgr"] = static () => idiomStageKrSpecialSettingCfgMgr.Instance(),
        ["idiomStage_jp_01CfgMgr"] = static () => idiomStage_jp_01CfgMgr.Instance(),
        ["idiomStage_jp_02CfgMgr"] = static () => idiomStage_jp_02CfgMgr.Instance(),
        ["idiomStage_jp_03CfgMgr"] = static () => idiomStage_jp_03CfgMgr.Instance(),
        ["idiomStage_jp_04CfgMgr"] = static () => idiomStage_jp_04CfgMgr.Instance(),
        ["idiomStage_jp_05CfgMgr"] = static () => idiomStage_jp_05CfgMgr.Instance(),
        ["idiomStage_jp_06CfgMgr"] = static () => idiomStage_jp_06CfgMgr.Instance(),
        ["idiomStageKrSettingCfgMgr"] = static () => idiomStageKrSettingCfgMgr.Instance(),
    };

    /// <summary>Every manager class name, live and unreached (75).</summary>
    public static IEnumerable<string> ClassNames => managers.Keys;

    /// <summary>
    /// Looks only at the keys and does not run the delegate, so asking creates no manager, unlike
    /// Find. True means the name is registered, not that the table has rows; GetCount on the
    /// manager tells that. The match is exact: "idiomStage_20CfgMgr" gives true, while
    /// "idiomStage_21CfgMgr" and "idiomstage_20CfgMgr" give false. At 500 stages per table, a cap
    /// of 10000 takes suffixes 01 to 20 and a cap of 5000 takes 01 to 10, so raising a cap also
    /// needs new entries in the map. A null name throws, as it does in Find.
    /// </summary>
    public static bool Exists(string className) => managers.ContainsKey(className);

    /// <summary>The manager of that class name (created on first use), or null when there is no such class.</summary>
    public static ICfgMgr? Find(string className) => managers.TryGetValue(className, out var instance) ? instance() : null;
}
