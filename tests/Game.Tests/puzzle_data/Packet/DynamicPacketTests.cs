/*
 * Pins down the byte layout that DynamicPacket reads and writes, and how it fails on short or
 * malformed input. Reading tests feed it hand-built bytes, while writing tests compare the output
 * or read it back through Written. Values carry no type tags, so reads must follow the order and
 * widths of the writes. Several writers and readers with similar names use different count sizes
 * or encodings, so a round trip works only between matching forms.
 */
using System.Text;

namespace Game.Tests.puzzle_data.Packet;

public sealed class DynamicPacketTests
{
    private static byte[] Bytes(params byte[] b) => b;

    /// <summary>
    /// Copies the written bytes into a second packet, so that reading starts at the first byte. The
    /// writing packet has one position for reads and writes, and it stands at the end by then.
    /// </summary>
    private static DynamicPacket Written(Action<DynamicPacket> write)
    {
        var packet = new DynamicPacket();
        write(packet);
        return new DynamicPacket(packet.ToArray());
    }

    [Fact]
    public void StringIsAByteCountThenUtf8AndAZeroCountConsumesFourBytes()
    {
        // The slice counts characters, not bytes: two characters of three bytes each and one of a
        // single byte make 7.
        var text = Encoding.UTF8.GetBytes("成语ab"[..3]); // 7 bytes
        var bytes = new List<byte> { (byte)text.Length, 0, 0, 0 };
        bytes.AddRange(text);
        // A zero count followed by the integer 42. The last read gives 42 only if the empty string
        // took exactly its four count bytes.
        bytes.AddRange(new byte[] { 0, 0, 0, 0, 0x2A, 0, 0, 0 });
        var packet = new DynamicPacket(bytes.ToArray());
        Assert.Equal("成语a", packet.PackReadString());
        Assert.Equal("", packet.PackReadString());
        Assert.Equal(42, packet.PackReadInt32());
    }

