/*
 * Fills the table managers from one config file. LoadConfig opens the file, takes a length prefix
 * and the bytes after it, wraps them in a DynamicPacket and passes that to Deserialize.
 * Deserialize hands the same packet to each manager in turn, so every table starts where the
 * previous one stopped reading. The results live in the shared manager instances, not here; the
 * caller gets only a success flag.
 */
using Engine;

/// <summary>
/// An older way in, reached by nothing: 65 tables deserialized one after another from one packet
/// (every table but the Simplified, Traditional and Korean dictionaries).
/// </summary>
public static class ConfigManager
{
    /// <summary>
    /// The call order is the packet's layout: no table name or offset is checked here, so adding,
    /// removing or moving a line shifts what the later managers read unless the packet is produced
    /// in the same order. An exception from one manager ends the sequence, leaving the managers
    /// after it uncalled.
    /// </summary>
    public static void Deserialize(DynamicPacket packet)
    {
        idiomDict_jpCfgMgr.Instance().Deserialize(packet);
        idiomStageChiSpecialSettingCfgMgr.Instance().Deserialize(packet);
        idiomStageJapSpecialSettingCfgMgr.Instance().Deserialize(packet);
        idiomStageJap_01CfgMgr.Instance().Deserialize(packet);
        idiomStageJap_02CfgMgr.Instance().Deserialize(packet);
        idiomStageJap_03CfgMgr.Instance().Deserialize(packet);
        idiomStageJap_04CfgMgr.Instance().Deserialize(packet);
        idiomStageJap_05CfgMgr.Instance().Deserialize(packet);
        idiomStageJap_06CfgMgr.Instance().Deserialize(packet);
        idiomStageJap_07CfgMgr.Instance().Deserialize(packet);
        idiomStageJap_08CfgMgr.Instance().Deserialize(packet);
        idiomStageJap_09CfgMgr.Instance().Deserialize(packet);
        idiomStageJap_10CfgMgr.Instance().Deserialize(packet);
        idiomStageKrSpecialSettingCfgMgr.Instance().Deserialize(packet);
        idiomStageKr_01CfgMgr.Instance().Deserialize(packet);
        idiomStageKr_02CfgMgr.Instance().Deserialize(packet);
        idiomStageKr_03CfgMgr.Instance().Deserialize(packet);
        idiomStageKr_04CfgMgr.Instance().Deserialize(packet);
        idiomStageKr_05CfgMgr.Instance().Deserialize(packet);
        idiomStageKr_06CfgMgr.Instance().Deserialize(packet);
        idiomStageKr_07CfgMgr.Instance().Deserialize(packet);
        idiomStageKr_08CfgMgr.Instance().Deserialize(packet);
        idiomStageKr_09CfgMgr.Instance().Deserialize(packet);
        idiomStageKr_10CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditionalSpecialSettingCfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_01CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_02CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_03CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_04CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_05CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_06CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_07CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_08CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_09CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_10CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_11CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_12CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_13CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_14CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_15CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_16CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_17CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_18CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_19CfgMgr.Instance().Deserialize(packet);
        idiomStageTraditional_20CfgMgr.Instance().Deserialize(packet);
        // These twenty tables have no special-setting table directly in front of them, unlike the
        // Jap, Kr and Traditional groups; idiomStageChiSpecialSettingCfgMgr is read much earlier,
        // as the second table.
        idiomStage_01CfgMgr.Instance().Deserialize(packet);
        idiomStage_02CfgMgr.Instance().Deserialize(packet);
        idiomStage_03CfgMgr.Instance().Deserialize(packet);
        idiomStage_04CfgMgr.Instance().Deserialize(packet);
        idiomStage_05CfgMgr.Instance().Deserialize(packet);
        idiomStage_06CfgMgr.Instance().Deserialize(packet);
        idiomStage_07CfgMgr.Instance().Deserialize(packet);
        idiomStage_08CfgMgr.Instance().Deserialize(packet);
        idiomStage_09CfgMgr.Instance().Deserialize(packet);
        idiomStage_10CfgMgr.Instance().Deserialize(packet);
        idiomStage_11CfgMgr.Instance().Deserialize(packet);
        idiomStage_12CfgMgr.Instance().Deserialize(packet);
        idiomStage_13CfgMgr.Instance().Deserialize(packet);
        idiomStage_14CfgMgr.Instance().Deserialize(packet);
        idiomStage_15CfgMgr.Instance().Deserialize(packet);
        idiomStage_16CfgMgr.Instance().Deserialize(packet);
        idiomStage_17CfgMgr.Instance().Deserialize(packet);
        idiomStage_18CfgMgr.Instance().Deserialize(packet);
        idiomStage_19CfgMgr.Instance().Deserialize(packet);
        idiomStage_20CfgMgr.Instance().Deserialize(packet);
    }

    /// <summary>Reads a 32-bit length and that many bytes from the file and deserializes them; false (logged) when it cannot.</summary>
    public static bool LoadConfig(string cfgdatapath)
    {
        // The try also covers Deserialize, so an IOException or InvalidDataException thrown while
        // a table is being parsed is logged and returned as false, just like a missing file.
        try
        {
            using var file = File.OpenRead(cfgdatapath);
            using var reader = new BinaryReader(file);
            // BinaryReader reads the prefix as little-endian. A file of fewer than four bytes
            // throws EndOfStreamException, which is an IOException and so ends in the false
            // result.
            int length = reader.ReadInt32();
            // A negative length becomes 0, because ReadBytes would otherwise throw
            // ArgumentOutOfRangeException, which the catch filter does not accept. ReadBytes
            // returns a shorter array when the file ends early: a prefix of 1000 with 600 bytes
            // left yields 600 bytes and no exception at this step.
            var bytes = reader.ReadBytes(Math.Max(0, length));
            Deserialize(new DynamicPacket(bytes));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"[ConfigManager] {cfgdatapath} cannot be read: {e.Message}");
            // Managers that ran before the failure are not reset here, so false does not mean that
            // the tables are untouched.
            return false;
        }
    }
}
