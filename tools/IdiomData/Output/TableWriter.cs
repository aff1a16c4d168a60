using System.Buffers.Binary;
using System.Text;
using IdiomData.Generation;
using IdiomData.Sources;

namespace IdiomData.Output;

/// <summary>
/// The bytes of a table's data file: a 32-bit length, then the packet (a row count, then each
/// row's fields: integers as 4 bytes little-endian, strings as a 32-bit byte count and UTF-8, the
/// butterfly flag as one byte).
/// </summary>
public static class TableWriter
{
    public static byte[] Dictionary(Edition edition)
    {
        var packet = new DynamicPacket();
        packet.PackWrite(edition.Idioms.Count);
        foreach (var entry in edition.Idioms)
        {
            packet.PackWrite(entry.Id);
            foreach (var field in entry.Fields) WriteString(packet, field);
        }
        return File(packet);
    }

    public static byte[] Stages(IEnumerable<StageRow> rows)
    {
        var list = rows.ToList();
        var packet = new DynamicPacket();
        packet.PackWrite(list.Count);
        foreach (var r in list)
        {
            packet.PackWrite(r.Id);
            foreach (var s in new[] { r.AllWords, r.Idioms, r.GridSize, r.PosX, r.PosY, r.WordsZone, r.IdiomID }) WriteString(packet, s);
        }
        return File(packet);
    }

    public static byte[] Specials(IEnumerable<SpecialRow> rows)
    {
        var list = rows.ToList();
        var packet = new DynamicPacket();
        packet.PackWrite(list.Count);
        foreach (var r in list)
        {
            packet.PackWrite(r.Id);
            foreach (var s in new[] { r.WoodInfo, r.ChainInfo, r.Overlap, r.OverlapIdioms, r.OverlapX, r.OverlapY, r.OverlapZone, r.OverlapIdiomID })
                WriteString(packet, s);
            packet.PackWrite(r.Butterfly);
            WriteString(packet, r.TruesureType);
            WriteString(packet, r.TruesureIndex);
        }
        return File(packet);
    }

    /// <summary>The form the game reads: a 32-bit byte count, then UTF-8.</summary>
    private static void WriteString(DynamicPacket packet, string text) => packet.PackWrite(Encoding.UTF8.GetBytes(text));

    private static byte[] File(DynamicPacket packet)
    {
        var body = packet.ToArray();
        var bytes = new byte[4 + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, body.Length);
        body.CopyTo(bytes, 4);
        return bytes;
    }
}
