public partial class DynamicPacket
{
    // ---- scalars, in the encodings of the readers; bool as 1 or 0.

    public void PackWrite(bool value) => Writer().Write((byte)(value ? 1 : 0));
    /// <summary>
    /// The static type of the argument picks the overload and so the width on the wire:
    /// PackWrite(5) writes four bytes, PackWrite((byte)5) one. Changing a variable's type at a call
    /// site therefore changes the format. Writer() throws InvalidOperationException when the packet
    /// has no writer.
    /// </summary>
    public void PackWrite(byte value) => Writer().Write(value);
    public void PackWrite(sbyte value) => Writer().Write(value);
    public void PackWrite(short value) => Writer().Write(value);
    public void PackWrite(ushort value) => Writer().Write(value);
    public void PackWrite(int value) => Writer().Write(value);
    public void PackWrite(uint value) => Writer().Write(value);
    public void PackWrite(long value) => Writer().Write(value);
    public void PackWrite(ulong value) => Writer().Write(value);
    public void PackWrite(float value) => Writer().Write(value);
    public void PackWrite(double value) => Writer().Write(value);
    /// <summary>
    /// BinaryWriter emits the low, middle and high words and then the flags, the order
    /// PackReadDecimal expects. 1.5 goes out as the words 15, 0, 0 and 0x00010000, the last holding
    /// a scale of 1.
    /// </summary>
    public void PackWrite(decimal value) => Writer().Write(value);

    /// <summary>One character in UTF-8; a lone surrogate is written as U+FFFD.</summary>
    public void PackWrite(char value)
    {
        // A single UTF-16 unit needs at most three bytes in UTF-8, and so does the replacement
        // character, EF BF BD.
        Span<byte> bytes = stackalloc byte[3];
        // Characters are encoded one at a time, so the two halves of a surrogate pair never meet:
        // a pair passed as two chars becomes two U+FFFD, six bytes in all.
        int n = char.IsSurrogate(value) ? utf8.GetBytes("\uFFFD", bytes) : utf8.GetBytes([value], bytes);
        Writer().Write(bytes[..n]);
    }

    // ---- strings. None of these is the form PackReadString reads: the data files write a
    // 32-bit count and UTF-8 bytes through PackWrite(byte[]).

    /// <summary>A 16-bit byte count, then UTF-16LE; an absent string writes the count 0.</summary>
    public void PackWrite(string? value) => WriteShortCounted(value == null ? null : utf16.GetBytes(value));

    /// <summary>A 16-bit byte count, then UTF-8; an absent string writes the count 0.</summary>
    public void PackUTF8Write(string? value) => WriteShortCounted(value == null ? null : utf8.GetBytes(value));

    /// <summary>A 16-bit byte count, then ASCII (other characters become '?'); an absent string writes the count 0.</summary>
    public void PackASCIIWrite(string? value) => WriteShortCounted(value == null ? null : System.Text.Encoding.ASCII.GetBytes(value));

    /// <summary>Exactly <paramref name="count"/> bytes of UTF-16LE, cut off or filled with zero bytes; no prefix.</summary>
    public void PackWrite(string? value, int count) => WriteFixed(value == null ? null : utf16.GetBytes(value), count);

    /// <summary>Exactly <paramref name="count"/> bytes of ASCII, cut off or filled with zero bytes; no prefix.</summary>
    public void PackASCIIWrite(string? value, int count) => WriteFixed(value == null ? null : System.Text.Encoding.ASCII.GetBytes(value), count);

