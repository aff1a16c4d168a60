public partial class DynamicPacket
{
    // ---- scalars: bool and 8-bit values one byte, then 2, 4, 8; float and double IEEE-754.

    /// <summary>One byte; 0 is false, any other value true.</summary>
    public bool PackReadBoolean() => TryTake(1, out var b) ? b[0] != 0 : Need(1).ReadByte() != 0;
    /// <summary>
    /// Need(1) checks the remaining length before the reader moves, so a seekable source that is
    /// too short throws with its position unchanged; the same goes for the other fixed-width reads
    /// below.
    /// </summary>
    public byte PackReadByte() => Need(1).ReadByte();
    public sbyte PackReadSByte() => Need(1).ReadSByte();
    public short PackReadInt16() => Need(2).ReadInt16();
    public ushort PackReadUInt16() => Need(2).ReadUInt16();
    /// <summary>
    /// An in-memory packet is decoded straight from its buffer through TryTake; for a file or an
    /// outside reader TryTake returns false and the read goes through Need. Both paths are
    /// little-endian, so 2C 01 00 00 gives 300 either way.
    /// </summary>
    public int PackReadInt32() => TryTake(4, out var b) ? System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(b) : Need(4).ReadInt32();
    public uint PackReadUInt32() => Need(4).ReadUInt32();
    public long PackReadInt64() => Need(8).ReadInt64();
    public ulong PackReadUInt64() => Need(8).ReadUInt64();
    public float PackReadFloat() => Need(4).ReadSingle();
    public double PackReadDouble() => Need(8).ReadDouble();

    /// <summary>16 bytes: the 96-bit magnitude low word first, then the scale (bits 16-23) and sign (bit 31).</summary>
    public decimal PackReadDecimal()
    {
        // One check covers the four words, so a short packet fails before the first of them is
        // consumed.
        var reader = Need(16);
        // Declarators run left to right, so their order here is the wire order.
        int lo = reader.ReadInt32(), mid = reader.ReadInt32(), hi = reader.ReadInt32(), flags = reader.ReadInt32();
        // With lo 12345, mid and hi 0 and flags 0x80020000, the scale is 2 and the sign bit is
        // set, which gives -123.45.
        int scale = (flags >> 16) & 0xFF;
        // The mask covers bits 0-15 and 24-30, which must be zero. Checking the scale here too
        // makes bad input an InvalidDataException instead of the ArgumentOutOfRangeException the
        // decimal constructor throws above 28.
        if ((flags & 0x7F00FFFF) != 0 || scale > 28)
            throw new InvalidDataException($"packet holds a decimal with the flags word 0x{flags:X8}");
        return new decimal(lo, mid, hi, flags < 0, (byte)scale);
    }

    /// <summary>One character in UTF-8 (one to three bytes); anything that is not one BMP character reads as U+FFFD.</summary>
    public char PackReadChar()
    {
        byte lead = Need(1).ReadByte();
        if (lead < 0x80) return (char)lead;
        // The lead byte alone fixes how many more bytes are taken: C3 takes one, E2 two, F0 three.
        // A byte from 80 to BF can't start a character, so it is consumed alone and reads as
        // U+FFFD.
        int extra = lead >= 0xF0 ? 3 : lead >= 0xE0 ? 2 : lead >= 0xC0 ? 1 : 0;
        if (extra == 0) return '\uFFFD';
        Span<byte> bytes = stackalloc byte[4];
        bytes[0] = lead;
        var tail = ReadExact(extra);
        tail.CopyTo(bytes[1..]);
        // Four bytes decode to at most four chars, so ill-formed input fits as well.
        Span<char> chars = stackalloc char[4];
        // Only the filled part is decoded; the zero bytes after it would come out as extra
        // characters. F0 9F 98 80 decodes to a surrogate pair, so n is 2 and the result is U+FFFD,
        // with the four bytes consumed.
        int n = utf8.GetChars(bytes[..(extra + 1)], chars);
        return n == 1 ? chars[0] : '\uFFFD';
    }

    /// <summary>
    /// In these ref overloads the variable's type chooses the format. The assignment follows the
    /// read, so the variable keeps its old value when the read throws.
    /// </summary>
    public void PackRead(ref bool value) => value = PackReadBoolean();
    public void PackRead(ref byte value) => value = PackReadByte();
    public void PackRead(ref sbyte value) => value = PackReadSByte();
    public void PackRead(ref char value) => value = PackReadChar();
    public void PackRead(ref short value) => value = PackReadInt16();
    public void PackRead(ref ushort value) => value = PackReadUInt16();
    public void PackRead(ref int value) => value = PackReadInt32();
    public void PackRead(ref uint value) => value = PackReadUInt32();
    public void PackRead(ref long value) => value = PackReadInt64();
    public void PackRead(ref ulong value) => value = PackReadUInt64();
    public void PackRead(ref float value) => value = PackReadFloat();
    public void PackRead(ref double value) => value = PackReadDouble();
    public void PackRead(ref decimal value) => value = PackReadDecimal();

    // ---- strings

    /// <summary>A 32-bit signed byte count, then that many bytes of UTF-8; a count of 0 is the empty string.</summary>
    public string PackReadString()
    {
        int count = PackReadInt32();
        if (count == 0) return "";
        // Must come before TryTake, whose end check a negative count would pass.
        if (count < 0) throw new InvalidDataException($"packet holds a negative string length {count}");
        // In memory the text is decoded where it lies, with no byte array in between.
        return TryTake(count, out var bytes) ? utf8.GetString(bytes) : utf8.GetString(ReadExact(count));
    }

    public void PackRead(ref string value) => value = PackReadString();

    /// <summary>The form some dictionary members use: a base-128 varint byte count, then UTF-8.</summary>
    private string ReadVarintString()
    {
        int count;
        // 300 is stored as AC 02, low seven bits first. A varint too long for 32 bits raises
        // FormatException, rethrown as InvalidDataException like the other format errors.
        try { count = Reader().Read7BitEncodedInt(); }
        catch (FormatException e) { throw Format("malformed varint string length", e); }
        // Five varint bytes can set the top bit: FF FF FF FF 0F decodes to -1.
        if (count < 0) throw new InvalidDataException($"packet holds a negative string length {count}");
        return count == 0 ? "" : utf8.GetString(ReadExact(count));
    }

    // ---- byte blocks and character arrays

    /// <summary>A 32-bit unsigned count, then that many bytes.</summary>
    public byte[] PackReadBytes() => ReadExact(ArrayCount(PackReadUInt32(), 1));
    public void PackRead(ref byte[] value) => value = PackReadBytes();

    /// <summary>Exactly <paramref name="count"/> bytes, no prefix.</summary>
    public byte[] PackReadBytes(int count) => ReadExact(count);
    public void PackRead(ref byte[] value, int count) => value = PackReadBytes(count);

    /// <summary>A 16-bit unsigned count, then that many bytes.</summary>
    public byte[] PackReadshortBytes() => ReadExact(PackReadUInt16());

    /// <summary>A 16-bit unsigned count, then that many UTF-8 characters.</summary>
    public char[] PackReadChars() => PackReadChars(PackReadUInt16());
    public void PackRead(ref char[] value) => value = PackReadChars();

    /// <summary><paramref name="count"/> UTF-8 characters, no prefix.</summary>
    public char[] PackReadChars(int count)
    {
        // Need would let a negative count through, and the array allocation would then fail with a
        // different exception.
        if (count < 0) throw new InvalidDataException($"packet holds a negative character count {count}");
        // A character takes at least one byte, so this lower bound stops an impossible count
        // before the allocation. Longer characters can still run out of data inside the loop.
        Need(count);
        var chars = new char[count];
        for (int i = 0; i < count; i++) chars[i] = PackReadChar();
        return chars;
    }

    // ---- arrays: counted (32-bit unsigned count) or of a given count

    public int[] PackReadInts() => PackReadInts(ArrayCount(PackReadUInt32(), 4));
    public int[] PackReadInt32s() => PackReadInts();
    public uint[] PackReadUInts() => PackReadUInts(ArrayCount(PackReadUInt32(), 4));
    public uint[] PackReadUInt32s() => PackReadUInts();
    public short[] PackReadShorts() => PackReadShorts(ArrayCount(PackReadUInt32(), 2));
    public short[] PackReadInt16s() => PackReadShorts();
    public ushort[] PackReadUShorts() => PackReadUShorts(ArrayCount(PackReadUInt32(), 2));
    public long[] PackReadLongs() => PackReadLongs(ArrayCount(PackReadUInt32(), 8));
    public ulong[] PackReadULongs() => PackReadULongs(ArrayCount(PackReadUInt32(), 8));
    public sbyte[] PackReadSBytes() => PackReadSBytes(ArrayCount(PackReadUInt32(), 1));
    /// <summary>
    /// Takes a 32-bit count, as PackWrite(List&lt;float&gt;) writes it; PackWrite(float[]) writes a
    /// 16-bit one.
    /// </summary>
    public float[] PackReadFloats() => ReadArray(ArrayCount(PackReadUInt32(), 4), 4, static p => p.PackReadFloat());
    /// <summary>
    /// Four bytes is the least a string can take here: its length prefix with no text.
    /// </summary>
    public string[] PackReadStrings() => PackReadStrings(ArrayCount(PackReadUInt32(), 4));

    public int[] PackReadInts(int count) => ReadArray(count, 4, static p => p.PackReadInt32());
    public uint[] PackReadUInts(int count) => ReadArray(count, 4, static p => p.PackReadUInt32());
    public short[] PackReadShorts(int count) => ReadArray(count, 2, static p => p.PackReadInt16());
    public ushort[] PackReadUShorts(int count) => ReadArray(count, 2, static p => p.PackReadUInt16());
    public long[] PackReadLongs(int count) => ReadArray(count, 8, static p => p.PackReadInt64());
    public ulong[] PackReadULongs(int count) => ReadArray(count, 8, static p => p.PackReadUInt64());
    public sbyte[] PackReadSBytes(int count) => ReadArray(count, 1, static p => p.PackReadSByte());
    public string[] PackReadStrings(int count) => ReadArray(count, 4, static p => p.PackReadString());

    public void PackRead(ref int[] value) => value = PackReadInts();
    public void PackRead(ref uint[] value) => value = PackReadUInts();
    public void PackRead(ref short[] value) => value = PackReadShorts();
    public void PackRead(ref ushort[] value) => value = PackReadUShorts();
    public void PackRead(ref long[] value) => value = PackReadLongs();
    public void PackRead(ref ulong[] value) => value = PackReadULongs();
    public void PackRead(ref sbyte[] value) => value = PackReadSBytes();

    /// <summary>
    /// No count is read from the packet in these overloads: the caller supplies it, and ReadArray
    /// rejects a negative one.
    /// </summary>
    public void PackRead(ref int[] value, int count) => value = PackReadInts(count);
    public void PackRead(ref uint[] value, int count) => value = PackReadUInts(count);
    public void PackRead(ref short[] value, int count) => value = PackReadShorts(count);
    public void PackRead(ref ushort[] value, int count) => value = PackReadUShorts(count);
    public void PackRead(ref long[] value, int count) => value = PackReadLongs(count);
    public void PackRead(ref ulong[] value, int count) => value = PackReadULongs(count);
    public void PackRead(ref sbyte[] value, int count) => value = PackReadSBytes(count);
    public void PackRead(ref string[] value, int count) => value = PackReadStrings(count);

    /// <summary>
    /// Backs the typed array reads: minBytesEach sizes the check made up front, and read takes one
    /// element at the shared position, so the items land in wire order.
    /// </summary>
    private T[] ReadArray<T>(int count, int minBytesEach, Func<DynamicPacket, T> read)
    {
        if (count < 0) throw new InvalidDataException($"packet holds a negative array count {count}");
        // The cast to long keeps the product from wrapping: 600,000,000 elements of 8 bytes need
        // 4,800,000,000 bytes, which as an int would come out as 505,032,704.
        Need((long)count * minBytesEach);
        var items = new T[count];
        for (int i = 0; i < count; i++) items[i] = read(this);
        return items;
    }
}
