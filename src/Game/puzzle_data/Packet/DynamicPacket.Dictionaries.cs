public partial class DynamicPacket
{
    // ---- dictionaries: a 32-bit count taken as signed, then key and value pairs; a later pair
    // with a key already read replaces the value. Three members carry varint-prefixed strings.

    public Dictionary<uint, sbyte> PackReadDictionUInt32SByte() => ReadDictionary(static p => p.PackReadUInt32(), static p => p.PackReadSByte());
    /// <summary>
    /// In these names the key type comes first, then the value type, and the two lambdas must
    /// follow the same order, because Fill reads the key before the value. Swapping them misreads
    /// the pair even where both types have the same width.
    /// </summary>
    public Dictionary<uint, byte> PackReadDictionUInt32Byte() => ReadDictionary(static p => p.PackReadUInt32(), static p => p.PackReadByte());
    public Dictionary<ulong, byte> PackReadDictionUInt64Byte() => ReadDictionary(static p => p.PackReadUInt64(), static p => p.PackReadByte());
    public Dictionary<uint, ulong> PackReadDictionUInt32UInt64() => ReadDictionary(static p => p.PackReadUInt32(), static p => p.PackReadUInt64());
    public Dictionary<ulong, int> PackReadDictionUInt64Int32() => ReadDictionary(static p => p.PackReadUInt64(), static p => p.PackReadInt32());
    public Dictionary<uint, ushort> PackReadDictionUInt32UInt16() => ReadDictionary(static p => p.PackReadUInt32(), static p => p.PackReadUInt16());
    public Dictionary<uint, uint> PackReadDictionUInt32UInt32() => ReadDictionary(static p => p.PackReadUInt32(), static p => p.PackReadUInt32());
    public Dictionary<int, uint> PackReadDictionInt32UInt32() => ReadDictionary(static p => p.PackReadInt32(), static p => p.PackReadUInt32());
    public Dictionary<ushort, uint> PackReadDictionUInt16UInt32() => ReadDictionary(static p => p.PackReadUInt16(), static p => p.PackReadUInt32());
    public Dictionary<ushort, float> PackReadDictionUInt16Float() => ReadDictionary(static p => p.PackReadUInt16(), static p => p.PackReadFloat());
    public Dictionary<uint, int> PackReadDictionUInt32Int32() => ReadDictionary(static p => p.PackReadUInt32(), static p => p.PackReadInt32());
    public Dictionary<uint, bool> PackReadDictionUInt32bool() => ReadDictionary(static p => p.PackReadUInt32(), static p => p.PackReadBoolean());
    public Dictionary<uint, long> PackReadDictionUInt32Int64() => ReadDictionary(static p => p.PackReadUInt32(), static p => p.PackReadInt64());
    public Dictionary<ulong, uint> PackReadDictionUInt64UInt32() => ReadDictionary(static p => p.PackReadUInt64(), static p => p.PackReadUInt32());
    public Dictionary<ulong, sbyte> PackReadDictionUInt64SByte() => ReadDictionary(static p => p.PackReadUInt64(), static p => p.PackReadSByte());
    public Dictionary<sbyte, ulong> PackReadDictionSByteUInt64() => ReadDictionary(static p => p.PackReadSByte(), static p => p.PackReadUInt64());
    public Dictionary<byte, ulong> PackReadDictionByteUInt64() => ReadDictionary(static p => p.PackReadByte(), static p => p.PackReadUInt64());
    public Dictionary<byte, ushort> PackReadDictionByteUInt16() => ReadDictionary(static p => p.PackReadByte(), static p => p.PackReadUInt16());
    public Dictionary<byte, long> PackReadDictionByteInt64() => ReadDictionary(static p => p.PackReadByte(), static p => p.PackReadInt64());
    public Dictionary<byte, byte> PackReadDictionByteByte() => ReadDictionary(static p => p.PackReadByte(), static p => p.PackReadByte());
    public Dictionary<byte, bool> PackReadDictionByteBool() => ReadDictionary(static p => p.PackReadByte(), static p => p.PackReadBoolean());
    /// <summary>
    /// This member and the next two read their strings with ReadVarintString; the string members
    /// further down use PackReadString. The two readers expect different length prefixes, so
    /// exchanging them would misplace every read that follows.
    /// </summary>
    public Dictionary<byte, string> PackReadDictionByteString() => ReadDictionary(static p => p.PackReadByte(), static p => p.ReadVarintString());
    public Dictionary<string, int> PackReadDictionStringInt32() => ReadDictionary(static p => p.ReadVarintString(), static p => p.PackReadInt32());
    public Dictionary<uint, string> PackReadDictionUInt32String() => ReadDictionary(static p => p.PackReadUInt32(), static p => p.ReadVarintString());
    public Dictionary<ushort, sbyte> PackReadDictionUInt16SByte() => ReadDictionary(static p => p.PackReadUInt16(), static p => p.PackReadSByte());
    public Dictionary<ushort, byte> PackReadDictionUInt16Byte() => ReadDictionary(static p => p.PackReadUInt16(), static p => p.PackReadByte());
    public Dictionary<ushort, int> PackReadDictionUInt16Int32() => ReadDictionary(static p => p.PackReadUInt16(), static p => p.PackReadInt32());
    public Dictionary<sbyte, uint> PackReadDictionSByteUInt32() => ReadDictionary(static p => p.PackReadSByte(), static p => p.PackReadUInt32());
    public Dictionary<byte, uint> PackReadDictionByteUInt32() => ReadDictionary(static p => p.PackReadByte(), static p => p.PackReadUInt32());
    public Dictionary<sbyte, sbyte> PackReadDictionSByteSByte() => ReadDictionary(static p => p.PackReadSByte(), static p => p.PackReadSByte());
    public Dictionary<sbyte, int> PackReadDictionSByteInt32() => ReadDictionary(static p => p.PackReadSByte(), static p => p.PackReadInt32());
    /// <summary>
    /// Unlike the byte-keyed counterpart above, the value here goes through PackReadString, so the
    /// two members are not interchangeable on the same data.
    /// </summary>
    public Dictionary<sbyte, string> PackReadDictionSByteString() => ReadDictionary(static p => p.PackReadSByte(), static p => p.PackReadString());
    public Dictionary<int, int> PackReadDictionInt32Int32() => ReadDictionary(static p => p.PackReadInt32(), static p => p.PackReadInt32());
    public Dictionary<string, string> PackReadDictionStringString() => ReadDictionary(static p => p.PackReadString(), static p => p.PackReadString());
    public Dictionary<string, uint> PackReadDictionStringUint32() => ReadDictionary(static p => p.PackReadString(), static p => p.PackReadUInt32());
    public Dictionary<string, byte> PackReadDictionStringByte() => ReadDictionary(static p => p.PackReadString(), static p => p.PackReadByte());

    /// <summary>
    /// The sorted members read the same layout as the plain ones with the same types; only the
    /// result differs, enumerating by ascending key whatever order the pairs had in the packet.
    /// </summary>
    public SortedDictionary<uint, sbyte> PackReadSortedDictionUInt32SByte() => ReadSortedDictionary(static p => p.PackReadUInt32(), static p => p.PackReadSByte());
    public SortedDictionary<uint, ushort> PackReadSortedDictionUInt32UInt16() => ReadSortedDictionary(static p => p.PackReadUInt32(), static p => p.PackReadUInt16());
    public SortedDictionary<uint, uint> PackReadSortedDictionUInt32UInt32() => ReadSortedDictionary(static p => p.PackReadUInt32(), static p => p.PackReadUInt32());
    public SortedDictionary<ulong, int> PackReadSortedDictionUInt64Int32() => ReadSortedDictionary(static p => p.PackReadUInt64(), static p => p.PackReadInt32());
    public SortedDictionary<ulong, sbyte> PackReadSortedDictionUInt64SByte() => ReadSortedDictionary(static p => p.PackReadUInt64(), static p => p.PackReadSByte());
    public SortedDictionary<sbyte, ulong> PackReadSortedDictionSByteUInt64() => ReadSortedDictionary(static p => p.PackReadSByte(), static p => p.PackReadUInt64());
    public SortedDictionary<ushort, sbyte> PackReadSortedDictionUInt16SByte() => ReadSortedDictionary(static p => p.PackReadUInt16(), static p => p.PackReadSByte());
    public SortedDictionary<sbyte, uint> PackReadSortedDictionSByteUInt32() => ReadSortedDictionary(static p => p.PackReadSByte(), static p => p.PackReadUInt32());
    public SortedDictionary<int, int> PackReadSortedDictionInt32Int32() => ReadSortedDictionary(static p => p.PackReadInt32(), static p => p.PackReadInt32());
    /// <summary>
    /// Keys are ordered by the default string comparer, which follows the current culture and not
    /// ordinal values, so the enumeration order can depend on the culture in force.
    /// </summary>
    public SortedDictionary<string, string> PackReadSortedDictionStringString() => ReadSortedDictionary(static p => p.PackReadString(), static p => p.PackReadString());

    /// <summary>A 32-bit count, then string keys each with a counted string array; a repeated key is a format error.</summary>
    public Dictionary<string, string[]> PackReadDictionStringStrings()
    {
        // Has its own loop because Fill would let a repeated key replace the earlier value, while
        // here a repeat must end the read.
        int count = CollectionCount();
        var map = new Dictionary<string, string[]>();
        for (int i = 0; i < count; i++)
        {
            string key = PackReadString();
            // The array is read as an argument, before TryAdd looks at the key. With keys a, b, a
            // the third round has consumed its array by the time the exception is thrown, and the
            // partly built map is lost to the caller.
            if (!map.TryAdd(key, PackReadStrings()))
                throw new InvalidDataException($"packet repeats the key \"{key}\" in a string-array dictionary");
        }
        return map;
    }

    // ---- filling forms: the integer dictionaries are emptied first, the string ones are added to.

    public void PackRead(Dictionary<int, int> map) => Fill(map, true, static p => p.PackReadInt32(), static p => p.PackReadInt32());
    /// <summary>
    /// With true, entries from before the call do not survive, so afterwards the map holds only
    /// what the packet carried; a count of zero leaves it empty.
    /// </summary>
    public void PackRead(Dictionary<uint, uint> map) => Fill(map, true, static p => p.PackReadUInt32(), static p => p.PackReadUInt32());
    /// <summary>
    /// With false, the packet is merged in: a map of a=1, b=2 and a packet with b=3, c=4 ends as
    /// a=1, b=3, c=4. A caller that reuses a map and wants only the packet's entries has to clear
    /// it first.
    /// </summary>
    public void PackRead(Dictionary<string, string> map) => Fill(map, false, static p => p.PackReadString(), static p => p.PackReadString());
    public void PackRead(SortedDictionary<int, int> map) => Fill(map, true, static p => p.PackReadInt32(), static p => p.PackReadInt32());
    public void PackRead(SortedDictionary<uint, uint> map) => Fill(map, true, static p => p.PackReadUInt32(), static p => p.PackReadUInt32());
    public void PackRead(SortedDictionary<string, string> map) => Fill(map, false, static p => p.PackReadString(), static p => p.PackReadString());

    /// <summary>
    /// The ref forms ignore the map passed in, which may be null, and assign a new one after the
    /// whole read succeeds. If a read throws, the variable still refers to the old map with its
    /// entries untouched.
    /// </summary>
    public void PackRead(ref Dictionary<int, int> map) => map = ReadDictionary(static p => p.PackReadInt32(), static p => p.PackReadInt32());
    public void PackRead(ref Dictionary<uint, uint> map) => map = ReadDictionary(static p => p.PackReadUInt32(), static p => p.PackReadUInt32());
    public void PackRead(ref Dictionary<uint, ushort> map) => map = ReadDictionary(static p => p.PackReadUInt32(), static p => p.PackReadUInt16());
    /// <summary>
    /// Passing the string map by ref changes the outcome, not just the call style: this form drops
    /// the earlier entries by replacing the map, whereas the form without ref keeps them and adds
    /// to them.
    /// </summary>
    public void PackRead(ref Dictionary<string, string> map) => map = ReadDictionary(static p => p.PackReadString(), static p => p.PackReadString());
    public void PackRead(ref SortedDictionary<int, int> map) => map = ReadSortedDictionary(static p => p.PackReadInt32(), static p => p.PackReadInt32());
    public void PackRead(ref SortedDictionary<uint, uint> map) => map = ReadSortedDictionary(static p => p.PackReadUInt32(), static p => p.PackReadUInt32());
    public void PackRead(ref SortedDictionary<uint, ushort> map) => map = ReadSortedDictionary(static p => p.PackReadUInt32(), static p => p.PackReadUInt16());
    public void PackRead(ref SortedDictionary<string, string> map) => map = ReadSortedDictionary(static p => p.PackReadString(), static p => p.PackReadString());

    /// <summary>
    /// The shared path of the members returning a plain dictionary: the two delegates decide how a
    /// pair is read, and Fill does the counting and storing. The notnull constraint is a
    /// compile-time check on the key type only.
    /// </summary>
    private Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(Func<DynamicPacket, TKey> key, Func<DynamicPacket, TValue> value)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        // No clearing is needed, since the map was created one line earlier.
        Fill(map, false, key, value);
        return map;
    }

    /// <summary>
    /// Differs from ReadDictionary only in the container. Insertion costs a tree search per pair,
    /// in exchange for ordered enumeration.
    /// </summary>
    private SortedDictionary<TKey, TValue> ReadSortedDictionary<TKey, TValue>(Func<DynamicPacket, TKey> key, Func<DynamicPacket, TValue> value)
        where TKey : notnull
    {
        var map = new SortedDictionary<TKey, TValue>();
        Fill(map, false, key, value);
        return map;
    }

    /// <summary>
    /// Takes IDictionary so that one loop serves both the plain and the sorted maps. Null check,
    /// optional clearing, count, then pairs is the fixed order: a null map fails before anything is
    /// read, and clearing takes place even when the count turns out to be zero or negative.
    /// </summary>
    private void Fill<TKey, TValue>(IDictionary<TKey, TValue> map, bool clear, Func<DynamicPacket, TKey> key, Func<DynamicPacket, TValue> value)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (clear) map.Clear();
        // The count is the number of pairs in the packet, not of distinct keys, so the map can end
        // up smaller. No capacity is reserved from it, which keeps a garbled count from causing a
        // large allocation.
        int count = CollectionCount();
        for (int i = 0; i < count; i++)
        {
            // Held in a local so that the key is visibly read before the value, as the packet
            // stores them.
            var k = key(this);
            // The indexer overwrites where Add would throw. Pairs (5, 1), (7, 2), (5, 3) are all
            // read and leave two entries, 5 with 3 and 7 with 2. If a read throws midway, pairs
            // stored earlier stay in a map supplied by the caller.
            map[k] = value(this);
        }
    }
}
