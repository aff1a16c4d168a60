using System.Buffers.Binary;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>
/// Loading one stage table (500 stages) the game's way, against the least any loader must do: read
/// the file and decode its rows straight from the bytes into plain row objects.
/// </summary>
[MemoryDiagnoser]
public class StageTableBench
{
    private string path = "";

    [GlobalSetup]
    public void Setup()
    {
        path = Path.Combine(AssetPaths.Root, "StreamingAssets", "idiomstage_01");
        if (!File.Exists(path)) throw new FileNotFoundException("build the idiom data first (./play or ./test do)", path);
    }

    [Benchmark(Baseline = true)]
    public int RawReadAndDecode()
    {
        var bytes = File.ReadAllBytes(path);
        int at = 4;
        int count = Int(bytes, ref at);
        var rows = new RawRow[count];
        for (int i = 0; i < count; i++)
        {
            rows[i] = new RawRow
            {
                Id = Int(bytes, ref at),
                AllWords = Text(bytes, ref at), Idioms = Text(bytes, ref at), GridSize = Text(bytes, ref at),
                PosX = Text(bytes, ref at), PosY = Text(bytes, ref at), WordsZone = Text(bytes, ref at),
                IdiomId = Text(bytes, ref at),
            };
        }
        return rows.Length;
    }

    // The loader's own steps: the file, the packet over it, the table's manager filled row by row.
    [Benchmark]
    public int GameLoad()
    {
        var bytes = File.ReadAllBytes(path);
        int length = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        var table = idiomStage_01CfgMgr.Instance();
        table.Clear();
        table.Deserialize(DynamicPacket.ReadOnlyView(bytes, 4, Math.Min(length, bytes.Length - 4)));
        return table.GetCount;
    }

    private static int Int(byte[] b, ref int at)
    {
        int v = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at));
        at += 4;
        return v;
    }

    private static string Text(byte[] b, ref int at)
    {
        int n = Int(b, ref at);
        var s = n == 0 ? "" : Encoding.UTF8.GetString(b, at, n);
        at += n;
        return s;
    }

    private sealed class RawRow
    {
        public int Id;
        public string AllWords = "", Idioms = "", GridSize = "", PosX = "", PosY = "", WordsZone = "", IdiomId = "";
    }
}
