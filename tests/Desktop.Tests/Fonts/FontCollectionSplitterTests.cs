/*
 * Checks the cutting of one face out of a font collection, using the installed font and small
 * collections built in memory. CollectionBuilder lays out the input from tables made by Head, Name
 * and Bytes, and AssertStandaloneCopyOf reads the directories of input and result again to compare
 * them table by table. Other tests pass wrong face indexes, damage single fields or cut the data
 * short, and expect a particular exception type. The number offsets in the tests follow the
 * builder's layout: a 12-byte header, one 4-byte offset per face, the directories, then the
 * tables, with numbers big-endian.
 */
using System.Buffers.Binary;
using System.Text;
using Desktop.Fonts;
using Desktop.Tests.Support;

namespace Desktop.Tests.Fonts;

public class FontCollectionSplitterTests
{
    [FontTheory]
    [InlineData(0, "JP")]
    [InlineData(1, "KR")]
    [InlineData(2, "SC")]
    [InlineData(3, "TC")]
    public void FaceOfTheInstalledCollectionBecomesAStandaloneFont(int face, string key)
    {
        var ttc = File.ReadAllBytes(InstalledFont.Path!);
        Assert.Equal("Noto Sans CJK " + key, FontCollectionSplitter.FamilyName(ttc, face));

        // The result holds one face whatever index it was cut from, so its name is asked for at
        // index 0 below.
        var font = FontCollectionSplitter.ExtractFace(ttc, face);

        AssertStandaloneCopyOf(ttc, face, font);
        Assert.Equal("Noto Sans CJK " + key, FontCollectionSplitter.FamilyName(font, 0));
    }

    [Fact]
    public void TablesAreCopiedBehindANewDirectoryWithOffsetsRewritten()
    {
        // Two faces sharing one odd-sized table, as collections do.
        var ttc = new CollectionBuilder()
            .Face(("head", Head()), ("abcd", Bytes(5, 0x11)))
            .Face(("head", Head()), ("abcd", null), ("wxyz", Bytes(8, 0x22)))
            .Build();

        // Face 1 matters most here: its "abcd" record points at bytes written for face 0, so its
        // tables do not lie in one run and each offset has to be worked out anew.
        for (int face = 0; face < 2; face++)
            AssertStandaloneCopyOf(ttc, face, FontCollectionSplitter.ExtractFace(ttc, face));
        var second = FontCollectionSplitter.ExtractFace(ttc, 1);
        // Bytes 4 and 5 of a font hold its table count: "head", the shared "abcd" and "wxyz" make
        // 3.
        Assert.Equal(3, BinaryPrimitives.ReadUInt16BigEndian(second.AsSpan(4)));
    }

