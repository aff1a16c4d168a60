using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Fonts;

/// <summary>
/// Cuts one face out of an OpenType collection (.ttc) into a standalone font file: the face's own
/// table directory with every table copied behind it and the offsets rewritten. The font rasterizer
/// only reads single fonts, so a collection can't be handed to it as it is.
/// </summary>
public static class FontCollectionSplitter
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint HeadTag = 0x68656164;       // "head"
    private const uint NameTag = 0x6E616D65;       // "name"
    private const int TableRecordSize = 16;
    private const int DirectoryHeaderSize = 12;

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>Number of faces in the file (1 for a single font).</summary>
    public static int FaceCount(ReadOnlyMemory<byte> data) => FaceCount(new MemoryBytes(data));

    /// <summary>
    /// The bytes of face <paramref name="index"/> as a single font. A file that is already a single
    /// font is returned as it is for index 0.
    /// </summary>
    public static byte[] ExtractFace(ReadOnlyMemory<byte> data, int index) => ExtractFace(new MemoryBytes(data), index);

    /// <summary>
    /// Reads the face whose family is <paramref name="family"/> (else face <paramref name="fallbackIndex"/>)
    /// straight from the file as a single font: only its directory, names and tables are read, each
    /// once, into the one array that is returned. A single font serves every family.
    /// </summary>
    public static byte[] ReadFace(string path, string family, int fallbackIndex)
    {
        using var handle = File.OpenHandle(path);
        var file = new FileBytes(handle);
        return ExtractFace(file, ChooseFace(file, family, fallbackIndex));
    }

    /// <summary>
    /// Where the table directory of the face whose family is <paramref name="family"/> (else face
    /// <paramref name="fallbackIndex"/>) starts in the file, once every one of its tables is found
    /// to lie inside the file: a rasterizer can read that face in place (table offsets in a
    /// collection count from the start of the file). A single font serves every family, at 0.
    /// </summary>
    public static int FaceStart(ReadOnlyMemory<byte> data, string family, int fallbackIndex)
    {
        var bytes = new MemoryBytes(data);
        int index = ChooseFace(bytes, family, fallbackIndex);
        var directory = ReadDirectory(bytes, index);
        CheckTables(bytes, directory, index);
        return (int)DirectoryOffset(bytes, index);
    }

    private static int ChooseFace(IFontBytes file, string family, int fallbackIndex)
    {
        int count = FaceCount(file);
        if (count == 1) return 0;
        int index = FindFace(file, family, count);
        if (index >= 0) return index;
        if (fallbackIndex >= count)
            throw new InvalidDataException($"the collection has {count} faces and none named {family}");
        return fallbackIndex;
    }

    /// <summary>
    /// The family name of face <paramref name="index"/> (name id 1, the Windows Unicode record
    /// preferred), or null when the face has no readable name.
    /// </summary>
    public static string? FamilyName(ReadOnlyMemory<byte> data, int index) => FamilyName(new MemoryBytes(data), index);

    /// <summary>The index of the face with this family name, or -1.</summary>
    public static int FindFace(ReadOnlyMemory<byte> data, string family)
    {
        var bytes = new MemoryBytes(data);
        return FindFace(bytes, family, FaceCount(bytes));
    }

    private static int FindFace(IFontBytes data, string family, int count)
    {
        for (int i = 0; i < count; i++)
            if (string.Equals(FamilyName(data, i), family, StringComparison.Ordinal)) return i;
        return -1;
    }

    private static int FaceCount(IFontBytes data)
    {
        Span<byte> header = stackalloc byte[12];
        if (data.Length < 12) return 1;
        data.Read(0, header);
        if (!IsCollection(header)) return 1;
        uint count = BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
        if (count == 0 || count > 1024 || 12 + count * 4 > data.Length)
            throw new InvalidDataException($"font collection header claims {count} faces in {data.Length} bytes");
        return (int)count;
    }

    // Where the face's table directory starts: 0 in a single font.
    private static long DirectoryOffset(IFontBytes data, int index)
    {
        if (!IsCollection(data)) return 0;
        Span<byte> at = stackalloc byte[4];
        data.Read(12 + index * 4, at);
        return BinaryPrimitives.ReadUInt32BigEndian(at);
    }

    // The face's table directory: its 12-byte header followed by its table records.
    private static byte[] ReadDirectory(IFontBytes data, int index)
    {
        long dir = DirectoryOffset(data, index);
        Require(data, dir, DirectoryHeaderSize, "table directory");
        Span<byte> header = stackalloc byte[DirectoryHeaderSize];
        data.Read(dir, header);
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
        Require(data, dir + DirectoryHeaderSize, numTables * TableRecordSize, "table records");
        var directory = new byte[DirectoryHeaderSize + numTables * TableRecordSize];
        data.Read(dir, directory);
        return directory;
    }

    private static bool IsCollection(IFontBytes data)
    {
        if (data.Length < 12) return false;
        Span<byte> header = stackalloc byte[12];
        data.Read(0, header);
        return IsCollection(header);
    }

    private static byte[] ExtractFace(IFontBytes data, int index)
    {
        int count = FaceCount(data);
        if (index < 0 || index >= count)
            throw new ArgumentOutOfRangeException(nameof(index), $"face {index} requested, the file has {count}");
        if (!IsCollection(data))
        {
            var whole = new byte[checked((int)data.Length)];
            data.Read(0, whole);
            return whole;
        }

        var directory = ReadDirectory(data, index);
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(directory.AsSpan(4));

        // Lay the tables out one after another behind the new directory, each on a 4-byte boundary.
        int headerSize = directory.Length;
        long total = headerSize + CheckTables(data, directory, index);
        if (total > int.MaxValue) throw new InvalidDataException("face is too large");

        var result = new byte[total];
        directory.AsSpan(0, DirectoryHeaderSize).CopyTo(result);
        int write = headerSize;
        int headOffset = -1;
        for (int i = 0; i < numTables; i++)
        {
            int recAt = DirectoryHeaderSize + i * TableRecordSize;
            var rec = directory.AsSpan(recAt, TableRecordSize);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            rec.CopyTo(result.AsSpan(recAt));
            BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(recAt + 8), (uint)write);
            data.Read(offset, result.AsSpan(write, length));
            if (BinaryPrimitives.ReadUInt32BigEndian(rec) == HeadTag && length >= 12) headOffset = write;
            write += (int)Align4((uint)length);
        }

        // Keep the whole-file checksum honest for tools that check it.
        if (headOffset >= 0)
        {
            BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(headOffset + 8), 0);
            uint sum = Checksum(result);
            BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(headOffset + 8), unchecked(0xB1B0AFBAu - sum));
        }
        return result;
    }

    // Throws unless every table of the directory lies inside the file; their lengths summed, each padded to 4 bytes.
    private static long CheckTables(IFontBytes data, byte[] directory, int index)
    {
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(directory.AsSpan(4));
        if (numTables == 0) throw new InvalidDataException($"face {index} has no tables");
        long total = 0;
        for (int i = 0; i < numTables; i++)
        {
            var rec = directory.AsSpan(DirectoryHeaderSize + i * TableRecordSize, TableRecordSize);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            if ((long)offset + length > data.Length)
                throw new InvalidDataException($"table {TagName(rec)} of face {index} runs past the end of the file");
            total += Align4(length);
        }
        return total;
    }

    private static string? FamilyName(IFontBytes data, int index)
    {
        int count = FaceCount(data);
        if (index < 0 || index >= count) return null;
        var directory = ReadDirectory(data, index);
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(directory.AsSpan(4));
        for (int i = 0; i < numTables; i++)
        {
            var rec = directory.AsSpan(DirectoryHeaderSize + i * TableRecordSize, TableRecordSize);
            if (BinaryPrimitives.ReadUInt32BigEndian(rec) != NameTag) continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            Require(data, offset, length, "name table");
            var name = new byte[length];
            data.Read(offset, name);
            return ReadFamily(name);
        }
        return null;
    }

    private static string? ReadFamily(ReadOnlySpan<byte> name)
    {
        if (name.Length < 6) return null;
        int count = BinaryPrimitives.ReadUInt16BigEndian(name[2..]);
        int strings = BinaryPrimitives.ReadUInt16BigEndian(name[4..]);
        string? mac = null;
        for (int i = 0; i < count && 6 + (i + 1) * 12 <= name.Length; i++)
        {
            var r = name.Slice(6 + i * 12, 12);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(r);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(r[2..]);
            int language = BinaryPrimitives.ReadUInt16BigEndian(r[4..]);
            int nameId = BinaryPrimitives.ReadUInt16BigEndian(r[6..]);
            int length = BinaryPrimitives.ReadUInt16BigEndian(r[8..]);
            int offset = strings + BinaryPrimitives.ReadUInt16BigEndian(r[10..]);
            if (nameId != 1 || offset + length > name.Length) continue;
            var text = name.Slice(offset, length);
            if (platform == 3 && encoding is 0 or 1 && language == 0x409)
                return System.Text.Encoding.BigEndianUnicode.GetString(text);
            if (platform == 1 && encoding == 0 && mac == null)
                mac = System.Text.Encoding.Latin1.GetString(text);
        }
        return mac;
    }

    /// <summary>The OpenType table checksum: the sum of big-endian 32-bit words, zero padded.</summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        // A face is tens of MiB and this runs before its first text shows: the words are turned
        // around a block at a time and summed a vector at a time, which the hardware does in bulk.
        int i = data.Length & ~3;
        var words = MemoryMarshal.Cast<byte, uint>(data[..i]);
        Span<uint> block = stackalloc uint[1024];
        var lanes = Vector<uint>.Zero;
        uint sum = 0;
        while (!words.IsEmpty)
        {
            var chunk = block[..Math.Min(words.Length, block.Length)];
            if (BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(words[..chunk.Length], chunk);
            else words[..chunk.Length].CopyTo(chunk);
            int w = 0;
            for (; w + Vector<uint>.Count <= chunk.Length; w += Vector<uint>.Count) lanes += new Vector<uint>(chunk[w..]);
            for (; w < chunk.Length; w++) sum = unchecked(sum + chunk[w]);
            words = words[chunk.Length..];
        }
        sum = unchecked(sum + Vector.Sum(lanes));
        if (i < data.Length)
        {
            Span<byte> tail = stackalloc byte[4];
            tail.Clear();
            data[i..].CopyTo(tail);
            sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(tail));
        }
        return sum;
    }

    private static uint Align4(uint n) => (n + 3u) & ~3u;

    private static void Require(IFontBytes data, long offset, int length, string what)
    {
        if (offset < 0 || length < 0 || offset + length > data.Length)
            throw new InvalidDataException($"font {what} at {offset} runs past the end of the file ({data.Length} bytes)");
    }

    /// <summary>Where font bytes come from: an array in memory or the file itself, read where asked.</summary>
    private interface IFontBytes
    {
        long Length { get; }
        void Read(long offset, Span<byte> destination);
    }

    private sealed class MemoryBytes(ReadOnlyMemory<byte> data) : IFontBytes
    {
        public long Length => data.Length;
        public void Read(long offset, Span<byte> destination) => data.Span.Slice((int)offset, destination.Length).CopyTo(destination);
    }

    private sealed class FileBytes(Microsoft.Win32.SafeHandles.SafeFileHandle handle) : IFontBytes
    {
        public long Length { get; } = RandomAccess.GetLength(handle);

        public void Read(long offset, Span<byte> destination)
        {
            while (destination.Length > 0)
            {
                int n = RandomAccess.Read(handle, destination, offset);
                if (n <= 0) throw new InvalidDataException($"font file ends at {offset} ({Length} bytes expected)");
                destination = destination[n..];
                offset += n;
            }
        }
    }

    private static string TagName(ReadOnlySpan<byte> rec)
    {
        Span<char> c = stackalloc char[4];
        for (int i = 0; i < 4; i++) c[i] = rec[i] is >= 32 and < 127 ? (char)rec[i] : '?';
        return new string(c);
    }
}