    /// <summary>
    /// The count is in bytes, not characters: "Hi" in UTF-16LE goes out as 04 00 48 00 69 00. With
    /// two bytes per unit, the longest UTF-16 string that fits has 32,767 units.
    /// </summary>
    private void WriteShortCounted(byte[]? bytes)
    {
        var writer = Writer();
        // Null and the empty string both end up as 00 00, so a reader can't tell them apart.
        if (bytes == null) { writer.Write((ushort)0); return; }
        // Tested before the count is written, so a string that is too long leaves the packet as it
        // was. Without the test the cast below would wrap, and 65,536 bytes would be announced as
        // 0.
        if (bytes.Length > ushort.MaxValue)
            throw new ArgumentException($"a string of {bytes.Length} bytes does not fit a 16-bit count");
        writer.Write((ushort)bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>
    /// Cuts and pads by bytes, whatever the encoding. "Hi" in UTF-16LE with a count of 6 gives 48
    /// 00 69 00 00 00; with a count of 2 it gives 48 00. No terminator is added, so text that fills
    /// the field has no zero after it.
    /// </summary>
    private void WriteFixed(byte[]? bytes, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var writer = Writer();
        // A null array counts as empty, so the whole field is filled with zeros.
        int n = bytes == null ? 0 : Math.Min(count, bytes.Length);
        // n is above 0 only when bytes is not null, which is what the null-forgiving mark relies
        // on.
        if (n > 0) writer.Write(bytes!, 0, n);
        // Starts where the copied bytes stopped; when the text filled or overran the field, n
        // equals count and nothing is added.
        for (int i = n; i < count; i++) writer.Write((byte)0);
    }

    /// <summary>The varint-counted UTF-8 form of the byte- and sbyte-keyed string dictionaries.</summary>
    private void WriteVarintString(string? value) => Writer().Write(value ?? "");

    // ---- arrays: a 32-bit count (16-bit for float and char arrays), then the elements.

    public void PackWrite(byte[] values)
    {
        // Checked before anything is written, so a null argument leaves no stray count in the
        // packet. The other array and collection overloads do the same.
        ArgumentNullException.ThrowIfNull(values);
        // This is the layout PackReadBytes() reads. It is also the one PackReadString reads when
        // the array holds UTF-8 text: the bytes of "Hi" go out as 02 00 00 00 48 69.
        Writer().Write((uint)values.Length);
        Writer().Write(values);
    }

    public void PackWrite(float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // Comes before the count is written, because the 16-bit cast would otherwise wrap: 65,537
        // elements would be announced as 1.
        if (values.Length > ushort.MaxValue) throw new ArgumentException($"{values.Length} elements do not fit a 16-bit count");
        Writer().Write((ushort)values.Length);
        // Four bytes per element, so three floats take 2 + 12 = 14 bytes. PackReadFloats expects a
        // 32-bit count and does not read this layout; the List<float> overload writes the one it
        // does.
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(char[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length > ushort.MaxValue) throw new ArgumentException($"{values.Length} elements do not fit a 16-bit count");
        // Counts characters, while their encoded size varies: 'é' and 'a' go out as 02 00 C3 A9
        // 61. PackReadChars() reads this layout.
        Writer().Write((ushort)values.Length);
        foreach (var v in values) PackWrite(v);
    }

    /// <summary>The first <paramref name="count"/> characters in UTF-8; no prefix.</summary>
    public void PackWrite(char[] values, int count)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // A count beyond the array is refused here, not padded as in the fixed-size overloads for
        // numbers. PackReadChars(count) reads the result back when given the same count.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, values.Length);
        for (int i = 0; i < count; i++) PackWrite(values[i]);
    }

    /// <summary>Exactly <paramref name="count"/> bytes: the array's first ones, then zeros; no prefix.</summary>
    public void PackWrite(byte[] values, int count)
    {
        // WriteFixed would accept null and write only zeros, so this check is what makes a missing
        // array an error.
        ArgumentNullException.ThrowIfNull(values);
        WriteFixed(values, count);
    }

    public void PackWrite(sbyte[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Length);
        // Each element is one byte in two's complement, so -1 goes out as FF. PackReadSBytes()
        // reads this layout.
        foreach (var v in values) PackWrite(v);
    }

    /// <summary>Exactly <paramref name="count"/> elements: the array's first ones, then zero values; no prefix.</summary>
    public void PackWrite(sbyte[] values, int count)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // Pads past the end of the array and cuts when count is smaller. The cast keeps the filler
        // an sbyte of one byte; an int argument would select the four-byte overload and shift
        // whatever follows.
        for (int i = 0; i < count; i++) PackWrite(i < values.Length ? values[i] : (sbyte)0);
    }

    public void PackWrite(short[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // The count is in elements, not bytes: { 1, -2 } goes out as 02 00 00 00 01 00 FE FF.
        // PackReadShorts() reads it back.
        Writer().Write((uint)values.Length);
        foreach (var v in values) PackWrite(v);
    }

    /// <summary>Exactly <paramref name="count"/> elements: the array's first ones, then zero values; no prefix.</summary>
    public void PackWrite(short[] values, int count)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // { 7, 8 } with a count of 3 gives 07 00 08 00 00 00, and with a count of 1 just 07 00.
        // The reader must be given the same count, as none is stored.
        for (int i = 0; i < count; i++) PackWrite(i < values.Length ? values[i] : (short)0);
    }

    public void PackWrite(ushort[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Length);
        foreach (var v in values) PackWrite(v);
    }

    /// <summary>Exactly <paramref name="count"/> elements: the array's first ones, then zero values; no prefix.</summary>
    public void PackWrite(ushort[] values, int count)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // The cast keeps the filler two bytes wide, like the elements.
        for (int i = 0; i < count; i++) PackWrite(i < values.Length ? values[i] : (ushort)0);
    }