    /// <summary>
    /// The lowest byte comes first, so 01 02 00 00 is 2 * 256 + 1 = 513, and 0x80 in the last byte
    /// sets the sign bit.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }, -1)]
    [InlineData(new byte[] { 0x01, 0x02, 0x00, 0x00 }, 0x0201)]
    [InlineData(new byte[] { 0x00, 0x00, 0x00, 0x80 }, int.MinValue)]
    public void Int32IsLittleEndianTwosComplement(byte[] bytes, int value) =>
        Assert.Equal(value, new DynamicPacket(bytes).PackReadInt32());

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(255, true)]
    public void BooleanIsFalseOnlyForZero(byte b, bool value) => Assert.Equal(value, new DynamicPacket([b]).PackReadBoolean());

    [Fact]
    public void IllFormedUtf8DecodesToTheReplacementCharacter()
    {
        // 0xFF cannot occur in valid UTF-8. It becomes one U+FFFD and the characters around it
        // survive, so bad text does not make the read throw.
        var packet = new DynamicPacket(Bytes(3, 0, 0, 0, (byte)'a', 0xFF, (byte)'b'));
        Assert.Equal("a\uFFFDb", packet.PackReadString());
    }

    /// <summary>
    /// Each length is one or more bytes short of the value's width: 3 of 4, 1 of 8, 15 of 16 and 0
    /// of 1.
    /// </summary>
    [Theory]
    [InlineData(3, "int")]
    [InlineData(1, "long")]
    [InlineData(15, "decimal")]
    [InlineData(0, "bool")]
    public void ReadingPastTheEndFailsWithoutConsuming(int length, string kind)
    {
        var packet = new DynamicPacket(new byte[length]);
        Action read = kind switch
        {
            "int" => () => packet.PackReadInt32(),
            "long" => () => packet.PackReadInt64(),
            "decimal" => () => packet.PackReadDecimal(),
            _ => () => packet.PackReadBoolean(),
        };
        Assert.Throws<EndOfStreamException>(read);
        // The length is checked before the position moves, so a failed scalar read leaves the
        // partial bytes in place.
        Assert.Equal(length, packet.Remaining);
    }

    [Fact]
    public void AStringLongerThanThePacketFailsBeforeItsBytesAreTaken()
    {
        // Count 0x7FFFFFF0: the reader must not allocate that much before finding the end.
        var packet = new DynamicPacket(Bytes(0xF0, 0xFF, 0xFF, 0x7F, (byte)'x'));
        Assert.Throws<EndOfStreamException>(() => packet.PackReadString());
        // The four count bytes are consumed before the failure; only the single text byte is left.
        Assert.Equal(1, packet.Remaining);
    }

    [Fact]
    public void NegativeStringCountAndArrayCountWithTopBitAreFormatErrors()
    {
        // FE FF FF FF is -2 as a signed count. Strings and arrays reject a count with the top bit
        // set, while the list, set and dictionary readers in the next test treat it as empty.
        Assert.Throws<InvalidDataException>(() => new DynamicPacket(Bytes(0xFE, 0xFF, 0xFF, 0xFF)).PackReadString());
        Assert.Throws<InvalidDataException>(() => new DynamicPacket(Bytes(0, 0, 0, 0x80)).PackReadInts());
        Assert.Throws<InvalidDataException>(() => new DynamicPacket(Bytes(0, 0, 0, 0x80)).PackReadBytes());
    }

    [Fact]
    public void CollectionCountWithTopBitSetReadsAsEmpty()
    {
        var top = Bytes(0, 0, 0, 0x80);
        Assert.Empty(new DynamicPacket(top).PackReadListInt32());
        Assert.Empty(new DynamicPacket(top).PackReadSetString());
        Assert.Empty(new DynamicPacket(top).PackReadDictionInt32Int32());
    }

    [Fact]
    public void ConstructorCopiesTheCallersBytes()
    {
        var bytes = Bytes(7, 0, 0, 0);
        var packet = new DynamicPacket(bytes);
        bytes[0] = 9;
        Assert.Equal(7, packet.PackReadInt32());
        // The cast selects the byte array constructor, as a bare null could match several
        // overloads.
        Assert.Throws<ArgumentNullException>(() => new DynamicPacket((byte[])null!));
    }

    [Fact]
    public void OffsetFormTakesOnlyTheGivenSlice()
    {
        // Offset 1 and count 4 select the values 2 to 5.
        var packet = new DynamicPacket(Bytes(1, 2, 3, 4, 5, 6), 1, 4);
        Assert.Equal(4, packet.PackGetLength());
        Assert.Equal(Bytes(2, 3, 4, 5), packet.ToArray());
        // The buffer may be larger than the content, so callers must take the valid length from
        // PackGetLength.
        Assert.True(packet.PackGetBuffer().Length >= 4);
    }

    [Fact]
    public void ScalarsRoundTripInTheirWidths()
    {
        var packet = Written(p =>
        {
            // The static type of each argument picks the overload and so the width written. The
            // casts matter: without one, 200 would go out as a four-byte int.
            p.PackWrite(true); p.PackWrite((byte)200); p.PackWrite((sbyte)-5); p.PackWrite('語'); p.PackWrite('a');
            p.PackWrite((short)-300); p.PackWrite((ushort)60000); p.PackWrite(-70000); p.PackWrite(4000000000u);
            p.PackWrite(-1L << 40); p.PackWrite(ulong.MaxValue); p.PackWrite(1.5f); p.PackWrite(-2.25); p.PackWrite(-123.456m);
        });
        // The sum is 63 bytes. Characters are written as UTF-8 without a count, so '語' takes 3
        // bytes and 'a' takes 1.
        Assert.Equal(1 + 1 + 1 + 3 + 1 + 2 + 2 + 4 + 4 + 8 + 8 + 4 + 8 + 16, packet.PackGetLength());
        Assert.True(packet.PackReadBoolean());
        Assert.Equal(200, packet.PackReadByte());
        Assert.Equal(-5, packet.PackReadSByte());
        Assert.Equal('語', packet.PackReadChar());
        Assert.Equal('a', packet.PackReadChar());
        Assert.Equal(-300, packet.PackReadInt16());
        Assert.Equal(60000, packet.PackReadUInt16());
        Assert.Equal(-70000, packet.PackReadInt32());
        Assert.Equal(4000000000u, packet.PackReadUInt32());
        Assert.Equal(-1L << 40, packet.PackReadInt64());
        Assert.Equal(ulong.MaxValue, packet.PackReadUInt64());
        Assert.Equal(1.5f, packet.PackReadFloat());
        Assert.Equal(-2.25, packet.PackReadDouble());
        Assert.Equal(-123.456m, packet.PackReadDecimal());
        Assert.Equal(0, packet.Remaining);
    }

    [Fact]
    public void DecimalWordsAreMagnitudeLowFirstThenScaleAndSign()
    {
        // The value is held as magnitude 15 with scale 1. Twelve bytes hold the magnitude, and the
        // last word holds the scale in its third byte and the sign in its top bit.
        var packet = Written(p => p.PackWrite(-1.5m));
        Assert.Equal(Bytes(15, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0x80), packet.ToArray());
    }

    [Fact]
    public void StringWritersUseTheirOwnForms()
    {
        // This form has a 16-bit byte count, then UTF-16 text, so "ab" gives 4. PackReadString
        // expects a 32-bit count and UTF-8, so it cannot read this back.
        Assert.Equal(Bytes(4, 0, 0x61, 0, 0x62, 0), Written(p => p.PackWrite("ab")).ToArray());
        Assert.Equal(Bytes(0, 0), Written(p => p.PackWrite((string?)null)).ToArray());
        Assert.Equal(Bytes(3, 0, 0xE8, 0xAA, 0x9E), Written(p => p.PackUTF8Write("語")).ToArray());
        // A character outside ASCII is replaced by '?', so this form loses text.
        Assert.Equal(Bytes(2, 0, (byte)'a', (byte)'?'), Written(p => p.PackASCIIWrite("aé")).ToArray());
        // The fixed-size forms write no count, and the size is in bytes. Three bytes cut the
        // second UTF-16 character in half, while the ASCII form pads "ab" with zeros to 4.
        Assert.Equal(Bytes(0x61, 0, 0x62), Written(p => p.PackWrite("ab", 3)).ToArray());
        Assert.Equal(Bytes((byte)'a', (byte)'b', 0, 0), Written(p => p.PackASCIIWrite("ab", 4)).ToArray());
    }

    [Fact]
    public void FixedCountArrayWriterFillsWithZeros()
    {
        // Here the number counts elements, not bytes: four shorts make 8 bytes, with no count in
        // front. A longer array is cut to the number given.
        var bytes = Written(p => p.PackWrite(new short[] { 1, -2 }, 4)).ToArray();
        Assert.Equal(Bytes(1, 0, 0xFE, 0xFF, 0, 0, 0, 0), bytes);
        Assert.Equal(Bytes(9, 8), Written(p => p.PackWrite(new byte[] { 9, 8, 7 }, 2)).ToArray());
    }

    [Fact]
    public void CountedArraysListsAndSetsRoundTrip()
    {
        var packet = Written(p =>
        {
            p.PackWrite(new[] { 1, -2, 3 });
            p.PackWrite(new ushort[] { 7 });
            p.PackWrite(new byte[] { 5, 6 });
            p.PackWrite(new List<uint> { 9, 10 });
            p.PackWrite(new HashSet<ulong> { 11 });
            p.PackWrite(new float[] { 0.5f });
            p.PackWrite(new[] { 'x', '字' });
        });
        Assert.Equal(new[] { 1, -2, 3 }, packet.PackReadInt32s());
        Assert.Equal(new ushort[] { 7 }, packet.PackReadUShorts());
        Assert.Equal(Bytes(5, 6), packet.PackReadBytes());
        Assert.Equal(new List<uint> { 9, 10 }, packet.PackReadListUInt32());
        Assert.Equal(new HashSet<ulong> { 11 }, packet.PackReadSetUInt64());
        // Float and character arrays carry 16-bit counts.
        Assert.Equal(1, packet.PackReadUInt16());
        Assert.Equal(0.5f, packet.PackReadFloat());
        Assert.Equal(new[] { 'x', '字' }, packet.PackReadChars());
    }

    [Fact]
    public void StringListsAndArraysReadTheDataFileForm()
    {
        // A 32-bit number of strings, then for each a 32-bit byte count and its UTF-8 bytes. The
        // empty string adds only its four count bytes.
        var bytes = new List<byte> { 2, 0, 0, 0 };
        foreach (var s in new[] { "甲", "" })
        {
            var b = Encoding.UTF8.GetBytes(s);
            bytes.AddRange(BitConverter.GetBytes(b.Length));
            bytes.AddRange(b);
        }
        Assert.Equal(new[] { "甲", "" }, new DynamicPacket(bytes.ToArray()).PackReadStrings());
        Assert.Equal(new List<string> { "甲", "" }, new DynamicPacket(bytes.ToArray()).PackReadListString());
    }

    [Fact]
    public void FillingFormsEmptyListsAndIntegerMapsButAddToStringMaps()
    {
        var packet = Written(p => { p.PackWrite(new[] { 4 }); p.PackWrite(new[] { 5 }); p.PackWrite(new Dictionary<int, int> { [1] = 2 }); });
        var list = new List<int> { 99 };
        packet.PackRead(list);
        // PackRead drops the 99 already in the list before it fills it; PackReadListInt32 below
        // appends to what is there.
        Assert.Equal(new List<int> { 4 }, list);
        packet.PackReadListInt32(list);
        Assert.Equal(new List<int> { 4, 5 }, list);
        var map = new Dictionary<int, int> { [7] = 7 };
        packet.PackRead(map);
        Assert.Equal(new Dictionary<int, int> { [1] = 2 }, map);

        var strings = new Dictionary<string, string> { ["keep"] = "me" };
        // One pair, with key and value each preceded by a 32-bit count of 1.
        var raw = new List<byte> { 1, 0, 0, 0, 1, 0, 0, 0, (byte)'k', 1, 0, 0, 0, (byte)'v' };
        new DynamicPacket(raw.ToArray()).PackRead(strings);
        Assert.Equal(new Dictionary<string, string> { ["keep"] = "me", ["k"] = "v" }, strings);
    }

    [Fact]
    public void DictionaryLaterPairReplacesAndSortedFormOrdersByKey()
    {
        // The three pairs are 5 to 1, 2 to 2 and 5 to 3. The repeated key 5 leaves two entries and
        // keeps the later value, so the result can be smaller than the stored count.
        var raw = Bytes(3, 0, 0, 0, 5, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0, 2, 0, 0, 0, 5, 0, 0, 0, 3, 0, 0, 0);
        var map = new DynamicPacket(raw).PackReadDictionInt32Int32();
        Assert.Equal(2, map.Count);
        Assert.Equal(3, map[5]);
        Assert.Equal(new[] { 2, 5 }, new DynamicPacket(raw).PackReadSortedDictionInt32Int32().Keys);
    }

    [Fact]
    public void ByteKeyedStringDictionaryWritesAndReadsVarintStrings()
    {
        string longText = new('字', 50); // 150 bytes: a two-byte varint count
        var packet = Written(p => p.PackWrite(new Dictionary<byte, string> { [1] = longText, [2] = "" }));
        var bytes = packet.ToArray();
        // After the 32-bit pair count and the key byte comes 150 as a varint: 0x96 carries the low
        // seven bits, 22, plus a continuation flag, and 0x01 adds 128.
        Assert.Equal(Bytes(2, 0, 0, 0, 1, 0x96, 0x01), bytes[..7]);
        Assert.Equal(new Dictionary<byte, string> { [1] = longText, [2] = "" }, packet.PackReadDictionByteString());
    }

    [Fact]
    public void RepeatedKeyInStringArrayDictionaryIsAFormatError()
    {
        var raw = new List<byte> { 2, 0, 0, 0 };
        // Both entries have key "k" and an empty string array. This reader refuses the repeat,
        // unlike the integer map, where the later pair wins.
        for (int i = 0; i < 2; i++) raw.AddRange(new byte[] { 1, 0, 0, 0, (byte)'k', 0, 0, 0, 0 });
        Assert.Throws<InvalidDataException>(() => new DynamicPacket(raw.ToArray()).PackReadDictionStringStrings());
    }

    [Fact]
    public void ReaderOnlyPacketHasNoBufferAndCannotWrite()
    {
        using var stream = new MemoryStream(Bytes(1, 0, 0, 0));
        // A packet built on a BinaryReader can only be read forwards: it has no buffer to hand
        // out, no seeking and no writer.
        var packet = new DynamicPacket(new BinaryReader(stream));
        Assert.Equal(1, packet.PackReadInt32());
        Assert.Throws<InvalidOperationException>(() => packet.PackGetBuffer());
        Assert.Throws<InvalidOperationException>(() => packet.Seek(0, SeekOrigin.Begin));
        Assert.Throws<InvalidOperationException>(() => packet.PackWrite(1));
    }

    [Fact]
    public void FilePacketReadsAndWritesTheFileDirectly()
    {
        string path = Path.GetTempFileName();
        try
        {
            // The inner scope closes the file before it is read back, which flushes the data and
            // releases the handle.
            using (var file = new FileStream(path, FileMode.Create, FileAccess.ReadWrite))
            {
                var packet = new DynamicPacket(file);
                packet.PackWrite(12345);
                Assert.Throws<InvalidOperationException>(() => packet.ToArray());
            }
            Assert.Equal(BitConverter.GetBytes(12345), File.ReadAllBytes(path));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary file is left behind.
            File.Delete(path);
        }
    }

    [Fact]
    public void SeekMovesTheSharedPositionSoWritesOverwrite()
    {
        var packet = new DynamicPacket();
        packet.PackWrite(1);
        packet.PackWrite(2);
        // Four bytes back from the end of 8 is offset 4, the start of the second integer. The next
        // write replaces it, and the length stays 8.
        packet.Seek(-4, SeekOrigin.End);
        packet.PackWrite(3);
        // The write left the shared position at the end, so reading needs a move back to the
        // start.
        packet.Seek(0, SeekOrigin.Begin);
        Assert.Equal(1, packet.PackReadInt32());
        Assert.Equal(3, packet.PackReadInt32());
        Assert.Equal(8, packet.PackGetLength());
    }
}
