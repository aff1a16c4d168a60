using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;

/// <summary>
/// Reading the stored player record. A stored text is never thrown away: one that can't be read,
/// or only in part, is copied under a backup key before the game goes on, so the next save can't
/// destroy the only copy.
/// </summary>
public static class PlayerDataStore
{
    /// <summary>The preference key of the record.</summary>
    public const string Key = "PlayerData";

    /// <summary>Backup keys are this followed by the UTC date-time ticks of the load (and "-2", "-3" on a clash).</summary>
    public const string BackupKeyPrefix = "PlayerData_corrupt_";

    /// <summary>
    /// The live record for the root object: the stored record when <paramref name="isUsedData"/>
    /// is on and the store holds one, else a new record. Text that is not the record's form, or
    /// that has values that could not be read, is kept under a backup key (written to disk at
    /// once) and logged by size and digest. Does not run <see cref="PlayerData.InitData"/>.
    /// </summary>
    public static PlayerDataLoad LoadOrCreate(bool isUsedData = true)
    {
        string text = Prefs.GetString(Key);
        if (string.IsNullOrWhiteSpace(text))
        {
            if (Prefs.HasKey(Key) && text.Length == 0 && Prefs.GetString(Key, "\0") == "\0")
            {
                // A number or some other JSON value: kept aside as its text, so the next save can't erase it.
                var store = Prefs.Store;
                string other = store?.GetOtherJson(Key)
                    ?? store?.GetInt(Key).ToString(CultureInfo.InvariantCulture) ?? "";
                return new PlayerDataLoad(new PlayerData(), true, KeepAside(other, $"\"{Key}\" holds something other than text; a new record starts"));
            }
            return new PlayerDataLoad(new PlayerData(), true, null);
        }
        if (!isUsedData)
        {
            string? kept = KeepAside(text, "the stored record is not used (isUsedData off)");
            return new PlayerDataLoad(new PlayerData(), true, kept);
        }
        if (!TryParse(text, out var record, out int problems))
            return new PlayerDataLoad(new PlayerData(), true, KeepAside(text, "the stored record can't be read; a new game starts"));
        // Only the live record: the table loader's copy needs no bounds and would warn twice.
        problems += record.ClampToPlay();
        if (problems > 0)
            return new PlayerDataLoad(record, false, KeepAside(text, $"{problems} stored values could not be read or were out of range"));
        return new PlayerDataLoad(record, false, null);
    }

    /// <summary>
    /// The record in <paramref name="text"/>: the defaults with every readable field the text
    /// holds. False when the text is not a JSON object (the record is then a new one);
    /// <paramref name="problems"/> counts the values that were skipped or repaired.
    /// </summary>
    public static bool TryParse(string? text, out PlayerData record, out int problems)
    {
        int count = 0;
        // The serializer says what it skipped only in its log lines; count ours while it reads.
        Action<LogLevel, string> sink = (level, line) =>
        {
            if (level != LogLevel.Info && line.StartsWith("record " + nameof(PlayerData), StringComparison.Ordinal))
                Interlocked.Increment(ref count);
        };
        Log.AddSink(sink);
        bool ok;
        try
        {
            ok = RecordSerializer.TryFromJson(text, out record);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        if (!ok)
        {
            record = new PlayerData();
            problems = 0;
            return false;
        }
        problems = count + record.RepairMoney();
        // Not a value lost: the clock is only started.
        record.RepairEnergyClock();
        return true;
    }

    /// <summary>"12345 chars, sha256 0123456789abcdef": enough to tell two records apart without showing them.</summary>
    public static string Describe(string? text)
    {
        text ??= "";
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(Encoding.UTF8.GetBytes(text), hash);
        return $"{text.Length} chars, sha256 {Convert.ToHexStringLower(hash[..8])}";
    }

    private static string? KeepAside(string text, string why)
    {
        string stem = BackupKeyPrefix + RecordClock.Clock.UtcNowTicks.ToString(CultureInfo.InvariantCulture);
        string key = stem;
        for (int i = 2; Prefs.HasKey(key); i++) key = stem + "-" + i.ToString(CultureInfo.InvariantCulture);
        if (!Prefs.SetString(key, text))
        {
            Log.Error($"player record: {why}; its text ({Describe(text)}) could not be kept aside");
            return null;
        }
        // When the disk refuses now, the copy stays in the store and goes out with the next write.
        string where = Prefs.Save() ? "" : " (not on disk yet)";
        Log.Error($"player record: {why}; the stored text ({Describe(text)}) is kept under \"{key}\"{where}");
        return key;
    }
}