    [Fact]
    public void SingleFontIsReturnedUnchanged()
    {
        // BuildSingle itself goes through ExtractFace, so this input already has its checksum
        // field set; a second extraction must give back the same bytes.
        var single = new CollectionBuilder().Face(("head", Head())).BuildSingle();

        Assert.Equal(1, FontCollectionSplitter.FaceCount(single));
        Assert.Equal(single, FontCollectionSplitter.ExtractFace(single, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => FontCollectionSplitter.ExtractFace(single, 1));
    }

    [Fact]
    public void FaceIndexOutsideTheCollectionIsRefused()
    {
        var ttc = new CollectionBuilder().Face(("head", Head())).Face(("head", Head())).Build();

        // Two faces make 0 and 1 the valid indexes, so 2 is the first one past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => FontCollectionSplitter.ExtractFace(ttc, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => FontCollectionSplitter.ExtractFace(ttc, -1));
    }

    [Theory]
    [InlineData("Face B", 5, 1)]   // found by name
    [InlineData("Face A", 5, 0)]
    [InlineData("Missing", 1, 1)]  // no such name: the given position
    public void FaceReadFromTheFileEqualsTheOneCutFromMemory(string family, int fallback, int expected)
    {
        // The fallback of 5 in the cases above is outside these two faces, so those cases pass
        // only if a name that is found wins before the fallback is looked at.
        var ttc = new CollectionBuilder()
            .Face(("head", Head()), ("name", Name("Face A")), ("abcd", Bytes(5, 0x11)))
            .Face(("head", Head()), ("name", Name("Face B")), ("abcd", null), ("wxyz", Bytes(8, 0x22)))
            .Build();
        // A fresh name per case keeps cases from overwriting each other's file.
        var path = Path.Combine(Path.GetTempPath(), $"splitter-{Guid.NewGuid():N}.ttc");
        File.WriteAllBytes(path, ttc);
        try
        {
            Assert.Equal(FontCollectionSplitter.ExtractFace(ttc, expected), FontCollectionSplitter.ReadFace(path, family, fallback));
            // A bad fallback counts as bad data here, unlike the bad index given to ExtractFace,
            // which is an argument error. Position 2 is just past the two faces.
            Assert.Throws<InvalidDataException>(() => FontCollectionSplitter.ReadFace(path, "Missing", 2));
            // The same face read in place: where its own directory starts.
            Assert.Equal((int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12 + expected * 4)), FontCollectionSplitter.FaceStart(ttc, family, fallback));
            Assert.Throws<InvalidDataException>(() => FontCollectionSplitter.FaceStart(ttc, "Missing", 2));
            // Cut inside the first face's first table: every face's tables now run past the end.
            int firstTable = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12)) + 12 + 8));
            File.WriteAllBytes(path, ttc[..(firstTable + 4)]);
            Assert.Throws<InvalidDataException>(() => FontCollectionSplitter.ReadFace(path, family, fallback));
            Assert.Throws<InvalidDataException>(() => FontCollectionSplitter.FaceStart(ttc[..(firstTable + 4)], family, fallback));
        }
        finally { File.Delete(path); }
    }

    public static TheoryData<string> Corruptions => new() { "truncated", "table past end", "face count", "directory past end" };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void DamagedCollectionFailsWithAClearError(string damage)
    {
        // One face with two tables: directory at 16, "head" at 60, "abcd" at 116, 156 bytes in
        // all. The damage below is measured against this layout.
        var ttc = new CollectionBuilder().Face(("head", Head()), ("abcd", Bytes(40, 1))).Build();
        int dir = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12));
        switch (damage)
        {
            // Leaves 136 bytes, while "abcd" needs to reach 156; the header and the directory stay
            // whole.
            case "truncated": ttc = ttc[..(ttc.Length - 20)]; break;
            // Skips the directory header and the first record to reach the length field of the
            // second, "abcd".
            case "table past end": BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(dir + 12 + 16 + 12), 100000); break;
            // 5000 offsets alone would need 20012 bytes.
            case "face count": BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(8), 5000); break;
            // Leaves 4 bytes for a directory whose header takes 12.
            case "directory past end": BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(12), (uint)ttc.Length - 4); break;
        }

        var e = Assert.Throws<InvalidDataException>(() => FontCollectionSplitter.ExtractFace(ttc, 0));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
        // Read in place, the rasterizer would read past the end: refused the same way.
        Assert.Throws<InvalidDataException>(() => FontCollectionSplitter.FaceStart(ttc, "Face", 0));
    }

    // Lengths around the word, vector and block boundaries, and a start off the word grid.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(7, 0)]
    [InlineData(36, 0)]
    [InlineData(4095, 0)]
    [InlineData(4096, 0)]
    [InlineData(4101, 0)]
    [InlineData(4 * 1024 * 3 + 2, 0)]
    [InlineData(70001, 1)]
    public void ChecksumIsTheWrappingSumOfBigEndianWords(int length, int skip)
    {
        var data = new byte[length + skip];
        // Seeding with the length gives the same bytes on each run, so a failing case can be
        // repeated.
        new Random(length).NextBytes(data);
        // High bytes make the sum wrap many times over.
        for (int i = skip; i < data.Length; i += 4) data[i] |= 0xF0;
        var span = data.AsSpan(skip);

        uint expected = 0;
        for (int i = 0; i < span.Length; i += 4)
        {
            uint word = 0;
            // Bytes missing from the last word count as zeros at its low end: a 3-byte input is
            // summed as b0 b1 b2 00. An empty span never gets here and sums to 0.
            for (int b = 0; b < 4; b++) word = (word << 8) | (i + b < span.Length ? span[i + b] : 0u);
            expected = unchecked(expected + word);
        }

        Assert.Equal(expected, FontCollectionSplitter.Checksum(span));
    }

    /// <summary>Checks <paramref name="font"/> holds exactly face <paramref name="face"/>'s tables, laid out legally.</summary>
    private static void AssertStandaloneCopyOf(byte[] ttc, int face, byte[] font)
    {
        // The source directory is found through the face's offset entry, so the input must be a
        // collection, not a single font.
        int dir = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12 + 4 * face));
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(ttc.AsSpan(dir + 4));
        // The 12 bytes before the records, the table count among them, carry over as they are;
        // only the records' offsets may change.
        Assert.Equal(ttc.AsSpan(dir, 12).ToArray(), font.AsSpan(0, 12).ToArray());
        int headerEnd = 12 + numTables * 16;
        var taken = new List<(int Start, int End)>();
        for (int i = 0; i < numTables; i++)
        {
            var src = ttc.AsSpan(dir + 12 + i * 16, 16);
            var dst = font.AsSpan(12 + i * 16, 16);
            Assert.Equal(src[..8].ToArray(), dst[..8].ToArray()); // tag and checksum
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(src[12..]), BinaryPrimitives.ReadUInt32BigEndian(dst[12..]));
            int srcOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(src[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(dst[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(dst[12..]);
            // Table starts must fall on 4-byte boundaries, even after a table of odd size such as
            // the 5-byte "abcd".
            Assert.Equal(0, offset % 4);
            Assert.True(offset >= headerEnd && offset + length <= font.Length, $"table {i} at {offset}+{length} outside the file");
            var original = ttc.AsSpan(srcOffset, length).ToArray();
            var copy = font.AsSpan(offset, length).ToArray();
            // Bytes 8 to 11 of "head" depend on the whole file, so they are blanked on both sides
            // before the comparison; the sum at the end checks them instead.
            if (Encoding.ASCII.GetString(src[..4]) == "head")
            {
                // Only the whole-file checksum field may differ.
                original.AsSpan(8, 4).Clear();
                copy.AsSpan(8, 4).Clear();
            }
            Assert.Equal(original, copy);
            taken.Add((offset, offset + length));
        }
        // Tuples sort by start first, so comparing neighbours is enough to find an overlap. Tables
        // that touch are allowed.
        taken.Sort();
        for (int i = 1; i < taken.Count; i++) Assert.True(taken[i].Start >= taken[i - 1].End, "tables overlap");
        // The font format sets the field in "head" so that the whole file sums to this constant,
        // which ties the check to each byte written, padding included.
        Assert.Equal(0xB1B0AFBAu, FontCollectionSplitter.Checksum(font));
    }

    /// <summary>
    /// 54 bytes is not a multiple of 4, so this table also exercises padding. Bytes 12 to 15 hold
    /// the format's magic number.
    /// </summary>
    private static byte[] Head()
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(8), 0x12345678); // stale adjustment from the collection
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12), 0x5F0F3CF5);
        return head;
    }

    // A name table with one Windows Unicode family record.
    private static byte[] Name(string family)
    {
        var text = Encoding.BigEndianUnicode.GetBytes(family);
        // A 6-byte header, one 12-byte record and the text: "Face A" is 12 bytes in UTF-16, 30 in
        // all. The text's offset within the storage area, at 16, stays 0 because it comes first
        // there.
        var name = new byte[6 + 12 + text.Length];
        BinaryPrimitives.WriteUInt16BigEndian(name.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(name.AsSpan(4), 18);
        BinaryPrimitives.WriteUInt16BigEndian(name.AsSpan(6), 3);
        BinaryPrimitives.WriteUInt16BigEndian(name.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt16BigEndian(name.AsSpan(10), 0x409);
        BinaryPrimitives.WriteUInt16BigEndian(name.AsSpan(12), 1);
        BinaryPrimitives.WriteUInt16BigEndian(name.AsSpan(14), (ushort)text.Length);
        text.CopyTo(name, 18);
        return name;
    }

    /// <summary>
    /// Steps of 7 make neighbouring bytes differ, so a copy shifted by a byte shows up; values past
    /// 255 wrap.
    /// </summary>
    private static byte[] Bytes(int n, byte seed)
    {
        var b = new byte[n];
        for (int i = 0; i < n; i++) b[i] = (byte)(seed + i * 7);
        return b;
    }

    /// <summary>Writes a tiny collection; a table given as null reuses the previous face's table of that tag.</summary>
    private sealed class CollectionBuilder
    {
        private readonly List<(string Tag, byte[]? Data)[]> faces = new();

        /// <summary>
        /// The order of calls gives the face index, and a null table needs an earlier face that
        /// supplied the tag.
        /// </summary>
        public CollectionBuilder Face(params (string Tag, byte[]? Data)[] tables) { faces.Add(tables); return this; }

        public byte[] BuildSingle()
        {
            var ttc = Build();
            return FontCollectionSplitter.ExtractFace(ttc, 0);
        }

        /// <summary>
        /// Places the tables first, since directory records need their offsets, then writes the
        /// header, directories and body into one array.
        /// </summary>
        public byte[] Build()
        {
            var body = new MemoryStream();
            int headerSize = 12 + 4 * faces.Count;
            int dirSize = faces.Sum(f => 12 + 16 * f.Length);
            var placed = new Dictionary<string, (int Offset, int Length)>();
            var records = new List<(string Tag, int Offset, int Length, uint Sum)[]>();
            foreach (var face in faces)
            {
                var recs = new List<(string, int, int, uint)>();
                foreach (var (tag, data) in face)
                {
                    if (data != null)
                    {
                        // Offsets count from the start of the file, not of the body. The length is
                        // the unpadded one: 5 bytes of data take up 8 but are recorded as 5.
                        placed[tag] = (headerSize + dirSize + (int)body.Length, data.Length);
                        body.Write(data);
                        while (body.Length % 4 != 0) body.WriteByte(0);
                    }
                    // Null data finds the last placement of the tag here; a tag not placed before
                    // throws KeyNotFoundException.
                    var (offset, length) = placed[tag];
                    // The checksum is left at 0, so the tests see whether the record's value is
                    // carried over rather than worked out again.
                    recs.Add((tag, offset, length, 0));
                }
                records.Add(recs.ToArray());
            }
            var file = new byte[headerSize + dirSize + body.Length];
            Encoding.ASCII.GetBytes("ttcf").CopyTo(file, 0);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), (uint)faces.Count);
            // Walks from directory to directory: with faces of 2 and 3 tables they start at 20 and
            // 64, and the body at 124.
            int at = headerSize;
            for (int f = 0; f < records.Count; f++)
            {
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + 4 * f), (uint)at);
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at), 0x4F54544F); // "OTTO"
                BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(at + 4), (ushort)records[f].Length);
                for (int i = 0; i < records[f].Length; i++)
                {
                    var (tag, offset, length, sum) = records[f][i];
                    var rec = file.AsSpan(at + 12 + 16 * i);
                    Encoding.ASCII.GetBytes(tag).CopyTo(rec);
                    BinaryPrimitives.WriteUInt32BigEndian(rec[4..], sum);
                    BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)offset);
                    BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)length);
                }
                at += 12 + 16 * records[f].Length;
            }
            body.ToArray().CopyTo(file, headerSize + dirSize);
            return file;
        }
    }
}
