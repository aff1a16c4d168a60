public partial class DynamicPacket
{
    // ---- lists and sets: a 32-bit count taken as signed (top bit set: no elements), then the elements.

    public List<byte> PackReadListByte() => ReadList(static p => p.PackReadByte());
    /// <summary>
    /// The lambdas are static and capture nothing, so the packet reaches them as the argument p;
    /// the element reader picked here alone fixes the wire format of the elements.
    /// </summary>
    public List<sbyte> PackReadListSByte() => ReadList(static p => p.PackReadSByte());
    public List<float> PackReadListFloat() => ReadList(static p => p.PackReadFloat());
    public List<int> PackReadListInt32() => ReadList(static p => p.PackReadInt32());
    public List<string> PackReadListString() => ReadList(static p => p.PackReadString());
    public List<ushort> PackReadListUInt16() => ReadList(static p => p.PackReadUInt16());
    public List<uint> PackReadListUInt32() => ReadList(static p => p.PackReadUInt32());
    public List<ulong> PackReadListUInt64() => ReadList(static p => p.PackReadUInt64());

    /// <summary>
    /// Equal elements collapse in the set, yet each one is still read: a count of 3 with 4, 4, 9
    /// gives two members and leaves the packet positioned after all three.
    /// </summary>
    public HashSet<byte> PackReadSetByte() => ReadSet(static p => p.PackReadByte());
    public HashSet<sbyte> PackReadSetSByte() => ReadSet(static p => p.PackReadSByte());
    public HashSet<float> PackReadSetFloat() => ReadSet(static p => p.PackReadFloat());
    public HashSet<int> PackReadSetInt32() => ReadSet(static p => p.PackReadInt32());
    public HashSet<string> PackReadSetString() => ReadSet(static p => p.PackReadString());
    public HashSet<ushort> PackReadSetUInt16() => ReadSet(static p => p.PackReadUInt16());
    public HashSet<uint> PackReadSetUInt32() => ReadSet(static p => p.PackReadUInt32());
    public HashSet<ulong> PackReadSetUInt64() => ReadSet(static p => p.PackReadUInt64());

    // ---- filling forms: lists and the ulong set are emptied first; PackReadListInt32(list) adds.

    public void PackRead(List<byte> list) => Refill(list, static p => p.PackReadByte());
    public void PackRead(List<int> list) => Refill(list, static p => p.PackReadInt32());
    public void PackRead(List<uint> list) => Refill(list, static p => p.PackReadUInt32());
    public void PackRead(List<ulong> list) => Refill(list, static p => p.PackReadUInt64());
    public void PackRead(List<float> list) => Refill(list, static p => p.PackReadFloat());
    public void PackRead(List<string> list) => Refill(list, static p => p.PackReadString());

    /// <summary>
    /// Written out because Refill takes only lists. The null check comes before any read, so a null
    /// set leaves the packet's position as it was.
    /// </summary>
    public void PackRead(HashSet<ulong> set)
    {
        ArgumentNullException.ThrowIfNull(set);
        set.Clear();
        int count = CollectionCount();
        for (int i = 0; i < count; i++) set.Add(PackReadUInt64());
    }

    /// <summary>
    /// Appends instead of replacing: a list holding 1, 2 and a packet with 3, 4 ends as 1, 2, 3, 4,
    /// where PackRead(list) would leave 3, 4.
    /// </summary>
    public void PackReadListInt32(List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        int count = CollectionCount();
        for (int i = 0; i < count; i++) list.Add(PackReadInt32());
    }

    /// <summary>
    /// The ref forms build a new list and assign it only once the read has finished. The variable
    /// may therefore come in null, keeps its old list if a read throws, and other holders of that
    /// old list see no change.
    /// </summary>
    public void PackRead(ref List<byte> list) => list = PackReadListByte();
    public void PackRead(ref List<int> list) => list = PackReadListInt32();
    public void PackRead(ref List<uint> list) => list = PackReadListUInt32();
    public void PackRead(ref List<ulong> list) => list = PackReadListUInt64();
    public void PackRead(ref List<float> list) => list = PackReadListFloat();
    public void PackRead(ref List<string> list) => list = PackReadListString();

    private List<T> ReadList<T>(Func<DynamicPacket, T> read)
    {
        int count = CollectionCount();
        // No capacity from the count: a garbled count must not allocate before the data runs out.
        var list = new List<T>();
        // A zero or negative count skips the loop, so the caller gets an empty list and never
        // null.
        for (int i = 0; i < count; i++) list.Add(read(this));
        return list;
    }

    private HashSet<T> ReadSet<T>(Func<DynamicPacket, T> read)
    {
        int count = CollectionCount();
        var set = new HashSet<T>();
        for (int i = 0; i < count; i++) set.Add(read(this));
        return set;
    }

    /// <summary>
    /// The list is emptied before the count is read, so when an element read throws, the caller's
    /// list holds just the elements read up to then, and its former contents are gone.
    /// </summary>
    private void Refill<T>(List<T> list, Func<DynamicPacket, T> read)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        int count = CollectionCount();
        for (int i = 0; i < count; i++) list.Add(read(this));
    }
}
