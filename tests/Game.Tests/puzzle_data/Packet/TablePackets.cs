using System.Text;

namespace Game.Tests.puzzle_data.Packet;

/// <summary>Table packets and data files written the way the data builder writes them.</summary>
public static class TablePackets
{
    /// <summary>A packet of rows; each row is written field by field (int, string or bool).</summary>
    public static DynamicPacket Packet(params object[][] rows)
    {
        var packet = new DynamicPacket();
        packet.PackWrite(rows.Length);
        foreach (var row in rows) Fields(packet, row);
        packet.Seek(0, SeekOrigin.Begin);
        return packet;
    }

    public static void Fields(DynamicPacket packet, object[] row)
    {
        foreach (var field in row)
        {
            switch (field)
            {
                case int i: packet.PackWrite(i); break;
                case bool b: packet.PackWrite(b); break;
                case byte raw: packet.PackWrite(raw); break;
                case string s: packet.PackWrite(Encoding.UTF8.GetBytes(s)); break;
                default: throw new ArgumentException("field " + field);
            }
        }
    }

    /// <summary>A data file: a 32-bit packet length, then the packet.</summary>
    public static byte[] File(params object[][] rows)
    {
        var body = Packet(rows).ToArray();
        var bytes = new byte[body.Length + 4];
        BitConverter.GetBytes(body.Length).CopyTo(bytes, 0);
        body.CopyTo(bytes, 4);
        return bytes;
    }

    /// <summary>A stage row with one idiom across at the bottom row (its cells all given but the last).</summary>
    public static object[] Stage(int id, string idiom = "一心一意") =>
        [id, string.Join(",", idiom.Select(c => c.ToString())), idiom, "9,9",
         string.Join(",", Enumerable.Range(0, idiom.Length)), string.Join(",", idiom.Select(_ => "0")), (idiom.Length - 1).ToString(), "1"];

    public static object[] Special(int id, bool butterfly = false) =>
        [id, "", "", "", "", "", "", "", "", butterfly, "", ""];

    public static object[] SimplifiedIdiom(int id, string idiom) => [id, idiom, "pīn yīn", "", "desc", "", ""];
}
