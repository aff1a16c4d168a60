using Engine;

namespace Game.Tests.puzzle_data;

/// <summary>
/// The generated idiom data files as the game reads them, loaded once for the tests that check
/// them (./test builds them first; a missing folder fails with what to run).
/// </summary>
public sealed class GeneratedData
{
    public sealed record EditionInfo(string Name, int Language, string Dictionary, string Prefix, string Special, int Tables, string[] TutorialBlocks, int Face);

    public static readonly EditionInfo[] Editions =
    {
        new("sc", 40, "idiomDict", "idiomStage_", "idiomStageChiSpecialSetting", 20, ["正", "大", "小"], 2),
        new("tc", 41, "IdiomTraditionalDict", "idiomStageTraditional_", "idiomStageTraditionalSpecialSetting", 20, ["入", "軌", "不"], 3),
        new("ja", 22, "idiomDict_jp", "idiomStageJap_", "idiomStageJapSpecialSetting", 10, ["ぬ", "い", "お"], 0),
        new("ko", 23, "IdiomDict_kr", "idiomStageKr_", "idiomStageKrSpecialSetting", 10, ["그", "안", "구"], 1),
    };

    public static string Folder => Path.Combine(AssetPaths.Root, "StreamingAssets");

    /// <summary>The rows of one table file, read through its manager and copied out.</summary>
    public static List<T> Rows<T>(string table) where T : class, ICfgRow
    {
        string path = Path.Combine(Folder, table.ToLowerInvariant());
        Assert.True(File.Exists(path), $"{path} is missing: run ./test (or dotnet run --project tools/IdiomData) to build the idiom data");
        var bytes = File.ReadAllBytes(path);
        int length = BitConverter.ToInt32(bytes, 0);
        Assert.Equal(bytes.Length - 4, length);
        var manager = CfgMgrRegistry.Find(table + "CfgMgr")!;
        manager.Clear();
        var packet = new DynamicPacket(bytes, 4, length);
        manager.Deserialize(packet);
        Assert.Equal(0, packet.Remaining);
        var rows = manager.AllRows.Cast<T>().ToList();
        manager.Clear();
        return rows;
    }

    public static List<StageRowCfg> Stages(EditionInfo e)
    {
        var all = new List<StageRowCfg>();
        for (int t = 1; t <= e.Tables; t++) all.AddRange(Rows<StageRowCfg>(e.Prefix + t.ToString("D2")));
        return all;
    }
}
