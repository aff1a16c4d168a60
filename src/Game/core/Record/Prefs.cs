using Engine;

/// <summary>
/// The record's way to the preference store: the store given to <see cref="Use"/>, else the
/// running app's <see cref="PrefsStore"/> service. Without either, reads give their default and
/// writes are refused with one error line.
/// </summary>
public static class Prefs
{
    private static PrefsStore? chosen;
    private static bool missingReported;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => missingReported = false;

    public static PrefsStore? Store => chosen ?? App.Current?.GetService<PrefsStore>();

    /// <summary>Points the front at a store (null: back to the app's service).</summary>
    public static void Use(PrefsStore? store) => chosen = store;

    public static string GetString(string key, string defaultValue = "") => Store?.GetString(key, defaultValue) ?? defaultValue;

    public static int GetInt(string key, int defaultValue = 0) => Store?.GetInt(key, defaultValue) ?? defaultValue;

    public static bool SetInt(string key, int value)
    {
        var store = Require();
        if (store == null) return false;
        store.SetInt(key, value);
        return true;
    }

    public static bool HasKey(string key) => Store?.HasKey(key) ?? false;

    public static bool SetString(string key, string value)
    {
        var store = Require();
        if (store == null) return false;
        store.SetString(key, value);
        return true;
    }

    public static void DeleteKey(string key) => Store?.DeleteKey(key);

    /// <summary>Writes pending changes now; false when there is no store or the write failed.</summary>
    public static bool Save() => Require()?.Save() ?? false;

    private static PrefsStore? Require()
    {
        var store = Store;
        if (store == null && !missingReported)
        {
            missingReported = true;
            Log.Error("prefs: no preference store is running; nothing is written");
        }
        return store;
    }
}
