/// <summary>What <see cref="PlayerDataStore.LoadOrCreate"/> found.</summary>
public readonly struct PlayerDataLoad(PlayerData record, bool isNew, string? backupKey)
{
    /// <summary>The record to use: the stored one, or a new one.</summary>
    public PlayerData Record { get; } = record;

    /// <summary>No usable stored record: a new game starts (the first-start event is due).</summary>
    public bool IsNew { get; } = isNew;

    /// <summary>The key under which the stored text was kept aside, when it was; null otherwise.</summary>
    public string? BackupKey { get; } = backupKey;
}