    public void PackWrite(int[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Length);
        // An array of n elements takes 4 + 4n bytes, and an empty one just the four count bytes.
        // PackReadInts() reads this layout.
        foreach (var v in values) PackWrite(v);
    }

    /// <summary>Exactly <paramref name="count"/> elements: the array's first ones, then zero values; no prefix.</summary>
    public void PackWrite(int[] values, int count)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // Always writes 4 × count bytes, so a field after it sits at a fixed distance whatever the
        // array's length.
        for (int i = 0; i < count; i++) PackWrite(i < values.Length ? values[i] : 0);
    }

    public void PackWrite(uint[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Length);
        foreach (var v in values) PackWrite(v);
    }

    /// <summary>Exactly <paramref name="count"/> elements: the array's first ones, then zero values; no prefix.</summary>
    public void PackWrite(uint[] values, int count)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // The u suffix keeps the filler on the uint overload, matching the elements.
        for (int i = 0; i < count; i++) PackWrite(i < values.Length ? values[i] : 0u);
    }

    public void PackWrite(long[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Length);
        foreach (var v in values) PackWrite(v);
    }

    /// <summary>Exactly <paramref name="count"/> elements: the array's first ones, then zero values; no prefix.</summary>
    public void PackWrite(long[] values, int count)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // The L suffix makes the filler a long, eight bytes like an element.
        for (int i = 0; i < count; i++) PackWrite(i < values.Length ? values[i] : 0L);
    }

    public void PackWrite(ulong[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Length);
        foreach (var v in values) PackWrite(v);
    }

    /// <summary>Exactly <paramref name="count"/> elements: the array's first ones, then zero values; no prefix.</summary>
    public void PackWrite(ulong[] values, int count)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (int i = 0; i < count; i++) PackWrite(i < values.Length ? values[i] : 0UL);
    }

    /// <summary>A 32-bit count, then each string in the 16-bit UTF-16LE form.</summary>
    public void PackWrite(string[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Length);
        // A null element is written as a count of 0, so later strings keep their index: { "A",
        // null } gives 02 00 00 00, 02 00 41 00, 00 00. A string over the 16-bit limit throws
        // after the array count and the earlier strings have gone out.
        foreach (var v in values) PackWrite(v);
    }

    // ---- collections: a 32-bit count, then the elements in iteration order.

    public void PackWrite(List<byte> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        // Produces the same bytes as PackWrite(byte[]) for equal contents, so PackReadBytes()
        // reads it back.
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(List<sbyte> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(List<ushort> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(List<uint> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(List<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(List<ulong> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(List<float> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // Unlike the float[] overload this count is 32-bit, with no 65,535 limit, and it is the
        // layout PackReadFloats reads. Swapping a list for an array at a call site changes the
        // format.
        Writer().Write((uint)values.Count);
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(List<string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        // Gives the same bytes as the string[] overload for equal contents, null elements
        // included.
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(HashSet<byte> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        // HashSet promises no enumeration order, so two sets with equal contents can give
        // different bytes. Compare such output by its elements, not byte by byte.
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(HashSet<uint> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var v in values) PackWrite(v);
    }

    public void PackWrite(HashSet<ulong> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var v in values) PackWrite(v);
    }

    // ---- dictionaries: a 32-bit count, then key and value pairs in iteration order. The byte- and
    // sbyte-keyed string dictionaries write varint-counted UTF-8; the others the 16-bit UTF-16LE form.

    public void PackWrite(Dictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        // Key and value each carry their own 16-bit byte count: one pair "A" to "B" gives 01 00 00
        // 00, 02 00 41 00, 02 00 42 00. A null value goes out as an empty string. An overlong key
        // or value throws with the pair count and earlier pairs already written.
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<uint, uint> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        // Pairs are interleaved, key then value, not all keys first; n pairs take 4 + 8n bytes.
        // Dictionary enumeration order is not guaranteed either, so a reader should not rely on
        // the order of the pairs.
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<uint, int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        // Nothing on the wire marks signedness: a value of -1 goes out as FF FF FF FF, the same
        // bytes as the uint 4,294,967,295. The reader must know the value type.
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<int, uint> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<byte, uint> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        // No padding aligns the value after the one-byte key, so a pair takes 5 bytes and three
        // pairs take 4 + 15 = 19.
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<byte, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            // Must stay the varint form, which ReadVarintString reads: key 1 with "Hi" gives 01 00
            // 00 00, 01, 02 48 69. PackWrite would put a 16-bit count and UTF-16LE here. A null
            // value becomes a single 0 byte.
            WriteVarintString(pair.Value);
        }
    }

    public void PackWrite(Dictionary<sbyte, uint> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<sbyte, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            // Same varint value form as for byte keys; only the key's sign differs, so key -1 goes
            // out as FF.
            WriteVarintString(pair.Value);
        }
    }

    public void PackWrite(Dictionary<uint, sbyte> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            // The value picks the one-byte sbyte overload, so a pair takes 5 bytes: four of key,
            // one of value.
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<uint, ushort> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<uint, ulong> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        // Twelve bytes a pair, four of key and eight of value, packed without a gap.
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<sbyte, ulong> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<ulong, int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<ushort, sbyte> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        // The smallest pair among these dictionaries: a two-byte key and a one-byte value, so 10
        // pairs take 4 + 30 = 34 bytes.
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<ushort, uint> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<ushort, int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<ulong, sbyte> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        // Nine bytes a pair: the eight-byte key, then one byte of value.
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<ulong, uint> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<int, int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<uint, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            // With a uint key the text takes the 16-bit UTF-16LE form, not the varint one of the
            // byte and sbyte keys: key 1 with "A" gives 01 00 00 00, 01 00 00 00, 02 00 41 00,
            // where the first four bytes are the pair count.
            PackWrite(pair.Value);
        }
    }

    public void PackWrite(Dictionary<int, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Writer().Write((uint)values.Count);
        foreach (var pair in values)
        {
            PackWrite(pair.Key);
            // Resolves to the PackWrite(string?) overload, so a null value is written as a count
            // of 0 and the key is still kept.
            PackWrite(pair.Value);
        }
    }
}
